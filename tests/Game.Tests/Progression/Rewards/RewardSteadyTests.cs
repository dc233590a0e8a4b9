using System.Numerics;
using Korvane.GameData;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.Progression.Rewards;

/// <summary>The reward overlay waiting to close while loot icons fly, jump and linger: steady frames allocate nothing.</summary>
[Collection("Engine")]
public sealed class RewardSteadyTests
{
    private const int MeasuredFrames = 60;

    [Fact]
    public void The_overlay_and_the_loot_icons_in_flight_allocate_nothing()
    {
        using var world = new RewardWorld();
        var start = GameTime.Time;
        world.Loot.Show(RewardType.HP, 0, Vector3.Zero);
        world.Loot.Show(RewardType.SC, 0, Vector3.Zero);

        // The second icon sets off 1.5 s after the first; the rewards are granted once both are under way.
        Assert.True(world.RunUntil(() => GameTime.Time >= start + 1.6));
        RewardWorld.Grant(RewardType.HC, 100);
        RewardWorld.Grant(RewardType.HP, 2);
        world.Frame();
        world.RunRevealsOut();

        // From here the first icon lingers on the loot point and the second jumps, while the overlay waits to close;
        // the frames after the last reveal, in which the overlay's wait begins, are left out.
        Assert.True(world.RunUntil(() => GameTime.Time >= start + 2.05));
        world.Frames(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(world.Showing, "the overlay closed while measured");
        Assert.True(GameTime.Time < start + 3.5, "the second icon landed while measured");
        Assert.Equal(0, allocated);
    }
}
