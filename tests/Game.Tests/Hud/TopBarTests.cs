/*
 * Runs the top bar inside a started base scene and checks its texts, fills, change callbacks,
 * counter buttons and two-row layout. xUnit builds a new instance for each test case, so the
 * constructor prepares a fresh record and World starts the scene from it on first use. Screen and
 * Bar both go through World, so touching either one opens the scene. A test changes the record,
 * publishes the matching event on World.Changes and, for a rolling counter, waits before reading
 * the result. The fill theory calls a static method and opens no scene, which is why Dispose
 * accepts a null fixture.
 */
using System.Reflection;
using Korvane.Base;
using Korvane.Base.Hud;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Store;
using Korvane.Workshop.Boosts;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Core;

namespace Skyraid.Tests.Game.Hud;

/// <summary>The top bar on the base screen over a fixture base: what it shows, what it follows, where its counters lead.</summary>
[Collection("Engine")]
public sealed class TopBarTests : IDisposable
{
    private readonly PlayerDataClient record = BaseRecords.Player();
    private BaseSceneFixture? opened;

    public TopBarTests()
    {
        // These must be set before the scene opens, because the first test expects them as the
        // opening texts. The fuel amount is above int.MaxValue (2,147,483,647), so a counter that
        // narrowed it to int would fail.
        record.SC = 2_500;
        record.FL = 3_000_000_000;
        record.HC = 75;
        record.BP = 12;
        record.name = "Ace";
    }

    // Opened by the test itself, on its own thread, past the counters' first roll.
    private BaseSceneFixture World
    {
        get
        {
            // Started once and then reused: later reads return the same running scene, which holds
            // this record object, so a test's edits to the record reach it.
            if (opened is null)
            {
                Engine.Reset();
                opened = BaseSceneFixture.StartWithInterface(record, new UnexpectedActions());
                opened.Wait(1.2f);
            }

            return opened;
        }
    }

    private UIScreenBase Screen => World.Screens!.GetScreen<UIScreenBase>(ScreenType.Base)!;

    private UITopBar Bar => Screen.GetComponentInChildren<UITopBar>()!;

    public void Dispose() => opened?.Dispose();

