/*
 * Lays out the boost-pack popup and wires its labels and buttons into UIPopupGetBoosts and its
 * UIBoostsPack cards. Register ties Fill to the popup type; Fill makes the row and calls Card for
 * each pack. No pack data is known here: UIPopupGetBoosts.Setup later gives the cards their type,
 * row and price.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Boosts;

/// <summary>The layout of the boost-pack popup: the header, and three pack cards side by side, each with its buy button below its price.</summary>
public static class BoostPopupTemplate
{
    /// <summary>
    /// Three cards take 780 of the 900, so the two gaps and the frame's edges have 120 to share.
    /// </summary>
    public static readonly Vector2 PanelSize = new(900f, 500f);
    public static readonly Vector2 CardSize = new(260f, 380f);

    /// <summary>
    /// Raise this only along with UIBoostsPack.amountBPTokens, which has three entries and is
    /// indexed by the pack's row; a fourth token pack would throw. For other types a row missing
    /// from the title data just hides its card.
    /// </summary>
    private const int PackCount = 3;
    private const float IconSide = 96f;
    private const float PriceIconSide = 28f;

    private static readonly Color CardColor = UITheme.ScreenBar;

    public static void Register() => UITemplates.RegisterPopup<UIPopupGetBoosts>(PopupType.GetBoosts, PanelSize, Fill);

    private static void Fill(UIPopupGetBoosts popup, PopupFrame frame)
    {
        popup.header = frame.Header;
        var row = UITheme.Stretched(frame.Content.Transform, "Packs");
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingLarge;
        layout.ChildAlignment = Alignment.MiddleCenter;
        // Array order matters: the popup passes each card's index on as the row to price and buy.
        popup.packs = [.. Enumerable.Range(0, PackCount).Select(i => Card(row, i))];
    }

    private static UIBoostsPack Card(RectTransform row, int index)
    {
        var card = UITheme.Widget(row.Transform, "Pack " + index, CardSize);
        UITheme.Fill(card, CardColor);
        var pack = card.GameObject.AddComponent<UIBoostsPack>();
        pack.boostName = UITheme.Text(UITheme.Widget(card.Transform, "Name", Vector2.Zero).AlongTop(56f, UITheme.SpacingSmall, UITheme.SpacingSmall), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        pack.boostName.Bold = true;

        var frame = UITheme.Widget(card.Transform, "Icon frame", new Vector2(IconSide)).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -72f));
        var (background, icon, glyph) = AbilityWidgetTemplates.Icon(frame, IconSide);
        // The shared icon comes with its own ground; it is switched off so that the card's colour
        // shows behind the picture.
        background.Enabled = false;
        (pack.boostIcon, pack.glyphText) = (icon, glyph);

        pack.amountText = UITheme.Text(UITheme.Widget(card.Transform, "Amount", Vector2.Zero).AlongTop(36f, 176f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        pack.amountText.Bold = true;

        // Raised by the button's height and its margin, plus a small gap, so the price sits just
        // above the buy button.
        var price = UITheme.Widget(card.Transform, "Price", new Vector2(CardSize.X, 36f)).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.ButtonHeight + UITheme.SpacingMedium + UITheme.SpacingSmall));
        UITheme.CurrencyIcon(price.Transform, RewardType.HC, PriceIconSide).Anchor(new Vector2(0.5f, 0.5f), new Vector2(-44f, 0f));
        pack.priceText = UITheme.Text(UITheme.Widget(price.Transform, "Amount", new Vector2(120f, 36f)).Anchor(new Vector2(0.5f, 0.5f), new Vector2(36f, 0f)), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleLeft);
        pack.priceText.Bold = true;
        pack.priceText.Wrap = false;

        var buy = UITheme.PrimaryButton(card.Transform, "Buy " + index, "BUY");
        RectTransform.Of(buy.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingMedium));
        // UIBoostsPack.OnCreate adds its click listener to this button and skips a null one, so
        // the field must be set before that runs.
        pack.buyButton = buy;
        return pack;
    }
}
