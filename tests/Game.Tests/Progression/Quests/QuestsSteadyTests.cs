using Korvane.Backend;
using Korvane.PlayerData;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Progression.Quests;

/// <summary>The quests screen open over the base, its missions row counting a cooldown of hours down: steady frames allocate nothing.</summary>
[Collection("Engine")]
public sealed class QuestsSteadyTests
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 240;

    [Fact]
    public void The_open_quests_screen_allocates_nothing_once_warmed()
    {
        var record = BaseRecords.Player(cleaned: 3);
        record.missionsData.current = [new PlayerDataBase.Missions.MissionData { cooldownTime = BaseSceneFixture.Now + (3 * 3_600_000L) }];
        using var world = new QuestsWorld(record);
        world.Open();

        // The screens' reads go through the game's one kept context, as in the game, not a new one at each read.
        RulesContext.SetFallback(() => GameRules.ForScreens(record));
        world.Base.Host.RunFrames(WarmUpFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Base.Host.RunFrames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
