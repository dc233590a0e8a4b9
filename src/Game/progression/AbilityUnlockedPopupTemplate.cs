/*
 * Builds the widgets of the ability-unlocked popup and hands them to the popup object. Register
 * passes Fill to the UI templates as the callback for this popup type; Fill creates the widgets
 * inside the frame it is given and stores them in the popup's fields, with the name and
 * description still empty.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Theme;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.UI;

namespace Korvane.Progression;

/// <summary>The layout of the ability-unlocked popup: the icon, the name in large type, what it does, and the one button.</summary>
public static class AbilityUnlockedPopupTemplate
{
    public static readonly Vector2 PanelSize = new(640f, 460f);

    private const float IconSide = 112f;

    public static void Register() =>
        UITemplates.RegisterPopup<UIPopupAbilityUnlocked>(PopupType.AbilityUnlocked, PanelSize, Fill, closeButton: false);

    private static void Fill(UIPopupAbilityUnlocked popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        frame.Header.Text = "NEW ABILITY UNLOCKED";
        var iconFrame = UITheme.Widget(content, "Icon frame", new Vector2(IconSide)).Anchor(new Vector2(0.5f, 1f), Vector2.Zero);
        (popup.iconBg, popup.abilityIcon, popup.glyphText) = AbilityWidgetTemplates.Icon(iconFrame, IconSide);

        // The offsets build on IconSide, so resizing the icon moves both texts with it; the
        // description's is 112 + 52 = 164.
        popup.abilityName = UITheme.Text(UITheme.Widget(content, "Name", Vector2.Zero).AlongTop(40f, IconSide + UITheme.SpacingSmall), string.Empty, UITheme.TitleSize, UITheme.TextColor, Alignment.MiddleCenter);
        popup.abilityName.Bold = true;
        popup.abilityName.Wrap = false;
        popup.descriptionText = UITheme.Text(UITheme.Widget(content, "Description", Vector2.Zero).AlongTop(60f, IconSide + 52f), string.Empty, UITheme.BodySize, UITheme.MutedText, Alignment.UpperCenter);

        var button = UITheme.PrimaryButton(content, "Continue", "CONTINUE");
        RectTransform.Of(button.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.EdgeDepth));
        popup.button = button;
        // Inactive objects are searched too, so the label is found even while the button is not
        // showing.
        popup.buttonText = button.GameObject.GetComponentInChildren<Label>(includeInactive: true);
    }
}
