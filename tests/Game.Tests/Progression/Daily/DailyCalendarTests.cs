/*
 * Plays the daily check-in from a chosen day, cycle and due time, and checks the tiles, the day
 * popup and the collect calls. Each test builds a GoalsWorld over such a record and opens the
 * calendar, which shows the popup by itself only when a reward is due. A due time one day ahead
 * therefore keeps the popup away until a tile is tapped. Collecting is seen in the facade's action
 * list and in the record.
 */
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Progression.Daily;

namespace Skyraid.Tests.Game.Progression.Daily;

/// <summary>The daily check-in's calendar and day popup over a table of three-day cycles whose last cycle has one day.</summary>
[Collection("Engine")]
public sealed class DailyCalendarTests
{
    /// <summary>
    /// Times are in milliseconds and come from GoalsWorld, so the due times here are on the same
    /// clock as the world under test.
    /// </summary>
    private const long Now = GoalsWorld.Now;
    private const long Day = GoalsWorld.Day;

    // The server clock runs on with the frames, so the edges are tested a minute either side.
    private const long Minute = 60_000;

    /// <summary>
    /// Day and cycle count from zero while the tiles count from one. Day 2 of cycle 1 therefore has
    /// its first two tiles collected and "Day 3" still open.
    /// </summary>
    public static TheoryData<int, int, string[]> Cycles => new()
    {
        // day, cycle, the tiles shown
        { 0, 0, ["Day 1: 100 <color=#FFFF00>x1</color>", "Day 2: 200 <color=#FFFF00>x1</color>", "Day 3: 5 <color=#FFFF00>x1</color>"] },
        { 2, 1, ["Day 1: 300 <color=#FFFF00>x1</color>, collected", "Day 2: 400 <color=#FFFF00>x1</color>, collected", "Day 3: 10 <color=#FFFF00>x1</color>"] },
        // The rows end one day into the third cycle: it shows that one day, never a day past the table.
        { 0, 2, ["Day 1: 50 <color=#FFFF00>x1</color>"] },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void The_calendar_shows_the_days_of_the_current_cycle_the_table_holds(int day, int cycle, string[] tiles)
    {
        using var world = new GoalsWorld(GoalsWorld.OnCalendar(day, cycle, due: Now + Day));

        world.Open<UIScreenDailyRewards>(ScreenType.DailyRewards);

        Assert.Equal(tiles, world.Tiles());
        Assert.False(world.Showing(PopupType.DailyReward));
    }

    [Fact]
    public void Collecting_the_last_day_of_the_short_cycle_wraps_the_calendar_to_the_first_cycle()
    {
        // Day 0 of cycle 2 is the table's last row, and being due now it opens its popup at once.
        using var world = new GoalsWorld(GoalsWorld.OnCalendar(0, 2, due: Now));
        world.Open<UIScreenDailyRewards>(ScreenType.DailyRewards);
        Assert.Equal("DAY 1 CHECK-IN BONUS", world.DayPopup.headerText!.Text);

        world.Tap(UIPopupDailyReward.CollectText);

        Assert.Equal(["collectDailyReward()"], world.Facade.Actions);
        // There is no second day in this cycle and no fourth cycle, so both counters return to
        // zero.
        Assert.Equal((0, 0), (world.Record.dailyRewards.dayCount, world.Record.dailyRewards.cycleCount));
        Assert.Equal(["Day 1: 100 <color=#FFFF00>x1</color>", "Day 2: 200 <color=#FFFF00>x1</color>", "Day 3: 5 <color=#FFFF00>x1</color>"], world.Tiles());
        Assert.False(world.Showing(PopupType.DailyReward));
    }

    /// <summary>
    /// A reward stays collectable for one day after it falls due. A minute inside that day still
    /// offers day 3 with 5, and a minute past it the streak has lapsed and day 1 with 100 is
    /// offered.
    /// </summary>
    public static TheoryData<long, string, string> Due => new()
    {
        // next reward, the popup's header, its amount line
        { Now, "DAY 3 CHECK-IN BONUS", "x5 <color=yellow>+ VIP x2</color>" },
        { Now - Day + Minute, "DAY 3 CHECK-IN BONUS", "x5 <color=yellow>+ VIP x2</color>" },
        { Now - Day - Minute, "DAY 1 CHECK-IN BONUS", "x100 <color=yellow>+ VIP x2</color>" },
    };

    [Theory]
    [MemberData(nameof(Due))]
    public void A_due_reward_opens_its_day_at_once_and_a_lapsed_streak_opens_the_first(long nextReward, string header, string amount)
    {
        using var world = new GoalsWorld(GoalsWorld.OnCalendar(2, 0, nextReward));

        world.Open<UIScreenDailyRewards>(ScreenType.DailyRewards);

        Assert.True(world.Showing(PopupType.DailyReward));
        // The button says collect in the lapsed case too, so a lost streak still gives a reward at
        // once, only from the first day.
        Assert.Equal((header, UIPopupDailyReward.CollectText), (world.DayPopup.headerText!.Text, world.DayPopup.mainButtonText!.Text));
        Assert.Equal(amount, world.DayPopup.rewardAmountText!.Text);
    }

    [Fact]
    public void Another_day_shown_while_a_reward_is_due_says_OK_and_closing_it_still_collects_the_due_day()
    {
        using var world = new GoalsWorld(GoalsWorld.OnCalendar(1, 0, due: Now));
        world.Open<UIScreenDailyRewards>(ScreenType.DailyRewards);
        Assert.Equal("DAY 2 CHECK-IN BONUS", world.DayPopup.headerText!.Text);
        // Hiding the object directly bypasses the popup's button, so day 2 stays due and
        // uncollected.
        world.DayPopup.GameObject.SetActive(false);
        var fuel = world.Record.FL;

        // Day 3 is not the due day, so its popup only informs and its button says OK.
        world.Tap("Day 3");

        Assert.Equal(("DAY 3 CHECK-IN BONUS", UIPopupDailyReward.OkText), (world.DayPopup.headerText!.Text, world.DayPopup.mainButtonText!.Text));
        world.Tap(UIPopupDailyReward.OkText);
        // Closing through the button collects once, and it is the due day 2 that pays: 200 fuel,
        // not the 5 of the day on display.
        Assert.Equal(["collectDailyReward()"], world.Facade.Actions);
        Assert.Equal(fuel + 200, world.Record.FL);
        Assert.Equal("Day 2: 200 <color=#FFFF00>x1</color>, collected", world.Tiles()[1]);
    }

    [Fact]
    public void A_tile_tapped_with_nothing_due_says_OK_and_closing_collects_nothing()
    {
        using var world = new GoalsWorld(GoalsWorld.OnCalendar(1, 0, due: Now + Day));
        world.Open<UIScreenDailyRewards>(ScreenType.DailyRewards);

        world.Tap("Day 1");
        Assert.Equal(UIPopupDailyReward.OkText, world.DayPopup.mainButtonText!.Text);
        world.Tap(UIPopupDailyReward.OkText);

        // The same OK button as in the due case makes no call here, because the next reward is a
        // day away.
        Assert.Empty(world.Facade.Actions);
        Assert.False(world.Showing(PopupType.DailyReward));
    }

    [Fact]
    public void A_VIP_player_sees_the_multiplier_on_the_tiles_and_no_offer_while_others_are_led_to_the_Elite_store()
    {
        var vip = GoalsWorld.OnCalendar(0, 0, due: Now + Day);
        // VIP counts as active while its end is later than the clock, so one day ahead covers the
        // whole test.
        vip.vipTime = Now + Day;
        // The braces dispose the first world before the second is built, so the two never exist
        // together.
        using (var world = new GoalsWorld(vip))
        {
            world.Open<UIScreenDailyRewards>(ScreenType.DailyRewards);
            Assert.Equal("Day 1: 100 <color=#FFFF00>x2</color>", world.Tiles()[0]);
            world.Tap("Day 1");
            // The multiplier is already at work, so the popup has nothing to offer this player.
            Assert.False(world.DayPopup.vipButton!.GameObject.ActiveSelf);
        }

        using (var world = new GoalsWorld(GoalsWorld.OnCalendar(0, 0, due: Now + Day)))
        {
            world.Open<UIScreenDailyRewards>(ScreenType.DailyRewards);
            world.Tap("Day 1");
            Assert.True(world.DayPopup.vipButton!.GameObject.ActiveSelf);

            world.Tap(DailyRewardTemplates.VipButtonText);

            var store = world.Screens.GetScreen<Korvane.Store.UIScreenStore>(ScreenType.Store)!;
            Assert.True(store.GameObject.ActiveSelf);
            Assert.Equal(Korvane.Store.UIScreenStore.Category.Elite, store.currentCategory);
            // The store opens with the calendar still active, while the day popup is closed.
            Assert.True(world.Calendar.GameObject.ActiveSelf);
            Assert.False(world.Showing(PopupType.DailyReward));
        }
    }

    [Fact]
    public void The_question_mark_says_how_the_check_in_works()
    {
        // With a reward due, the day popup would open at once and get in the way of the question
        // mark, so the due time is a day ahead.
        using var world = new GoalsWorld(GoalsWorld.OnCalendar(0, 0, due: Now + Day));
        world.Open<UIScreenDailyRewards>(ScreenType.DailyRewards);

        world.Tap("?");

        var shown = world.Popups.GetPopup<UIPopupGeneric>(PopupType.Generic)!;
        Assert.True(world.Showing(PopupType.Generic));
        // Comparing with the screen's own constants lets the wording change without touching the
        // test.
        Assert.Equal((UIScreenDailyRewards.InfoTitle, UIScreenDailyRewards.InfoText), (shown.headerText!.Text, shown.descriptionText!.Text));
    }
}
