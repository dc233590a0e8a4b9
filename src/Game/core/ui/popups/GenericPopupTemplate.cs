using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>The layout of the generic popup: the header, the message, and the secondary and primary buttons side by side below it.</summary>
public static class GenericPopupTemplate
{
    public static readonly Vector2 PanelSize = new(640f, 380f);

    public static void Register() =>
        UITemplates.RegisterPopup<UIPopupGeneric>(PopupType.Generic, PanelSize, Fill, closeButton: false);

    private static void Fill(UIPopupGeneric popup, PopupFrame frame)
    {
        var rowHeight = UITheme.ButtonHeight + UITheme.EdgeDepth;
        var message = UITheme.Stretched(frame.Content.Transform, "Description").Inset(0f, 0f, 0f, rowHeight + UITheme.SpacingLarge);
        var description = UITheme.Text(message, string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter);

        var row = UITheme.Widget(frame.Content.Transform, "Buttons", Vector2.Zero).AlongBottom(rowHeight);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingLarge;
        layout.ChildAlignment = Alignment.UpperCenter;

        // The secondary button is on the left, so the primary one, always shown, stays where the thumb expects it.
        popup.secondaryButton = UITheme.SecondaryButton(row.Transform, "Secondary", "NO");
        popup.primaryButton = UITheme.PrimaryButton(row.Transform, "Primary", "OK");
        popup.headerText = frame.Header;
        popup.descriptionText = description;
    }
}
