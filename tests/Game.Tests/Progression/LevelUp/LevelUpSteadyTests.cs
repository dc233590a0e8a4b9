/*
 * Puts the level popup over a level-up screen that has tiles, runs it warm, and then requires that
 * a further run of frames allocates no managed memory on this thread.
 */
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Progression.LevelUp;
using Skyraid.Tests.Game.Progression.Daily;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Progression.LevelUp;

/// <summary>The level-up screen with its strip and the level popup over it: steady frames allocate nothing.</summary>
[Collection("Engine")]
public sealed class LevelUpSteadyTests
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 240;

    [Fact]
    public void The_level_up_screen_and_the_level_popup_allocate_nothing_once_warmed()
    {
        var record = RulesFixture.Player();
        record.xp = 300;
        using var world = new GoalsWorld(record);
        world.Open<UIScreenLevelUp>(ScreenType.LevelUp);
        world.Popups.ShowPopup(PopupType.XpLevelUp);
        // Work done only in the first frames allocates here, outside the measured span.
        world.Host.RunFrames(WarmUpFrames);

        // The counter covers the current thread only, so the frames must run on the test's own
        // thread to be measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.RunFrames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
