/*
 * Builds the pieces of the store's offer display in code, all sized against one fixed card.
 * OfferCard is called directly and returns a card whose UIScreenStorePack already holds its
 * labels, buttons and containers. The content line and the count line are registered as templates
 * instead, so Register has to run before either is asked for by name. Both lines are as wide as
 * the card less its side margins, to fit the column OfferCard leaves for them.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>The store's shared pieces: an offer card, a content line, and the line that counts the contents not shown.</summary>
public static class StoreCardTemplates
{
    /// <summary>
    /// The lines and the buy button derive their widths from X. The offsets from the top in
    /// OfferCard are plain numbers, so after a smaller Y check that the contents still clear the
    /// timer and the buttons.
    /// </summary>
    public static readonly Vector2 OfferCardSize = new(380f, 520f);
    public const float RowHeight = 36f;

    private const float RowIconSide = 28f;

    private static readonly Color CardColor = UITheme.ScreenBar;
    private static readonly Color DiscountColor = UITheme.CloseButtonColor;
    private static readonly Color BestColor = UITheme.GoldColor;

    public static void Register()
    {
        Templates.Register(UIValuePackRow.TemplateName, Row);
        Templates.Register(UIScreenStorePack.MoreTemplateName, More);
    }

    /// <summary>An offer card under <paramref name="parent"/>; its <see cref="UIScreenStorePack.container"/> is the card itself.</summary>
    public static UIScreenStorePack OfferCard(Transform parent, string name, string caption)
    {
        var frame = UITheme.Widget(parent, name, OfferCardSize);
        UITheme.Fill(frame, CardColor, blocksPointer: true);
        var card = frame.GameObject.AddComponent<UIScreenStorePack>();
        card.container = frame.GameObject;
        UITheme.Text(UITheme.Widget(frame.Transform, "Caption", Vector2.Zero).AlongTop(28f, UITheme.SpacingSmall, UITheme.SpacingMedium), caption, UITheme.SmallSize, UITheme.Accent, Alignment.MiddleLeft).Bold = true;
        // The title takes 36 to 76 from the top and the contents start at 96, so wrapping is off
        // to keep a long title to one line.
        card.title = UITheme.Text(UITheme.Widget(frame.Transform, "Title", Vector2.Zero).AlongTop(40f, 36f, UITheme.SpacingMedium), string.Empty, UITheme.HeaderSize, UITheme.LightText, Alignment.MiddleLeft);
        card.title.Bold = true;
        card.title.Wrap = false;

        var discount = UITheme.Widget(frame.Transform, "Discount", new Vector2(120f, 40f)).Anchor(Vector2.One, new Vector2(-UITheme.SpacingSmall, -UITheme.SpacingSmall));
        UITheme.Fill(discount, DiscountColor);
        card.discount = UITheme.Text(UITheme.Stretched(discount.Transform, "Text"), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        card.discount.Bold = true;

        // Hangs in the same corner as the discount, 56 down and 30 tall, so it ends at 86, above
        // the contents. It clears the 40 tall discount while SpacingSmall is at most 16.
        var best = UITheme.Widget(frame.Transform, "Best value", new Vector2(150f, 30f)).Anchor(new Vector2(1f, 1f), new Vector2(-UITheme.SpacingSmall, -56f));
        UITheme.Fill(best, BestColor);
        UITheme.Text(UITheme.Stretched(best.Transform, "Text"), "BEST VALUE", UITheme.SmallSize, UITheme.HeaderText, Alignment.MiddleCenter).Bold = true;
        card.bestDealGO = best.GameObject;

        // Room for six lines and the five gaps between them: 6 x 36 = 216, plus five times
        // SpacingSmall. A count line takes one of the six places.
        var grid = UITheme.Widget(frame.Transform, "Contents", Vector2.Zero).AlongTop((RowHeight * 6) + (UITheme.SpacingSmall * 5), 96f, UITheme.SpacingMedium);
        var column = grid.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = UITheme.SpacingSmall;
        column.ChildAlignment = Alignment.UpperLeft;
        card.grid = grid.Transform;

        // Raised by the button height plus SpacingLarge, so it sits above the buttons, which start
        // SpacingMedium from the bottom.
        var timer = UITheme.Widget(frame.Transform, "Timer", Vector2.Zero).AlongBottom(32f, UITheme.ButtonHeight + UITheme.SpacingLarge);
        card.timer = UITheme.Text(timer, string.Empty, UITheme.SmallSize, UITheme.GoldLight, Alignment.MiddleCenter);
        card.timerGO = timer.GameObject;

        var buy = UITheme.PrimaryButton(frame.Transform, "Buy", "BUY");
        // 380 - 120 = 260 wide; the 120 left over has to hold the side margins and the square info
        // button in the other corner.
        RectTransform.Of(buy.GameObject).SizeDelta = new Vector2(OfferCardSize.X - 120f, UITheme.ButtonHeight);
        RectTransform.Of(buy.GameObject).Anchor(new Vector2(0f, 0f), new Vector2(UITheme.SpacingMedium, UITheme.SpacingMedium));
        card.buyButton = buy;
        // This is the button's own caption, so a text written to buyCost replaces "BUY".
        card.buyCost = buy.GetComponentInChildren<Label>(includeInactive: true);
        var info = UITheme.SecondaryButton(frame.Transform, "More info", "i");
        RectTransform.Of(info.GameObject).SizeDelta = new Vector2(UITheme.ButtonHeight, UITheme.ButtonHeight);
        RectTransform.Of(info.GameObject).Anchor(new Vector2(1f, 0f), new Vector2(-UITheme.SpacingMedium, UITheme.SpacingMedium));
        card.moreInfoButton = info;
        return card;
    }

    /// <summary>
    /// Icon, amount and name share one line by fixed offsets: the icon takes 0 to 28, the amount is
    /// 110 wide and starts SpacingSmall after it, and the name runs from 28 + 120 = 148 to the
    /// right edge. Amount and name stay apart while SpacingSmall is at most 10.
    /// </summary>
    private static void Row(GameObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(OfferCardSize.X - (UITheme.SpacingMedium * 2), RowHeight);
        var row = root.AddComponent<UIValuePackRow>();
        row.itemIcon = UITheme.Widget(root.Transform, "Icon", new Vector2(RowIconSide)).Anchor(new Vector2(0f, 0.5f), Vector2.Zero).GameObject.AddComponent<Image>();
        row.itemIcon.RaycastTarget = false;
        row.amount = UITheme.Text(UITheme.Widget(root.Transform, "Amount", new Vector2(110f, RowHeight)).Anchor(new Vector2(0f, 0.5f), new Vector2(RowIconSide + UITheme.SpacingSmall, 0f)), string.Empty, UITheme.SmallSize, UITheme.Accent, Alignment.MiddleLeft);
        row.amount.Bold = true;
        row.amount.Wrap = false;
        row.itemName = UITheme.Text(UITheme.Stretched(root.Transform, "Name").Inset(RowIconSide + 120f, 0f, 0f, 0f), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        row.itemName.Wrap = false;
    }

    /// <summary>
    /// The label sits on the child "Text" and no field holds it, so code that fills this line has
    /// to find it among the root's children.
    /// </summary>
    private static void More(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(OfferCardSize.X - (UITheme.SpacingMedium * 2), RowHeight);
        UITheme.Text(UITheme.Stretched(root.Transform, "Text"), string.Empty, UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft);
    }
}
