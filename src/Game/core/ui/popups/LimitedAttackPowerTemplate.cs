/*
 * Builds the limited attack popup, whose answers are its two buttons, as it is registered without
 * a close button. Fill places the message above the button row and hands the widgets to the popup,
 * with the message text left empty.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>The layout of the limited attack popup: the header, the warning, and "NO" beside "ATTACK" below it.</summary>
public static class LimitedAttackPowerTemplate
{
    public static readonly Vector2 PanelSize = new(640f, 380f);

    public static void Register() =>
        UITemplates.RegisterPopup<UIPopupLimitedAttackPower>(PopupType.LimitedAttackPower, PanelSize, Fill, closeButton: false);

    private static void Fill(UIPopupLimitedAttackPower popup, PopupFrame frame)
    {
        var rowHeight = UITheme.ButtonHeight + UITheme.EdgeDepth;
        var message = UITheme.Stretched(frame.Content.Transform, "Description").Inset(0f, 0f, 0f, rowHeight + UITheme.SpacingLarge);
        popup.descriptionText = UITheme.Text(message, string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter);

        var row = UITheme.Widget(frame.Content.Transform, "Buttons", Vector2.Zero).AlongBottom(rowHeight);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingLarge;
        layout.ChildAlignment = Alignment.UpperCenter;
        // Fields and looks cross over here: primaryButton is "NO" in the secondary style, and
        // secondaryButton is "ATTACK" in the primary style. Handlers go by the field, not by the
        // look.
        popup.primaryButton = UITheme.SecondaryButton(row.Transform, "Primary", "NO");
        popup.secondaryButton = UITheme.PrimaryButton(row.Transform, "Secondary", "ATTACK");
        popup.headerText = frame.Header;
    }
}
