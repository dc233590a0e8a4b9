using static Skyraid.Tests.Game.Progression.Missions.MissionsWorld;

namespace Skyraid.Tests.Game.Progression.Missions;

/// <summary>The board open with a running mission and a cooling slot whose clock reads every 0.2 s: steady frames allocate nothing.</summary>
[Collection("Engine")]
public sealed class MissionsSteadyTests
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 240;

    [Fact]
    public void The_open_board_with_a_cooling_clock_allocates_nothing_once_warmed()
    {
        var record = Player(100, Active(Korvane.GameData.MISSION_TYPE.DEFEAT, Korvane.GameData.MISSION_TARGET_TYPE.ANY), Cooling(Hour));
        record.missionsData.count = 2;
        using var world = new MissionsWorld(record);
        var board = world.Open();
        world.RunHeld(WarmUpFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.RunHeld(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("59m 59s", board.items[1].nextMissionTimer!.Text);
    }
}