    /// <summary>
    /// An overfull vault gives 6,000 / 5,000 = 1.2 and must come back as 1. With capacity 0 read as
    /// 1, 2,500 / 1 is cut to 1 in the same way, while 0 / 1 stays 0 and nothing is divided by
    /// zero.
    /// </summary>
    public static TheoryData<long, long, float> Fills => new()
    {
        // amount, capacity, fill
        { 2_500, 5_000, 0.5f },
        { 0, 5_000, 0f },
        { 6_000, 5_000, 1f },

        // Before the catalog is loaded the capacity reads 1: any purse shows full.
        { 2_500, 0, 1f },
        { 0, 0, 0f },
        { 3_000_000_000, 6_000_000_000, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_vault_fill_is_the_amount_over_the_capacity_read_as_one_while_unknown(long amount, long capacity, float fill) =>
        Assert.Equal(fill, UITopBar.Fill(amount, capacity), 3);

    [Fact]
    public void The_bars_show_the_record_and_follow_its_change_events_only_while_shown()
    {
        var bar = Bar;
        Assert.Equal(["2.5K", "3,000M", "75", "12"], Counters(bar).Select(static c => c.text!.Text));
        Assert.Equal(3_000_000_000, bar.fuelInfo!.ShownAmount);
        // The expected value comes from the same Fill method, so this checks that the bar passes
        // the right amount and capacity; the arithmetic is covered by the Fills rows.
        Assert.Equal(UITopBar.Fill(record.SC, record.MaxSC), bar.moneyInfo!.fill!.FillAmount, 3);
        Assert.Equal(1f, bar.fuelInfo.fill!.FillAmount);
        Assert.Equal(("Ace", "1", "0"), (bar.playerName!.Text, bar.baseRankImageText!.Text, bar.defensePower!.Text));

        record.SC = 4_000_000_000;
        World.Changes.Publish(PlayerDataEvent.SC);
        // The counter rolls towards a new amount over time, so ShownAmount is read only after 1.1
        // seconds.
        World.Wait(1.1f);
        Assert.Equal(4_000_000_000, bar.moneyInfo.ShownAmount);

        BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 1, 0, "t1");
        World.Changes.Publish(PlayerDataEvent.BASE);
        // No wait is needed here: this text is rewritten during Publish. The expected text is
        // computed from the record, so the next assertion rules out both sides being 0, the value
        // before the turret was placed.
        Assert.Equal(record.GetDefensePower().ToString("N0", System.Globalization.CultureInfo.InvariantCulture), bar.defensePower.Text);
        Assert.NotEqual("0", bar.defensePower.Text);

        // With the store shown the bar must ignore the event, so its text stays 75 although the
        // record now holds 9. Nothing is published after the return to the base screen, so the bar
        // has to read the record again when it is shown.
        World.Screens!.ShowScreen(ScreenType.Store);
        record.HC = 9;
        World.Changes.Publish(PlayerDataEvent.HC);
        World.Wait(1.1f);
        Assert.Equal("75", bar.hcInfo!.text!.Text);

        World.Screens.ShowScreen(ScreenType.Base);
        World.Wait(1.1f);
        Assert.Equal("9", bar.hcInfo.text.Text);
    }

    [Fact]
    public void A_destroyed_bar_takes_its_callbacks_off_the_record_s_bus()
    {
        var bar = Bar;
        // Taken as a baseline because the bus may hold other listeners too; only the drop of 9 is
        // checked.
        var before = Callbacks(World.Changes);
        var bottom = Screen.GetComponentInChildren<UIBottomBar>()!;
        // DestroyImmediate tears the bars down within the call, so the callbacks can be counted on
        // the next line without running a frame.
        Skyraid.Platform.Scene.GameObject.DestroyImmediate(bar.GameObject);
        Skyraid.Platform.Scene.GameObject.DestroyImmediate(bottom.GameObject);

        // Eight for the top bar, one for the bottom bar.
        Assert.Equal(before - 9, Callbacks(World.Changes));
        // The bar object can still be read after its destruction. Its cached amount stays at the
        // 75 it started with, which shows that the event no longer reaches it.
        record.HC = 1;
        World.Changes.Publish(PlayerDataEvent.HC | PlayerDataEvent.HELICOPTER);
        Assert.Equal(75, bar.hcInfo!.cachedAmount);
    }

    // The bus keeps its callbacks to itself; a bar that left one behind would be kept alive by it.
    private static int Callbacks(ChangeEventBus bus)
    {
        // Reads a private field by name: renaming it, or storing something other than
        // HashSet<Action> as its values, makes this helper throw. A callback registered under two
        // keys counts twice.
        var listeners = (System.Collections.IDictionary)typeof(ChangeEventBus).GetField("listeners", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(bus)!;
        return listeners.Values.Cast<HashSet<Action>>().Sum(static set => set.Count);
    }

    /// <summary>
    /// The second column is a label matched by the switches in the theory. A label missing from the
    /// first switch falls to its default arm and expects nothing to open, so a new label needs an
    /// arm there.
    /// </summary>
    public static TheoryData<string, string> CounterButtons => new()
    {
        // counter, what it opens
        { RewardType.SC, "the cash the vault lacks" },

        // The fuel vault is full: the exchange popup opens and closes itself at once, nothing being missing.
        { RewardType.FL, "nothing" },
        { RewardType.BP, "the token packs" },
        { RewardType.HC, "the store's packs" },
    };

    [Theory]
    [MemberData(nameof(CounterButtons))]
    public void Each_counter_leads_to_buying_more_of_its_currency(string currency, string opens)
    {
        // The button is found by its object's name, which has to equal the currency string; First
        // throws if there is none.
        var chip = Screen.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.GameObject.Name == currency);
        World.Tap(RectTransform.Of(chip.GameObject).GetScreenBounds().Center);
        World.Host.RunFrame();

        // All three are compared together, so a counter that opens its own target and another one
        // as well also fails.
        var shown = (World.IsShown(PopupType.GetMore), World.IsShown(PopupType.GetBoosts), World.IsShown(ScreenType.Store));
        Assert.Equal(
            opens switch
            {
                "the cash the vault lacks" => (true, false, false),
                "the token packs" => (false, true, false),
                "the store's packs" => (false, false, true),
                _ => (false, false, false),
            },
            shown);
        switch (opens)
        {
            case "the cash the vault lacks":
                var getMore = World.Popups!.GetPopup<UIPopupGetMore>(PopupType.GetMore)!;
                // The popup must ask for exactly the free room in the vault, MaxSC minus the 2,500
                // held.
                Assert.Equal(("Get More Cash", record.MaxSC - record.SC), (getMore.headerText!.Text, (long)getMore.missingAmount));
                break;
            case "the token packs":
                Assert.Equal("BUY ADDITIONAL BLUEPRINT TOKENS!", World.Popups!.GetPopup<UIPopupGetBoosts>(PopupType.GetBoosts)!.header!.Text);
                break;
            case "the store's packs":
                Assert.Equal(UIScreenStore.Category.Packs, World.Screens!.GetScreen<UIScreenStore>(ScreenType.Store)!.currentCategory);
                break;
        }
    }

    [Fact]
    public void The_top_bar_lays_itself_out_again_when_the_window_is_resized()
    {
        var layout = Bar.GetComponent<TopBarLayout>()!;
        Assert.False(layout.TwoRows);

        ((HeadlessGraphics)World.Host.Graphics).Resize(800, 600);
        // The layout is read only after frames have run, since the resize has to be picked up by
        // the running scene.
        World.Host.RunFrames(2);
        Assert.True(layout.TwoRows);
        var window = new Rect(0f, 0f, 800f, 600f);
        foreach (var currency in TopBarTemplate.Currencies)
        {
            // A rectangle lies inside the window when its Min and Max corners both do, so two
            // checks cover the whole button.
            var bounds = RectTransform.Of(Screen.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.GameObject.Name == currency).GameObject).GetScreenBounds();
            Assert.True(window.Contains(bounds.Min) && window.Contains(bounds.Max), currency + " leaves the window at " + bounds);
        }

        ((HeadlessGraphics)World.Host.Graphics).Resize(1280, 720);
        World.Host.RunFrames(2);
        // Going back to the wide window must undo the second row, so the layout has to follow the
        // size in both directions.
        Assert.False(layout.TwoRows);
    }

    /// <summary>
    /// The order matters: the first test compares these with a list of texts by position.
    /// </summary>
    private static UIAmountAnimatedChange[] Counters(UITopBar bar) => [bar.moneyInfo!, bar.fuelInfo!, bar.hcInfo!, bar.bpInfo!];
}
