/*
 * Drives the store's screen, popups and badge through a StoreWorld built afresh for each test, and
 * reads the results off the widgets' texts and active flags. A test first writes the player record
 * (tutorial step, reset times, the current offers through Offer), then opens the store or a popup,
 * because the widgets are filled from the record as they are shown. Changes made after that are
 * followed by a call to the widget, a published event or a few frames before the assertions.
 */
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Store;
using Skyraid.Tests.Game.Rules;
using Skyraid.Tests.Game.Rules.Economy;

namespace Skyraid.Tests.Game.Store;

/// <summary>
/// The store's three tabs, its popups and the store button's badge on fixture offers: a daily offer 30 % off, a
/// starter and a weekly offer 50 % off each, an offer of seven contents and a value pack; no platform store runs,
/// so every price is the catalog's in dollars.
/// </summary>
[Collection("Engine")]
public sealed class StoreScreenTests : IDisposable
{
    // Half a minute over whole hours, so the few frames the test runs leave the minutes shown as they are.
    private const long Weekly = RulesFixture.Now + (3 * RulesFixture.Hour) + 30_000;
    /// <summary>
    /// The doubled backslash puts a literal \n into the offer's JSON text, which its parser turns
    /// into the line break between contents; a real line break there would make the JSON invalid.
    /// The amounts run from 1 to 7, so a row's text tells which content it shows.
    /// </summary>
    private const string Seven = "SC:0:1\\nFL:0:2\\nHC:0:3\\nBP:0:4\\nSC:0:5\\nFL:0:6\\nHC:0:7";

    /// <summary>
    /// Being in the catalog is not enough for an offer to appear on the packs tab: a test must also
    /// name it in the record through Offer. The last two are value packs, which the value pack
    /// popup lists without that.
    /// </summary>
    private readonly StoreWorld world = new(
        EconomyWorld.Player(),
        StoreWorld.Offer("offer_001", 30, "SC:0:1000"),
        StoreWorld.Offer("offer_002", 50, "FL:0:5000\\nHC:0:250"),
        StoreWorld.Offer("offer_003", 50, "BP:0:40"),
        StoreWorld.Offer("offer_004", 20, Seven),
        StoreWorld.Offer("offer_005", 50, "HC:0:800", cents: 499, valuePack: true),
        StoreWorld.Offer("offer_006", 100, "HC:0:1", valuePack: true));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The two cases sit on either side of the boundary: one step before RealBreed hides the
    /// offers, RealBreed itself shows them.
    /// </summary>
    [Theory]
    [InlineData(FTUE_STEP.RealBreed - 1, false)]
    [InlineData(FTUE_STEP.RealBreed, true)]
    public void Offers_show_only_from_the_tutorials_research_step(FTUE_STEP step, bool shown)
    {
        world.Record.ftueStep = step;
        Offer(("offer_002", "starter"));

        var packs = Packs(world.Open());

        Assert.Equal(!shown, packs.noMoreOffers!.ActiveSelf);
        Assert.Equal(shown, packs.items[0].container!.ActiveSelf);
    }

    [Fact]
    public void The_daily_offer_has_its_card_the_first_greatest_discount_is_marked_and_only_timed_offers_count_down()
    {
        world.Record.offersData.dailyResetTime = RulesFixture.Now + RulesFixture.Hour + 30_000;
        world.Record.offersData.weeklyResetTime = Weekly;
        // The id "missing" has no catalog item, so this also runs the tab over an active offer
        // that can't be looked up.
        Offer(("offer_001", "daily"), ("offer_002", "starter"), ("offer_003", "weekly"), ("missing", "weekly"));

        var packs = Packs(world.Open());

        var (daily, starter, weekly) = (packs.dailyOffer!, packs.items[0], packs.items[1]);
        Assert.Equal(("Pack offer_001", "30% OFF", "BUY $1.99", false), (daily.title!.Text, daily.discount!.Text, daily.buyCost!.Text, daily.bestDealGO!.ActiveSelf));
        // The starter and the weekly offer tie at 50 % off, and the mark goes to the starter alone
        // as the first of them. Its timer is hidden although the record holds both reset times.
        Assert.Equal(("Pack offer_002", true, false), (starter.title!.Text, starter.bestDealGO!.ActiveSelf, starter.timerGO!.ActiveSelf));
        // The weekly reset lies 3 h and 30 s ahead, shown as "3h 0m": the seconds are dropped, and
        // the spare half minute keeps the opening frames from turning it into "2h 59m".
        Assert.Equal(("Pack offer_003", false, true, "3h 0m"), (weekly.title!.Text, weekly.bestDealGO!.ActiveSelf, weekly.timerGO!.ActiveSelf, weekly.timer!.Text));
        Assert.Equal("1h 0m", daily.timer!.Text);
    }

