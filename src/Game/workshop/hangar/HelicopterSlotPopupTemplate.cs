/*
 * Registers the squad place popup with its panel size and a Fill callback that lays out its
 * content. Fill builds the question, two amount panels through Amount, and the buy button, and
 * stores the labels and the button in the popup's fields. The amounts start empty, since only the
 * layout is settled here.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Hangar;

/// <summary>The layout of the squad place purchase: the gold owned and the price side by side, the buy button below.</summary>
public static class HelicopterSlotPopupTemplate
{
    public static readonly Vector2 PanelSize = new(600f, 380f);
    public const float AmountHeight = 96f;

    public static void Register() =>
        UITemplates.RegisterPopup<UIPopupHelicopterSlot>(PopupType.HelicopterSlot, PanelSize, Fill);

    private static void Fill(UIPopupHelicopterSlot popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        var question = UITheme.Text(UITheme.Widget(content, "Question", Vector2.Zero).AlongTop(36f), "ONE MORE HELICOPTER IN THE SQUAD", UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleCenter);
        question.Bold = true;
        // The start is a fraction of the content's width: 0 gives the left half, 0.5 the right.
        popup.availableText = Amount(content, "Owned", 0f, "YOU HAVE");
        popup.costText = Amount(content, "Price", 0.5f, "PRICE");
        var buy = UITheme.PrimaryButton(content, "Buy", "BUY");
        RectTransform.Of(buy.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.EdgeDepth));
        popup.buyButton = buy;
    }

    /// <summary>Half the row of amounts: a caption over the gold icon and an amount.</summary>
    private static Label Amount(Transform content, string name, float start, string caption)
    {
        var holder = UITheme.Widget(content, name, Vector2.Zero);
        holder.AnchorMin = new Vector2(start, 1f);
        holder.AnchorMax = new Vector2(start + 0.5f, 1f);
        holder.Pivot = new Vector2(0.5f, 1f);
        // The anchors span half the width, so the negative width is a margin: each panel loses
        // half of SpacingMedium per side, leaving one full SpacingMedium between the two.
        holder.SizeDelta = new Vector2(-UITheme.SpacingMedium, AmountHeight);
        // The question takes the top 36 units, so 48 leaves a gap of 12 and the panel ends at 48 +
        // 96 = 144.
        holder.AnchoredPosition = new Vector2(0f, -48f);
        UITheme.Fill(holder, UITheme.SecondaryButtonColor);
        UITheme.Text(UITheme.Widget(holder.Transform, "Caption", Vector2.Zero).AlongTop(30f, 6f), caption, UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleCenter).Bold = true;
        UITheme.CurrencyIcon(holder.Transform, RewardType.HC, 36f).Anchor(new Vector2(0f, 0f), new Vector2(UITheme.SpacingMedium, 12f));
        // The insets keep the number right of the gold icon and below the caption, which ends at 6
        // + 30 = 36. This label is returned, not the panel, because the popup needs only the text
        // to write to.
        var amount = UITheme.Text(UITheme.Stretched(holder.Transform, "Amount").Inset(60f, UITheme.SpacingSmall, 40f, 6f), string.Empty, UITheme.HeaderSize, UITheme.TextColor, Alignment.MiddleLeft);
        amount.Bold = true;
        amount.Wrap = false;
        return amount;
    }
}
