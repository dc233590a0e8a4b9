/*
 * Builds the name popup's input field and save button and hands both to the popup object. Register
 * passes Fill to the UI templates as the callback for this popup type, and Fill attaches no action
 * to the button itself.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.UI;

namespace Korvane.Progression;

/// <summary>The layout of the name popup: a line of help, the name field and the save button.</summary>
public static class ChangeNamePopupTemplate
{
    public static readonly Vector2 PanelSize = new(600f, 340f);
    public static readonly Vector2 FieldSize = new(440f, 64f);

    public static void Register() =>
        UITemplates.RegisterPopup<UIPopupChangeName>(PopupType.ChangePlayerName, PanelSize, Fill);

    private static void Fill(UIPopupChangeName popup, PopupFrame frame)
    {
        var content = frame.Content;
        frame.Header.Text = "YOUR NAME";
        UITheme.Text(UITheme.Widget(content.Transform, "Help", Vector2.Zero).AlongTop(40f), "Choose the name other commanders will see.", UITheme.BodySize, UITheme.MutedText, Alignment.MiddleCenter);
        var rect = UITheme.Widget(content.Transform, "Name", FieldSize).Anchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f));
        // The background takes the pointer over the whole 440 by 64 field, so a press need not hit
        // the letters.
        UITheme.Fill(rect, UITheme.LightText, blocksPointer: true);
        UITheme.Fill(UITheme.Widget(rect.Transform, "Line", Vector2.Zero).AlongBottom(3f), UITheme.HeaderLine);
        var field = rect.GameObject.AddComponent<InputField>();
        // The typed text and the placeholder get identical padded rectangles and alignment, so the
        // name starts exactly where the hint stood.
        field.TextComponent = UITheme.Text(Padded(rect, "Text"), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        field.Placeholder = UITheme.Text(Padded(rect, "Placeholder"), "Commander name", UITheme.BodySize, UITheme.MutedText, Alignment.MiddleLeft);
        popup.field = field;
        var save = UITheme.PrimaryButton(content.Transform, "Save", "SAVE");
        RectTransform.Of(save.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.EdgeDepth));
        popup.saveButton = save;
    }

    /// <summary>
    /// The child stretches with the field and is then inset, so it follows a change of FieldSize
    /// without edits here.
    /// </summary>
    private static RectTransform Padded(RectTransform field, string name) =>
        UITheme.Stretched(field.Transform, name).Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, 0f, 0f);
}
