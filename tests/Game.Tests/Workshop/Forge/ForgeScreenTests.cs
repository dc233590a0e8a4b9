/*
 * Drives the forge screen through its click handlers and widgets, then compares its cards,
 * toggles, places and popups with the record and with the actions the facade collected. A test
 * builds a record with Player, hands it to a ForgeWorld and calls Open, which shows the screen and
 * runs three frames. The record stays shared with that world, so a test may alter it midway, but
 * must then publish a change or run frames before checking the screen. The server clock and the
 * title data are static, so the "Engine" collection keeps these tests from running in parallel
 * with others in it.
 */
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Workshop.Forge;
using Skyraid.Platform.Driving;
using static Korvane.Workshop.Forge.UIForgeFilter.FilterType;
using static Skyraid.Tests.Game.Workshop.Forge.ForgeWorld;

namespace Skyraid.Tests.Game.Workshop.Forge;

/// <summary>
/// The forge screen's cards, toggles, counters and buttons, played through the facade on the record at forge level
/// 1 (repair kit, time boost 0, ability charges and the unfiltered item unlocked; stat boost 0 and time boost 1 locked).
/// </summary>
[Collection("Engine")]
public sealed class ForgeScreenTests
{
    /// <summary>
    /// Unlocked cards come first, then locked ones, and in each half the items keep the table's
    /// order with the pack behind them. The locked half is not sorted by level: SB:0 (level 3)
    /// stands before TB:1 (level 2).
    /// </summary>
    private static readonly string[] Everything = ["HP:0", "TB:0", "AB:0", "XX:7", "pack:0", "SB:0", "TB:1", "pack:1"];

    /// <summary>
    /// The rows show which kind each toggle hides: special takes HP and TB, helicopter takes SB,
    /// ability takes AB, pack takes both packs. Turning off any one kind also turns "all" off. The
    /// names of the toggles left on follow the order of screen.filters, not the order of the
    /// clicks.
    /// </summary>
    public static TheoryData<UIForgeFilter.FilterType[], string, string[]> FilterClicks => new()
    {
        // toggles clicked in order, the toggles on afterwards (kinds then "all"), the cards shown
        { [], "helicopter ability pack special all", Everything },
        { [special], "helicopter ability pack", ["AB:0", "XX:7", "pack:0", "SB:0", "pack:1"] },
        { [special, special], "helicopter ability pack special all", Everything },
        { [pack, helicopter], "ability special", ["HP:0", "TB:0", "AB:0", "XX:7", "TB:1"] },

        // "all" off hides every kind, packs too; the type no toggle names stays.
        { [all], "", ["XX:7"] },
        { [all, ability], "ability", ["AB:0", "XX:7"] },
        { [all, all], "helicopter ability pack special all", Everything },

        // Turning the last kind back on turns "all" on with it.
        { [all, helicopter, ability, pack, special], "helicopter ability pack special all", Everything },
    };

    /// <summary>
    /// No frame runs between the clicks and the checks, so OnClickFilter has to update the toggles
    /// and the cards before it returns.
    /// </summary>
    [Theory]
    [MemberData(nameof(FilterClicks))]
    public void The_toggles_and_all_follow_each_other_and_choose_the_cards(UIForgeFilter.FilterType[] clicks, string on, string[] cards)
    {
        using var world = new ForgeWorld(Player());
        var screen = world.Open();

        foreach (var type in clicks)
        {
            screen.filters.Single(f => f.type == type).OnClickFilter();
        }

        Assert.Equal(on, string.Join(' ', screen.filters.Where(static f => f.Active).Select(static f => f.type.ToString())));
        // A toggle's state is held in three places, its Active flag, its tick and the screen's
        // filtersDic, and they must agree after any sequence of clicks.
        Assert.All(screen.filters, f => Assert.Equal(f.Active, f.tick!.ActiveSelf));
        Assert.All(screen.filters, f => Assert.Equal(f.Active, screen.filtersDic[f.type]));
        Assert.Equal(cards, world.Cards());
    }

    [Fact]
    public void Cards_read_their_item_or_pack_and_their_lock()
    {
        var record = Player();
        // The counts are indexed by item id, so the single entry belongs to time boost 0. The 5
        // minutes in its title is likewise entry 0 of the boosts [5, 15, 60].
        record.consumables.timeBoost = [4];
        record.consumables.repairKit = 2;
        using var world = new ForgeWorld(record);
        world.Open();

        var boost = world.Card("TB:0");
        Assert.Equal(("5m Speedup", "4 owned", "1h", "FORGE"), (boost.forgeObjectTitle!.Text, boost.ownedText!.Text, boost.costText!.Text, boost.buyText!.Text));
        Assert.True(boost.timerIcon!.GameObject.ActiveSelf);
        Assert.False(boost.goldIcon!.ActiveSelf || boost.lockedObject!.ActiveSelf);
        Assert.Equal("2 owned", world.Card("HP:0").ownedText!.Text);

        var pack = world.Card("pack:0");
        // A pack has no owned count, so that text must be empty, not "0 owned".
        Assert.Equal(("Starter Pack", "", "50", "BUY"), (pack.forgeObjectTitle!.Text, pack.ownedText!.Text, pack.costText!.Text, pack.buyText!.Text));
        Assert.True(pack.goldIcon!.ActiveSelf);

        var lockedItem = world.Card("SB:0");
        Assert.True(lockedItem.lockedObject!.ActiveSelf);
        Assert.Equal("Unlocks at Forge Level 3", lockedItem.lockedText!.Text);
        // A pack's card says "Unlock at" where an item's card and the info popup say "Unlocks at";
        // the texts are compared exactly.
        Assert.Equal("Unlock at Forge Level 5", world.Card("pack:1").lockedText!.Text);

        // An inventory change redraws the counts.
        record.consumables.timeBoost = [5];
        // The card must redraw inside this call, because no frame runs before the count is read.
        world.World.Services.Changes.Publish(PlayerDataEvent.CONSUMABLES);
        Assert.Equal("5 owned", world.Card("TB:0").ownedText!.Text);
    }

