/*
 * Builds the repair popup from the top down, with its button at the bottom. Fill hands the widgets
 * to UIPopupRepair and leaves the time and kit texts empty; only the caption and button words are
 * fixed here.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>The layout of the repair popup: the time left in large type, the kits owned, and the repair or get-more button.</summary>
public static class RepairPopupTemplate
{
    public static readonly Vector2 PanelSize = new(640f, 400f);

    public static void Register() =>
        UITemplates.RegisterPopup<UIPopupRepair>(PopupType.HelicopterRepair, PanelSize, Fill);

    private static void Fill(UIPopupRepair popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        popup.titleText = frame.Header;
        var caption = UITheme.Text(UITheme.Widget(content, "Caption", Vector2.Zero).AlongTop(32f), "READY IN", UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleCenter);
        caption.Bold = true;
        // The rows are stacked by hand: caption 0 to 32, time 32 to 96, kits 108 to 148. Changing
        // one height means moving the offsets below it.
        popup.timerText = UITheme.Text(UITheme.Widget(content, "Time", Vector2.Zero).AlongTop(64f, 32f), string.Empty, UITheme.TitleSize, UITheme.TextColor, Alignment.MiddleCenter);
        popup.timerText.Bold = true;
        popup.availableText = UITheme.Text(UITheme.Widget(content, "Kits", Vector2.Zero).AlongTop(40f, 108f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter);

        var repair = UITheme.PrimaryButton(content, "Repair", "REPAIR");
        RectTransform.Of(repair.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.EdgeDepth));
        // Both buttons sit at the same spot, so only one may be active at a time. The popup gets
        // their game objects rather than the Button components, which lets it switch them
        // directly.
        popup.repairButton = repair.GameObject;
        var more = UITheme.SecondaryButton(content, "Get more", "GET MORE");
        RectTransform.Of(more.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.EdgeDepth));
        popup.getMoreButton = more.GameObject;
    }
}