    [Fact]
    public void A_pack_of_seven_contents_shows_five_rows_and_counts_the_rest()
    {
        Offer(("offer_004", "starter"));

        var card = Packs(world.Open()).items[0];

        // The closing "+2 more" child has no UIValuePackRow, so its text comes from the first
        // label found beneath it. Seven contents less five rows leaves the two it counts.
        var lines = card.grid!.Children.Select(static c => c.GameObject.GetComponent<UIValuePackRow>()?.amount!.Text ?? c.GameObject.GetComponentInChildren<Skyraid.Platform.UI.Label>()!.Text).ToList();
        Assert.Equal(["x1", "x2", "x3", "x4", "x5", "+2 more"], lines);
    }

    [Fact]
    public void The_gold_packs_go_smallest_first_at_their_dollar_prices()
    {
        var store = world.Open();
        world.Tab("RESOURCES");

        var cards = store.resourcesGO!.GetComponent<UIStoreResources>()!.storeItems.Where(static c => c.GameObject.ActiveSelf);
        // The order goes by gold, not by price: the two packs of 100 stand together with the
        // dearer one first. Whole dollars lose their decimals, so 500 cents reads "$5", and 1200
        // gold gets a thousands separator.
        Assert.Equal(["100 $1.99", "100 $0.99", "550 $4.99", "1,200 $5"], cards.Select(static c => c.packAmountText!.Text + " " + c.packPriceText!.Text));
        Assert.Equal(UIScreenStore.Category.Resources, store.currentCategory);
        Assert.False(store.packsGO!.ActiveSelf);
    }

    [Fact]
    public void The_elite_tab_reads_the_vip_benefits_and_lists_the_vip_products_by_days()
    {
        var store = world.Open();
        world.Tab("ELITE");

        var vip = store.eliteGO!.GetComponent<UIStoreVip>()!;
        // The texts are worked out from the VIP table: a factor of 1.5 reads +50%, 2 reads +100%
        // and 1.25 reads +25%, while the builder limit of 3 is shown as it is.
        Assert.Equal(
            ["+50% Blueprint Tokens from Missions!", "+100% Helicopter XP per battle!", "Allows 3 buildings to be built at once!", "+25% resources from oil pumps & cash prints!"],
            new[] { vip.tBlueprint!.Text, vip.tHelicopter!.Text, vip.tBuilder!.Text, vip.tFarming!.Text });
        // Thirty days cost less than seven here, so a list sorted by price would fail.
        Assert.Equal(["7 Days BUY: $4.99", "30 Days BUY: $1.99"], vip.items.Where(static b => b.GameObject.ActiveSelf).Select(static b => b.duration!.Text + " " + b.price!.Text));
    }

    [Fact]
    public void The_store_opens_on_packs_every_time_and_closes_to_the_base_unless_shown_over_another_screen()
    {
        var store = world.Open();
        world.Tab("ELITE");
        // Closing takes effect over the next frame, so a frame has to run before asking which
        // screen is shown.
        store.OnCloseScreen();
        world.UI.Frame();
        Assert.True(world.UI.IsShown(ScreenType.Base));

        world.UI.Screens.ShowScreen(ScreenType.Hangar);
        // AddScreen lays the store over the hangar instead of replacing it, which is why closing
        // must uncover the hangar and not lead to the base.
        world.UI.Screens.AddScreen<UIScreenStore>(ScreenType.Store)!.SetCategory(UIScreenStore.Category.Elite);
        world.UI.Frame();
        Assert.True(store.eliteGO!.ActiveSelf);
        store.OnCloseScreen();
        world.UI.Frame();
        Assert.True(world.UI.IsShown(ScreenType.Hangar));
        Assert.False(world.UI.IsShown(ScreenType.Base));

        // The store was last on Elite, so this shows that opening resets the tab rather than
        // remembering it.
        world.Open();
        Assert.Equal(UIScreenStore.Category.Packs, store.currentCategory);
    }