    [Fact]
    public void A_locked_card_sends_its_forge_and_shows_the_refusal_and_its_info_shows_the_lock()
    {
        using var world = new ForgeWorld(Player());
        world.Open();

        world.Card("SB:0").OnClickForge();
        Assert.Empty(world.Record.forgeData.current);
        Assert.True(world.Showing(PopupType.Generic), "the refusal was not shown");
        // The info click below shows its text in the same generic popup, so the refusal is cleared
        // away first.
        world.World.Popups.HideAllPopups();

        world.Card("pack:1").OnClickInfo();
        var generic = world.Popup<UIPopupGeneric>(PopupType.Generic);
        Assert.Equal(("BOOST LOCKED", "Unlocks at Forge Level 5"), (generic.headerText!.Text, generic.descriptionText!.Text));
    }

    [Fact]
    public void The_gold_the_finish_all_price_and_its_button_follow_the_record()
    {
        using var world = new ForgeWorld(Player());
        var screen = world.Open();
        Assert.Equal("1,000", screen.availableHCText!.Text);
        Assert.False(screen.accelerateGO!.ActiveSelf, "finish all was offered on an empty queue");

        world.Card("TB:0").OnClickForge();
        world.Card("HP:0").OnClickForge();
        Assert.True(screen.accelerateGO.ActiveSelf);
        // Each job costs 10 gold for its whole hour, and nothing has run off yet: 10 + 10 = 20.
        Assert.Equal("20", screen.accelerateCostText!.Text);

        // Half an hour later the next reading, within two game seconds, shows the lower price.
        Korvane.Backend.PlayfabTime.Timestamp = Now + (30 * Minute);
        world.World.Host.RunFrames(130);
        // Only the running job gets cheaper: the time boost has half its hour left and costs 5,
        // while the waiting repair kit still costs its full 10.
        Assert.Equal("15", screen.accelerateCostText.Text);

        world.World.Driver.Tap(WidgetQuery.Showing("FINISH ALL"));
        world.World.Host.RunFrames(2);
        Assert.True(world.Showing(PopupType.CompleteAllForging));
        world.Popup<UIPopupCompleteAllForging>(PopupType.CompleteAllForging).OnClickFinishAll();

        Assert.Equal(["startForgeItem(TB, 0)", "startForgeItem(HP, 0)", "deliverForgeItem(all, 0)"], world.World.Facade.Actions);
        // The price charged is the lowered one: 1,000 - 15 = 985.
        Assert.Equal("985", screen.availableHCText.Text);
        Assert.False(screen.accelerateGO.ActiveSelf);
    }

    /// <summary>
    /// The player owns two places, so place 2 is locked and offers its purchase, while place 1 of
    /// an empty queue is free and does nothing. A finished job is delivered, a running one opens
    /// its popup, and a waiting one ignores the click.
    /// </summary>
    public static TheoryData<string, int, string, PopupType?> SlotClicks => new()
    {
        // the queue, the place clicked, the action sent, the popup shown
        { "", 2, "", PopupType.UnlockForgingSlot },
        { "", 1, "", null },
        { "TB0", 0, "deliverForgeItem(none, 0)", null },
        { "TB30", 0, "", PopupType.CurrentlyForging },
        { "TB30 HP90", 1, "", null },
    };

    [Theory]
    [MemberData(nameof(SlotClicks))]
    public void A_click_on_a_place_does_what_its_face_offers(string queue, int index, string action, PopupType? popup)
    {
        using var world = new ForgeWorld(Player(jobs: ForgeSlotFaceTests.Jobs(queue)));
        var screen = world.Open();

        screen.forgeSlots[index].OnClickForgeSlot();

        Assert.Equal(action, string.Join(' ', world.World.Facade.Actions));
        // The cast to a nullable type makes "no popup" come out as null instead of the enum's zero
        // value, and SingleOrDefault throws if two popups show at once.
        Assert.Equal(popup, world.World.Popups.popupsList.Where(static p => p.GameObject.ActiveSelf).Select(static p => (PopupType?)p.popupType).SingleOrDefault());
    }

    [Fact]
    public void The_cancel_of_a_waiting_job_drops_it_at_once()
    {
        using var world = new ForgeWorld(Player(jobs: ForgeSlotFaceTests.Jobs("TB30 HP90")));
        var screen = world.Open();

        // Place 1 holds the repair kit waiting behind the time boost. A running job's cancel would
        // open a popup instead.
        screen.forgeSlots[1].OnClickCancel();

        Assert.Equal(["cancelForgeItem(1)"], world.World.Facade.Actions);
        Assert.Single(world.Record.forgeData.current);
        // The place is owned, so it falls back to Empty, not Locked.
        Assert.Equal(ForgeSlotFace.Empty, screen.forgeSlots[1].Face);
    }

    [Fact]
    public void Back_closes_the_forge_to_the_base()
    {
        using var world = new ForgeWorld(Player());
        world.Open();

        world.World.Driver.Back();
        world.World.Host.RunFrames(2);

        Assert.False(world.Screen.GameObject.ActiveSelf);
        Assert.True(world.World.Screens.GetScreen<UIScreen>(ScreenType.Base)!.GameObject.ActiveSelf);
    }
}
