/*
 * Counts the managed bytes the test thread allocates over 240 frames of the open calendar, after
 * 120 warm-up frames and a check that the day popup came up by itself.
 */
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Progression.Daily;

namespace Skyraid.Tests.Game.Progression.Daily;

/// <summary>The calendar open with its day popup over it: steady frames allocate nothing.</summary>
[Collection("Engine")]
public sealed class DailySteadyTests
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 240;

    [Fact]
    public void The_calendar_with_its_day_popup_allocates_nothing_once_warmed()
    {
        using var world = new GoalsWorld(GoalsWorld.OnCalendar(1, 1, due: GoalsWorld.Now));
        world.Open<UIScreenDailyRewards>(ScreenType.DailyRewards);
        world.Host.RunFrames(WarmUpFrames);
        Assert.True(world.Showing(PopupType.DailyReward));

        // The counter is per thread, and only the frame loop runs between its two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.RunFrames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
