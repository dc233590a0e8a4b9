/*
 * Opens each forge popup by the click that leads to it, presses its buttons and follows the result
 * into the facade's actions and the player's record. A ForgeWorld is built over a prepared record;
 * Open shows the forge screen, Card finds an item or pack on it, and Popup gives the popup just
 * opened. Job times are moments on the clock, so a queue is checked by when each job ends. Where a
 * test changes the record directly, it publishes the matching event to make the open popup read it
 * again.
 */
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.Workshop.Forge;
using Korvane.Workshop.SpeedUp;
using static Skyraid.Tests.Game.Workshop.Forge.ForgeWorld;

namespace Skyraid.Tests.Game.Workshop.Forge;

/// <summary>The forge's five popups: what each shows and what each of its buttons sends, through the facade on the record.</summary>
[Collection("Engine")]
public sealed class ForgePopupTests
{
    [Fact]
    public void The_running_job_shows_its_time_price_and_boosts_and_is_finished_for_gold()
    {
        // The jobs end 30 and 90 minutes from the start, so the second takes an hour of its own
        // once the first is done.
        var record = Player(jobs: ForgeSlotFaceTests.Jobs("HP30 TB90"));
        // The index is the boost's id and the value the number owned. Boost 0 has none and gets no
        // entry, which leaves "1:x2" alone in the grid.
        record.consumables.timeBoost = [0, 2];
        using var world = new ForgeWorld(record);
        var screen = world.Open();

        screen.forgeSlots[0].OnClickForgeSlot();
        world.World.Host.RunFrames(2);
        var popup = world.Popup<UIPopupCurrentlyForging>(PopupType.CurrentlyForging);

        Assert.Equal(("Repair Kit", "29m 59s", "5", "1,000"), (popup.forgingName!.Text, popup.timeRemaining!.Text, popup.costHC!.Text, popup.availableHC!.Text));
        Assert.Equal(["1:x2"], popup.timeBoostGrid!.GameObject.GetComponentsInChildren<UITimeBoost>().Select(static b => b.Id + ":" + b.countText!.Text));
        Assert.False(popup.noTimeBoosts!.ActiveSelf);

        popup.OnClickFinishForging();

        Assert.Equal(["deliverForgeItem(one, 0)"], world.World.Facade.Actions);
        Assert.False(world.Showing(PopupType.CurrentlyForging));
        // The shown price of 5 is taken from the 1,000 gold the player began with.
        Assert.Equal(995, record.HC);
        Assert.Equal(1, record.consumables.repairKit);
        // Finishing the first job early pulls the next one forward: it ends an hour from this
        // moment, not at its old 90 minutes. The clock has moved since the world was built, so the
        // time left is measured from the current timestamp instead of Now.
        Assert.Equal(Hour, Assert.Single(record.forgeData.current).time - Korvane.Backend.PlayfabTime.Timestamp);
    }

    [Fact]
    public void A_time_boost_shortens_the_queue_and_one_past_the_job_s_end_closes_the_popup()
    {
        var record = Player(jobs: ForgeSlotFaceTests.Jobs("TB20 HP80"));
        record.consumables.timeBoost = [1, 1];
        using var world = new ForgeWorld(record);
        world.Open().forgeSlots[0].OnClickForgeSlot();
        var popup = world.Popup<UIPopupCurrentlyForging>(PopupType.CurrentlyForging);

        // Boost 0 takes five minutes off: the job ends at 15 instead of 20, which reads as 14m 59s
        // once frames have run. Its last piece is used, so only boost 1 stays in the grid.
        popup.ApplyTimeBoost(0);
        world.World.Host.RunFrames(2);
        Assert.True(world.Showing(PopupType.CurrentlyForging), "five minutes off twenty closed the popup");
        Assert.Equal("14m 59s", popup.timeRemaining!.Text);
        Assert.Equal(["1:x1"], popup.timeBoostGrid!.GameObject.GetComponentsInChildren<UITimeBoost>().Select(static b => b.Id + ":" + b.countText!.Text));

        popup.ApplyTimeBoost(1);
        Assert.False(world.Showing(PopupType.CurrentlyForging), "the finished job kept its popup open");
        // Boost 1 takes a further fifteen minutes, making twenty in all for both jobs: 20 becomes
        // 0 and 80 becomes 60. The finished job stays in the queue, ending at Now, although its
        // popup has closed.
        Assert.Equal([Now, Now + (60 * Minute)], record.forgeData.current.Select(static j => j.time));
    }

