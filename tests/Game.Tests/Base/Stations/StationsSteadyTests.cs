using Korvane.Backend;
using Korvane.Base;
using Korvane.GameData;
using Korvane.PlayerData;

namespace Skyraid.Tests.Game.Base.Stations;

/// <summary>
/// The own base with every production building and station at work: the forge counting its first job down, the
/// research plant asking for a research, a mine filling and a full one showing its product, the missions board
/// lit with its sign, the chest counting down to its reward. Its steady frames allocate nothing: countdowns and
/// the mines' checks run on their own periods and write a text only when what it reads changes.
/// </summary>
[Collection("Engine")]
public sealed class StationsSteadyTests
{
    private const long Now = BaseSceneFixture.Now;
    private const long Hour = 3_600_000;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 240;

    [Fact]
    public void Frames_of_a_base_with_every_station_at_work_allocate_nothing_once_warm()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 5);
        StationStatesTests.Forge(record, 0, StationStatesTests.Job(Now + (90 * 60_000)));
        record.buildings.Add(BaseRecords.MainBuilding("shop", 0));
        foreach (var id in BaseGameData.ResearchParents)
        {
            record.helicopters.Add(new PlayerDataBase.HelicopterData { id = id, instanceId = id });
        }

        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 1, 0, "filling").lastClaimTime = Now;
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 1, 1, "full").lastClaimTime = Now - (20 * Hour);
        StationStatesTests.Running(record, 1, 3);
        StationStatesTests.Level4(record);
        record.dailyRewards.nextReward = Now + (5 * Hour);
        using var world = BaseSceneFixture.Start(record);

        // The screens' reads go through the game's one kept context, as in the game, not a new one at each read.
        RulesContext.SetFallback(() => GameRules.ForScreens(record));
        world.Host.RunFrames(WarmUpFrames);
        Assert.Equal(
            ["timer 1h 29m +arrow", "explore RESEARCH +arrow", "explore MISSIONS lit", "timer 4h 59m"],
            [StationStatesTests.ForgeView(world).Face, StationStatesTests.PlantView(world).Face, StationStatesTests.BoardView(world).Face, StationStatesTests.ChestView(world).Face]);
        Assert.True(((FarmingUtilityObject)world.Slot(1).BaseObject!).Collectable);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.RunFrames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
