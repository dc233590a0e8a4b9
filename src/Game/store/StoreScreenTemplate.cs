/*
 * Builds the store screen's widget tree once the screen's fill function is run, and stores the
 * parts that change later in the fields of UIScreenStore and of the panel components. The three
 * tab panels share one stretched body under the counters, so they overlap, and
 * UIScreenStore.InitializeCategory keeps a single one visible. The tabs carry a category component
 * whose number selects the panel. Amounts, names and prices are left as placeholders here, since
 * the components write them when they are set up.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>
/// The layout of the store: the three tabs in the title bar, the player's counters along the top, and below them
/// the tab's panel: the offer cards side by side, the VIP benefits over the VIP products, or the gold packs in a grid.
/// </summary>
public static class StoreScreenTemplate
{
    /// <summary>
    /// Used both as the height of the counter row and to push the tab body down, so the two cannot
    /// drift apart.
    /// </summary>
    public const float CountersHeight = 48f;
    /// <summary>
    /// Counts the special offers alone; the daily offer's card is added to the same row, which
    /// makes three cards at most.
    /// </summary>
    public const int OfferCards = 2;
    /// <summary>
    /// With three columns these six cards form two full rows; another number leaves the last row
    /// partly empty unless it divides by three.
    /// </summary>
    public const int GoldCards = 6;
    public const int VipButtons = 3;

    public static readonly Vector2 GoldCardSize = new(380f, 250f);

    private const float CounterWidth = 200f;
    private const float CounterIconSide = 32f;

    /// <summary>
    /// Array order is the order in which the tabs are added to the row. Each text is paired with
    /// its category, so reordering the entries moves a tab without changing the panel it opens.
    /// </summary>
    public static readonly (string Text, UIScreenStore.Category Category)[] Tabs =
    [
        ("PACKS", UIScreenStore.Category.Packs),
        ("ELITE", UIScreenStore.Category.Elite),
        ("RESOURCES", UIScreenStore.Category.Resources),
    ];

    /// <summary>
    /// StoreContent calls this only when no template for the store screen exists yet, so a screen
    /// template registered earlier is kept.
    /// </summary>
    public static void Register() => UITemplates.RegisterScreen<UIScreenStore>(ScreenType.Store, ScreenLook.Full, Fill);

    private static void Fill(UIScreenStore screen, ScreenFrame frame)
    {
        // The row hangs on the title's parent, beside the title itself, so the tabs sit in the
        // title bar and stay put while the panels below are switched.
        var tabs = HangarScreenTemplate.TabRow(frame.Title.Transform.Parent!, HangarScreenTemplate.TabsLeft);
        foreach (var (text, category) in Tabs)
        {
            HangarScreenTemplate.Tab(tabs, text, HangarScreenTemplate.TabWidth, new UIScreenStoreCategory { category = category });
        }

        AddCounters(screen, frame.Content.Transform);
        // The top inset is the counters' height plus a medium gap, which keeps the panels from
        // running under the counters.
        var body = UITheme.Stretched(frame.Content.Transform, "Tabs").Inset(0f, 0f, CountersHeight + UITheme.SpacingMedium, 0f).Transform;
        // All three panels are left active here; UIScreenStore.OnActivate selects Packs, and that
        // hides the other two.
        screen.packsGO = Packs(body);
        screen.eliteGO = Elite(body);
        screen.resourcesGO = Resources(body);
    }

    private static void AddCounters(UIScreenStore screen, Transform content)
    {
        var row = UITheme.Widget(content, "Counters", Vector2.Zero).AlongTop(CountersHeight);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingMedium;
        layout.ChildAlignment = Alignment.MiddleCenter;
        screen.counterHC = Counter(row.Transform, RewardType.HC);
        screen.counterSC = Counter(row.Transform, RewardType.SC);
        screen.counterFL = Counter(row.Transform, RewardType.FL);
        screen.counterBP = Counter(row.Transform, RewardType.BP);
        // The time boosts are a total over consumables and not a currency, so null is passed to
        // get the text chip in place of an icon.
        screen.counterTimeBoosts = Counter(row.Transform, null);
    }

    /// <summary>A counter chip with its currency's icon; without a currency, the time boosts' clock face.</summary>
    private static Label Counter(Transform row, string? currency)
    {
        var chip = UITheme.Widget(row, "Counter " + (currency ?? "TB"), new Vector2(CounterWidth, CountersHeight));
        UITheme.Fill(chip, UITheme.ScreenBar);
        if (currency is null)
        {
            var boosts = UITheme.Widget(chip.Transform, "Boosts", new Vector2(CounterIconSide * 2f, CounterIconSide)).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall, 0f));
            UITheme.Fill(boosts, UITheme.Accent);
            UITheme.Text(UITheme.Stretched(boosts.Transform, "Text"), "TIME", UITheme.SmallSize, UITheme.HeaderText, Alignment.MiddleCenter).Bold = true;
        }
        else
        {
            UITheme.CurrencyIcon(chip.Transform, currency, CounterIconSide).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall, 0f));
        }

        // The amount starts after the mark: 64 plus the medium gap behind the wide time chip, 32
        // plus the gap behind a currency icon. Changing a mark's width means changing it here too.
        var left = (currency is null ? CounterIconSide * 2f : CounterIconSide) + UITheme.SpacingMedium;
        // The "0" shows only until UIScreenStore.Follow draws its first amount, which it does as
        // soon as the player's record is there.
        var amount = UITheme.Text(UITheme.Stretched(chip.Transform, "Amount").Inset(left, UITheme.SpacingSmall, 0f, 0f), "0", UITheme.BodySize, UITheme.LightText, Alignment.MiddleLeft);
        amount.Bold = true;
        // A long amount stays on one line, since the chip has no height for a second.
        amount.Wrap = false;
        return amount;
    }

    /// <summary>
    /// Lays the daily offer first and the special offers after it, in one row. The "no offers" text
    /// is a sibling of that row, stretched over the same panel, so it can be toggled without
    /// disturbing the cards' layout.
    /// </summary>
    private static GameObject Packs(Transform body)
    {
        var panel = UITheme.Stretched(body, "Packs");
        var packs = panel.GameObject.AddComponent<UIStorePacks>();
        var row = UITheme.Stretched(panel.Transform, "Cards");
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingLarge;
        layout.ChildAlignment = Alignment.UpperCenter;
        packs.dailyOffer = StoreCardTemplates.OfferCard(row.Transform, "Daily offer", "DAILY OFFER");
        packs.dailyContainer = packs.dailyOffer.container;
        packs.items = [.. Enumerable.Range(0, OfferCards).Select(i => StoreCardTemplates.OfferCard(row.Transform, "Offer " + i, "SPECIAL OFFER"))];
        var none = UITheme.Text(UITheme.Stretched(panel.Transform, "No offers"), "No offers right now.\nCome back later for new packs!", UITheme.BodySize, UITheme.MutedText, Alignment.MiddleCenter);
        packs.noMoreOffers = none.GameObject;
        return panel.GameObject;
    }

    /// <summary>
    /// Stacks three bands: badges over the top 170 units, the benefit lines below them, and the
    /// products along the bottom. The offsets are fixed numbers, so a change to one band's height
    /// has to be carried over to the next.
    /// </summary>
    private static GameObject Elite(Transform body)
    {
        var panel = UITheme.Stretched(body, "Elite");
        var vip = panel.GameObject.AddComponent<UIStoreVip>();
        var badges = UITheme.Widget(panel.Transform, "Badges", Vector2.Zero).AlongTop(170f);
        var row = badges.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingLarge;
        row.ChildAlignment = Alignment.UpperCenter;
        vip.blueprints = Badge(badges.Transform, "Blueprints");
        vip.helicopter = Badge(badges.Transform, "Helicopter");
        vip.builders = Badge(badges.Transform, "Builders");

        // Four lines of 36 make a height of 144, starting at 186, which is the badges' 170 plus a
        // gap of 16. A fifth line needs the factor raised as well.
        var lines = UITheme.Widget(panel.Transform, "Lines", Vector2.Zero).AlongTop(4 * 36f, 186f, 120f);
        var column = lines.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = Alignment.UpperLeft;
        vip.tBlueprint = Line(lines.Transform, "Blueprint line");
        vip.tHelicopter = Line(lines.Transform, "Helicopter line");
        vip.tBuilder = Line(lines.Transform, "Builder line");
        vip.tFarming = Line(lines.Transform, "Farming line");

        var products = UITheme.Widget(panel.Transform, "Products", Vector2.Zero).AlongBottom(120f);
        var buttons = products.GameObject.AddComponent<HorizontalLayoutGroup>();
        buttons.Spacing = UITheme.SpacingLarge;
        buttons.ChildAlignment = Alignment.MiddleCenter;
        vip.items = [.. Enumerable.Range(0, VipButtons).Select(i => VipButton(products.Transform, i))];
        return panel.GameObject;
    }

    private static Label Badge(Transform row, string name)
    {
        var badge = UITheme.Widget(row, name, new Vector2(300f, 170f));
        UITheme.Fill(badge, UITheme.ScreenBar);
        var text = UITheme.Text(UITheme.Stretched(badge.Transform, "Text"), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        text.Bold = true;
        // Rich text lets markup inside the badge's text style parts of it; the benefit lines below
        // are made without it.
        text.RichText = true;
        return text;
    }

    private static Label Line(Transform column, string name) =>
        UITheme.Text(UITheme.Widget(column, name, new Vector2(900f, 36f)), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleLeft);

    private static UIVipButton VipButton(Transform row, int index)
    {
        var card = UITheme.Widget(row, "VIP " + index, new Vector2(320f, 120f));
        UITheme.Fill(card, UITheme.ScreenBar);
        var button = card.GameObject.AddComponent<UIVipButton>();
        button.duration = UITheme.Text(UITheme.Widget(card.Transform, "Duration", Vector2.Zero).AlongTop(40f, UITheme.SpacingSmall), string.Empty, UITheme.BodySize, UITheme.GoldColor, Alignment.MiddleCenter);
        button.duration.Bold = true;
        var buy = UITheme.PrimaryButton(card.Transform, "Buy", "BUY");
        // The height is cut by 8 to leave room in the 120 high card for the 40 high duration line
        // above the button.
        RectTransform.Of(buy.GameObject).SizeDelta = new Vector2(280f, UITheme.ButtonHeight - 8f);
        RectTransform.Of(buy.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingSmall));
        button.buyButton = buy;
        // The button's label doubles as the price field, so whatever is written to price replaces
        // "BUY".
        button.price = buy.GetComponentInChildren<Label>(includeInactive: true);
        return button;
    }

    private static GameObject Resources(Transform body)
    {
        var panel = UITheme.Stretched(body, "Resources");
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = GoldCardSize;
        grid.Spacing = new Vector2(UITheme.SpacingLarge);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = Alignment.UpperCenter;
        for (var i = 0; i < GoldCards; i++)
        {
            GoldCard(panel.Transform, i);
        }

        // Unlike the other two panels, this component is handed no card array here. It is added
        // after the loop, so the cards are already beneath it when it is created.
        panel.GameObject.AddComponent<UIStoreResources>();
        return panel.GameObject;
    }

    private static void GoldCard(Transform parent, int index)
    {
        var card = UITheme.Widget(parent, "Gold " + index, GoldCardSize);
        UITheme.Fill(card, UITheme.ScreenBar);
        var item = card.GameObject.AddComponent<UIStoreItem>();
        item.packImage = UITheme.Widget(card.Transform, "Picture", new Vector2(72f)).Anchor(new Vector2(0.5f, 1f), new Vector2(-90f, -UITheme.SpacingMedium)).GameObject.AddComponent<Image>();
        item.packImage.RaycastTarget = false;
        // Zero alpha makes the picture invisible, so the currency icon placed at the same
        // horizontal offset is what the player sees. The image still exists because UIStoreItem
        // has a field for it.
        item.packImage.Color = new Color(1f, 1f, 1f, 0f);
        UITheme.CurrencyIcon(card.Transform, RewardType.HC, 64f).Anchor(new Vector2(0.5f, 1f), new Vector2(-90f, -20f));
        // The icon, 64 wide and centred at -90, ends at -58; this text, 200 wide and centred at
        // 50, begins at -50. That leaves 8 units between them, so a larger icon would touch the
        // amount.
        item.packAmountText = UITheme.Text(UITheme.Widget(card.Transform, "Amount", new Vector2(200f, 64f)).Anchor(new Vector2(0.5f, 1f), new Vector2(50f, -20f)), string.Empty, UITheme.TitleSize, UITheme.GoldColor, Alignment.MiddleLeft);
        item.packAmountText.Bold = true;
        item.packNameText = UITheme.Text(UITheme.Widget(card.Transform, "Name", Vector2.Zero).AlongTop(36f, 96f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        var buy = UITheme.PrimaryButton(card.Transform, "Buy", string.Empty);
        RectTransform.Of(buy.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingMedium));
        item.buyButton = buy;
        item.packPriceText = buy.GetComponentInChildren<Label>(includeInactive: true);
    }
}