    [Fact]
    public void The_badge_counts_the_new_offers_until_the_packs_tab_showed_them()
    {
        var (button, label) = Badge();
        Offer(("offer_001", "daily"), ("offer_002", "starter"));
        // Offer marks both offers as new; clearing one leaves a count of 1.
        world.Record.offersData.currentOffers[1].isNew = false;
        world.UI.Frame();
        button.UpdateCount();
        Assert.Equal(("1", true), (label.Text, label.Transform.Parent!.GameObject.ActiveSelf));

        // No UpdateCount follows: opening the packs tab must itself bring the badge up to date.
        world.Open();

        Assert.False(label.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(world.Record.offersData.currentOffers[0].isNew, "the store changed the record's own mark, which the backend's copy keeps");
    }

    [Fact]
    public void The_badge_counts_no_offer_while_the_tutorial_hides_the_offers()
    {
        // The offer is new and would count 1, so only the tutorial step can keep the dot hidden.
        world.Record.ftueStep = FTUE_STEP.RealBreed - 1;
        Offer(("offer_001", "daily"));
        var (button, label) = Badge();

        button.UpdateCount();

        Assert.False(label.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_value_packs_show_their_price_before_the_discount_and_close_once_one_is_bought()
    {
        var popup = world.Show<UIPopupValuePacks>(PopupType.PopupValuePacks);

        // The former price is the cost divided by what the discount leaves: 4.99 / (1 - 0.50) =
        // 9.98. At 100 % nothing is left to divide by, so the text stays empty.
        Assert.Equal(
            ["Pack offer_005 | 50%\nOFF | ONLY $4.99 | $9.98", "Pack offer_006 | 100%\nOFF | ONLY $1.99 | "],
            popup.items.Select(static p => p.packName!.Text + " | " + p.discount!.Text + " | " + p.cost!.Text + " | " + p.prevCost!.Text));

        world.Record.offersData.valuePackBought = true;
        // Setting the field notifies nobody; the popup learns of the purchase from this event.
        world.Services.Changes.Publish(PlayerDataEvent.OFFERS);
        world.UI.Frame();
        Assert.False(world.Popups.IsShowing(PopupType.PopupValuePacks));
    }

    [Fact]
    public void The_more_info_popup_shows_the_offer_on_its_own_and_the_packs_tab_closes_it()
    {
        Offer(("offer_002", "starter"));
        var packs = Packs(world.Open());

        world.UI.Driver.Tap(packs.items[0].moreInfoButton!.GameObject);
        world.UI.Frame();

        var popup = world.Popups.GetPopup<UIPopupStorePack>(PopupType.StorePack)!;
        Assert.True(world.Popups.IsShowing(PopupType.StorePack));
        Assert.Equal("Pack offer_002", popup.storePack!.title!.Text);
        // Refreshing the packs tab must take the popup down too, since it shows one of the offers
        // being refreshed.
        packs.UpdatePacks();
        Assert.False(world.Popups.IsShowing(PopupType.StorePack));
    }

    /// <summary>A store button's badge: the count's label in a dot, which shows only while there is a count.</summary>
    private (UIButtonStore Button, Skyraid.Platform.UI.Label Count) Badge()
    {
        // Builds button, dot and count as parent, child and grandchild, so the label's parent is
        // the dot whose active flag the tests read. The label is handed to the button before the
        // button joins the scene.
        var badge = new Skyraid.Platform.Scene.GameObject("Store button", world.Store.Transform.Parent!);
        var label = new Skyraid.Platform.Scene.GameObject("Count", new Skyraid.Platform.Scene.GameObject("Dot", badge.Transform).Transform).AddComponent<Skyraid.Platform.UI.Label>();
        return ((UIButtonStore)badge.AddComponent(new UIButtonStore { newOffersNum = label }), label);
    }

    private static UIStorePacks Packs(UIScreenStore store) => store.packsGO!.GetComponent<UIStorePacks>()!;

    /// <summary>
    /// Replaces the record's whole list, keeps the given order and marks each offer new. It
    /// publishes no event, so call it before opening the store.
    /// </summary>
    private void Offer(params (string Id, string Type)[] offers)
    {
        world.Record.offersData.currentOffers = [.. offers.Select(static o => new PlayerDataBase.OffersData.ActiveOffer { id = o.Id, type = o.Type, isNew = true })];
    }
}