    [Fact]
    public void The_popup_closes_when_its_job_leaves_the_queue_and_follows_the_job_at_its_place()
    {
        var record = Player(jobs: ForgeSlotFaceTests.Jobs("TB20 HP80"));
        using var world = new ForgeWorld(record);
        world.Open().forgeSlots[0].OnClickForgeSlot();
        var popup = world.Popup<UIPopupCurrentlyForging>(PopupType.CurrentlyForging);

        // A resync swaps the queue under the popup: the job now at its place is shown.
        record.forgeData.current = [Job(RewardType.SB, 0, Now + (40 * Minute))];
        // Assigning a new list tells nobody; the FORGE event is what makes the popup look at the
        // queue again.
        world.World.Services.Changes.Publish(Korvane.PlayerData.PlayerDataEvent.FORGE);
        world.World.Host.RunFrames(2);
        // Compared by reference, so the popup has to hold the new job object and not a stale one
        // from the replaced list.
        Assert.Same(record.forgeData.current[0], popup.job);
        Assert.Equal("39m 59s", popup.timeRemaining!.Text);

        // With no job left at its place the popup has nothing to follow and must close itself; the
        // log is searched afterwards because an error in handling the event could show up only
        // there.
        record.forgeData.current = [];
        world.World.Services.Changes.Publish(Korvane.PlayerData.PlayerDataEvent.FORGE);
        world.World.Host.RunFrames(2);
        Assert.False(world.Showing(PopupType.CurrentlyForging));
        Assert.DoesNotContain(world.World.LogLines, static l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Stop_drops_the_running_job_and_moves_the_next_one_up()
    {
        var record = Player(jobs: ForgeSlotFaceTests.Jobs("TB20 HP80"));
        using var world = new ForgeWorld(record);
        var screen = world.Open();
        // The slot's cancel button only opens the popup. The job is dropped by the popup's own
        // stop button, and the facade has a single action noted after both clicks.
        screen.forgeSlots[0].OnClickCancel();

        world.Popup<UIPopupCurrentlyForging>(PopupType.CurrentlyForging).OnClickStopForging();

        Assert.Equal(["cancelForgeItem(0)"], world.World.Facade.Actions);
        Assert.False(world.Showing(PopupType.CurrentlyForging));
        // The job that was to end at 80 minutes had 60 of its own behind the one ending at 20, so
        // after the stop it runs for a full hour from now.
        Assert.Equal(Hour, Assert.Single(record.forgeData.current).time - Korvane.Backend.PlayfabTime.Timestamp);
        Assert.Equal(ForgeSlotFace.Forging, screen.forgeSlots[0].Face);
    }

    [Fact]
    public void Complete_all_asks_at_the_whole_queue_s_price_and_a_shortage_keeps_it_open()
    {
        var record = Player(jobs: ForgeSlotFaceTests.Jobs("TB30 HP90"));
        // The whole queue lasts 90 minutes and costs 15, so 12 gold is enough to open the question
        // but not to buy.
        record.HC = 12;
        using var world = new ForgeWorld(record);
        world.Open().OnClickDeliverAll();
        var popup = world.Popup<UIPopupCompleteAllForging>(PopupType.CompleteAllForging);

        Assert.Equal(("Do you want to complete all boosts for 15 Gold Bars?", "15", "12"), (popup.description!.Text, popup.costHC!.Text, popup.availableHC!.Text));

        popup.OnClickFinishAll();
        Assert.True(world.Showing(PopupType.CompleteAllForging), "a refused purchase closed the popup");
        Assert.Equal(2, record.forgeData.current.Count);

        record.HC = 20;
        // The amount owned is read right after the event with no frame in between, so the popup
        // has to update while the event is being published.
        world.World.Services.Changes.Publish(Korvane.PlayerData.PlayerDataEvent.HC);
        Assert.Equal("20", popup.availableHC.Text);
        popup.OnClickFinishAll();
        Assert.False(world.Showing(PopupType.CompleteAllForging));
        Assert.Empty(record.forgeData.current);
        // 20 gold less the price of 15; the earlier refused attempt must not have cost anything.
        Assert.Equal(5, record.HC);
    }

    [Fact]
    public void The_info_of_an_item_shows_it_and_forges_it()
    {
        var record = Player();
        record.consumables.timeBoost = [3];
        using var world = new ForgeWorld(record);
        world.Open();

        // Cards are found by reward code and id, here time boost 0, the one of five minutes; the
        // single entry in timeBoost above gives its "3 owned".
        world.Card("TB:0").OnClickInfo();
        var popup = world.Popup<UIPopupForgingInfo>(PopupType.ForgingInfo);
        Assert.Equal(("5m Speedup", "Speedup your timers by 5m", "3 owned", "1h"), (popup.forgingName!.Text, popup.description!.Text, popup.owned!.Text, popup.forgingTime!.Text));

        popup.OnClickForge();

        Assert.Equal(["startForgeItem(TB, 0)"], world.World.Facade.Actions);
        Assert.False(world.Showing(PopupType.ForgingInfo));
        Assert.Single(record.forgeData.current);
    }

    [Fact]
    public void The_next_place_is_offered_at_its_price_until_none_is_left()
    {
        var record = Player(slots: 4);
        using var world = new ForgeWorld(record);
        var screen = world.Open();

        // Four places are owned, at indexes 0 to 3, so index 4 is the next one for sale and its
        // click opens the offer.
        screen.forgeSlots[4].OnClickForgeSlot();
        var popup = world.Popup<UIPopupUnlockForgingSlot>(PopupType.UnlockForgingSlot);
        Assert.Equal("This slot is currently locked.\nUnlock this slot for 1000 gold bars to make an additional item in the Forge?", popup.description!.Text);
        Assert.Equal(("1,000", "1,000"), (popup.costHC!.Text, popup.availableHC!.Text));

        popup.OnClickFinish();
        Assert.Equal(["buyForgeSlot()"], world.World.Facade.Actions);
        Assert.False(world.Showing(PopupType.UnlockForgingSlot));
        Assert.Equal(ForgeSlotFace.Empty, screen.forgeSlots[4].Face);

        // Every place bought: the texts stay, and the rules refuse the purchase.
        world.World.Popups.ShowPopup<UIPopupUnlockForgingSlot>(PopupType.UnlockForgingSlot);
        // The price text is still the one from the offer for the fifth place, so the refusal shows
        // only in the popup staying open and the count staying at five.
        Assert.Equal("1,000", popup.costHC.Text);
        popup.OnClickFinish();
        Assert.True(world.Showing(PopupType.UnlockForgingSlot));
        Assert.Equal(5, record.forgeData.slots);
    }

    public static TheoryData<int, string[]> Packs => new()
    {
        // lines in the pack, the rows shown
        { 2, ["x3 5m Speedup", "x2 Repair Kit"] },
        { 4, ["x3 5m Speedup", "x2 Repair Kit", "x1 15m Speedup", "x4 Repair Kit"] },

        // A pack longer than the rows shows those that fit.
        { 6, ["x3 5m Speedup", "x2 Repair Kit", "x1 15m Speedup", "x4 Repair Kit"] },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void A_pack_shows_the_lines_that_fit_and_is_bought(int lines, string[] rows)
    {
        using var world = new ForgeWorld(Player());
        // Six lines against four rows: the last two have a count of 9, found nowhere else, so they
        // would stand out if they displaced a line that fits.
        var content = new[] { Line(RewardType.TB, 0, 3), Line(RewardType.HP, 0, 2), Line(RewardType.TB, 1, 1), Line(RewardType.HP, 0, 4), Line(RewardType.TB, 0, 9), Line(RewardType.TB, 0, 9) };
        // Table is shared with the other tests, so the pack is changed inside a guard whose
        // finally cuts it back to the first two lines even when an assertion fails.
        Table.packs[0].content = content[..lines];
        try
        {
            world.Open();
            world.Card("pack:0").OnClickForge();
            var popup = world.Popup<UIPopupForgingPack>(PopupType.ForgingPack);

            Assert.Equal(("Starter Pack", "50"), (popup.forgingName!.Text, popup.priceText!.Text));
            // Rows without a line are switched off, not removed, so only active ones are compared;
            // the bold tags are stripped to leave count and name.
            Assert.Equal(rows, popup.items.Where(static r => r.GameObject.ActiveSelf).Select(static r => r.nameText!.Text.Replace("<b>", "", StringComparison.Ordinal).Replace("</b>", "", StringComparison.Ordinal)));

            popup.OnClickBuy();
            Assert.Equal(["buyForgePack(0)"], world.World.Facade.Actions);
            Assert.False(world.Showing(PopupType.ForgingPack));
            // The pack's price of 50 comes off the starting 1,000 once, however many lines the
            // pack holds.
            Assert.Equal(950, world.Record.HC);
        }
        finally
        {
            Table.packs[0].content = content[..2];
        }
    }
}
