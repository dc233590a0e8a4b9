/*
 * Builds the widget trees of the two store popups and wires their parts into the popup components.
 * Register hands each fill function to UITemplates under its popup type, and the fill function
 * then receives the popup and its frame. Texts that depend on a product start empty, because the
 * Setup of the card components writes them later. The single offer reuses the shared offer card
 * from StoreCardTemplates, while the value packs get cards built here.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>The layouts of the store's popups: one offer card on its own, and the value packs side by side.</summary>
public static class StorePopupTemplates
{
    /// <summary>
    /// UIPopupValuePacks fills these cards in catalog order: with one value pack the second card is
    /// hidden, and a third pack would get no card.
    /// </summary>
    public const int ValuePackCards = 2;

    public static readonly Vector2 StorePackPanelSize = new(460f, 660f);
    /// <summary>
    /// Two cards of 400 take 800 of the 900 width, leaving 100 for the gap between them and the
    /// sides, so a wider card or a third one needs a wider panel.
    /// </summary>
    public static readonly Vector2 ValuePacksPanelSize = new(900f, 620f);
    public static readonly Vector2 ValuePackSize = new(400f, 480f);

    /// <summary>
    /// StoreContent looks only for the StorePack template before calling this, so that one check
    /// decides for both popups and they have to be registered together.
    /// </summary>
    public static void Register()
    {
        UITemplates.RegisterPopup<UIPopupStorePack>(PopupType.StorePack, StorePackPanelSize, FillStorePack);
        UITemplates.RegisterPopup<UIPopupValuePacks>(PopupType.PopupValuePacks, ValuePacksPanelSize, FillValuePacks);
    }

    private static void FillStorePack(UIPopupStorePack popup, PopupFrame frame)
    {
        frame.Header.Text = "OFFER";
        popup.storePack = StoreCardTemplates.OfferCard(frame.Content.Transform, "Offer", "SPECIAL OFFER");
        var description = UITheme.Widget(popup.storePack.Transform, "Description", Vector2.Zero).AlongTop(40f, 68f, UITheme.SpacingMedium);
        popup.storePack.description = UITheme.Text(description, string.Empty, UITheme.SmallSize, UITheme.MutedText, Alignment.UpperLeft);
        // A press on this button opens this very popup for the same pack, so it is hidden here.
        popup.storePack.moreInfoButton!.GameObject.SetActive(false);

        // The offer on its own is not compared with others.
        popup.storePack.bestDealGO!.SetActive(false);
    }

    private static void FillValuePacks(UIPopupValuePacks popup, PopupFrame frame)
    {
        frame.Header.Text = "VALUE PACKS";
        var row = UITheme.Stretched(frame.Content.Transform, "Packs");
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingLarge;
        layout.ChildAlignment = Alignment.MiddleCenter;
        // The array order is the order in the row, so the first matching product in the catalog
        // lands in the first card created.
        popup.items = [.. Enumerable.Range(0, ValuePackCards).Select(i => ValuePack(row.Transform, i))];
    }

    private static UIValuePack ValuePack(Transform row, int index)
    {
        var card = UITheme.Widget(row, "Value pack " + index, ValuePackSize);
        UITheme.Fill(card, UITheme.ScreenBar, blocksPointer: true);
        var pack = card.GameObject.AddComponent<UIValuePack>();
        pack.packName = UITheme.Text(UITheme.Widget(card.Transform, "Name", Vector2.Zero).AlongTop(44f, UITheme.SpacingSmall, UITheme.SpacingMedium), string.Empty, UITheme.HeaderSize, UITheme.LightText, Alignment.MiddleLeft);
        pack.packName.Bold = true;
        var discount = UITheme.Widget(card.Transform, "Discount", new Vector2(90f, 64f)).Anchor(Vector2.One, new Vector2(-UITheme.SpacingSmall, -UITheme.SpacingSmall));
        UITheme.Fill(discount, UITheme.CloseButtonColor);
        pack.discount = UITheme.Text(UITheme.Stretched(discount.Transform, "Text"), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        pack.discount.Bold = true;
        var grid = UITheme.Widget(card.Transform, "Contents", Vector2.Zero).AlongTop(240f, 84f, UITheme.SpacingMedium);
        var column = grid.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = UITheme.SpacingSmall;
        column.ChildAlignment = Alignment.UpperLeft;
        pack.grid = grid.Transform;
        pack.prevCost = UITheme.Text(UITheme.Widget(card.Transform, "Before", Vector2.Zero).AlongBottom(32f, UITheme.ButtonHeight + UITheme.SpacingLarge), string.Empty, UITheme.BodySize, UITheme.MutedText, Alignment.MiddleCenter);
        var buy = UITheme.PrimaryButton(card.Transform, "Buy", string.Empty);
        // The button spans the card less a medium margin on both sides; its width follows
        // ValuePackSize, so resizing the card keeps it fitting.
        RectTransform.Of(buy.GameObject).SizeDelta = new Vector2(ValuePackSize.X - (UITheme.SpacingMedium * 2), UITheme.ButtonHeight);
        RectTransform.Of(buy.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingMedium));
        pack.buyButton = buy;
        // The price is written on the button's own label, which is why the button is created with
        // an empty text.
        pack.cost = buy.GetComponentInChildren<Label>(includeInactive: true);
        return pack;
    }
}
