/*
 * Builds the widgets of the get-more popup and of one owned-pack button. Register ties Fill to the
 * popup type and Pack to the name UIPopupGetMore.UpdatePacks looks up, so it has to run before the
 * popup is set up. Fill stores the widgets in the popup's fields and leaves most texts empty,
 * because UIPopupGetMore.Setup writes them anew at each set-up and reload.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>
/// The layout of the get-more popup: what is missing, the offer to buy it with its gold price on the button, and
/// below a line the player's own packs of the currency in a row, or the word that there are none.
/// </summary>
public static class GetMorePopupTemplate
{
    public static readonly Vector2 PanelSize = new(760f, 560f);
    public static readonly Vector2 PackSize = new(150f, 150f);

    private const float IconSide = 40f;

    public static void Register()
    {
        UITemplates.RegisterPopup<UIPopupGetMore>(PopupType.GetMore, PanelSize, Fill);
        Templates.Register(UIPopupGetMore.PackTemplateName, Pack);
    }

    private static void Fill(UIPopupGetMore popup, PopupFrame frame)
    {
        popup.headerText = frame.Header;
        var content = frame.Content.Transform;
        popup.missingText = UITheme.Text(UITheme.Widget(content, "Missing", Vector2.Zero).AlongTop(40f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter);
        popup.missingText.Bold = true;

        // Starts 56 down, which leaves 16 below the 40-high missing line.
        var offer = UITheme.Widget(content, "Offer", Vector2.Zero).AlongTop(UITheme.ButtonHeight + UITheme.EdgeDepth, 56f);
        // The right inset keeps a long offer text from running under the buy button.
        popup.buyText = UITheme.Text(UITheme.Stretched(offer.Transform, "Text").Inset(0f, UITheme.ButtonWidth + UITheme.SpacingLarge, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        var buy = UITheme.PrimaryButton(offer.Transform, "Buy", string.Empty);
        RectTransform.Of(buy.GameObject).Anchor(new Vector2(1f, 0.5f), Vector2.Zero);
        // Icon and price share the button around its centre: the 40-wide icon spans -70 to -30,
        // and the 110-wide price -19 to 91.
        UITheme.CurrencyIcon(buy.Transform, RewardType.HC, IconSide).Anchor(new Vector2(0.5f, 0.5f), new Vector2(-50f, 0f));
        popup.costText = UITheme.Text(UITheme.Widget(buy.Transform, "Cost", new Vector2(110f, UITheme.ButtonHeight)).Anchor(new Vector2(0.5f, 0.5f), new Vector2(36f, 0f)), string.Empty, UITheme.ButtonSize, UITheme.LightText, Alignment.MiddleLeft);
        popup.costText.Bold = true;
        popup.costText.Wrap = false;
        popup.buyButton = buy;

        // The offer starts at 56 and is a button plus EdgeDepth high, so the gap above the line is
        // SpacingHuge less EdgeDepth.
        var packs = UITheme.Stretched(content, "Packs").Inset(0f, 0f, 56f + UITheme.ButtonHeight + UITheme.SpacingHuge, 0f);
        UITheme.Fill(UITheme.Widget(packs.Transform, "Line", Vector2.Zero).AlongTop(2f), UITheme.SecondaryButtonEdge);
        // Holds the line, title, grid and note together, so UpdatePacks can hide them all at once
        // for a currency without packs.
        popup.packsContainer = packs.GameObject;
        popup.packsTitle = UITheme.Text(UITheme.Widget(packs.Transform, "Title", Vector2.Zero).AlongTop(40f, UITheme.SpacingSmall), string.Empty, UITheme.BodySize, UITheme.MutedText, Alignment.MiddleCenter);
        var grid = UITheme.Stretched(packs.Transform, "Grid").Inset(0f, 0f, 56f, 0f);
        var row = grid.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingMedium;
        row.ChildAlignment = Alignment.MiddleCenter;
        popup.currencyPacksGrid = grid.Transform;
        // Covers the same area as the grid but is its sibling, so clearing the grid's packs leaves
        // it alone; UpdatePacks shows it only when no pack is owned.
        var none = UITheme.Text(UITheme.Stretched(packs.Transform, "None").Inset(0f, 0f, 56f, 0f), "You have no packs of this kind.", UITheme.BodySize, UITheme.MutedText, Alignment.MiddleCenter);
        popup.noCurrencyPacks = none.GameObject;
    }

    private static void Pack(GameObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = PackSize;
        var face = UITheme.Fill(rect, UITheme.ScreenBar, blocksPointer: true);
        var pack = root.AddComponent<UICurrencyPack>();
        // UICurrencyPack.OnCreate adds its click listener through this field and skips a null one,
        // so it must be set before OnCreate runs.
        pack.button = root.AddComponent<Button>();
        pack.button.TargetGraphic = face;
        pack.image = UITheme.Widget(root.Transform, "Icon", new Vector2(56f)).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -UITheme.SpacingSmall)).GameObject.AddComponent<Image>();
        // Presses on the icon fall through to the face, which is the button's target.
        pack.image.RaycastTarget = false;
        pack.nameText = UITheme.Text(UITheme.Widget(root.Transform, "Name", Vector2.Zero).AlongBottom(56f, 36f), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        pack.nameText.Bold = true;
        pack.countText = UITheme.Text(UITheme.Widget(root.Transform, "Count", Vector2.Zero).AlongBottom(32f, UITheme.SpacingSmall), string.Empty, UITheme.SmallSize, UITheme.Accent, Alignment.MiddleCenter);
    }
}
