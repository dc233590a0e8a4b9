using Korvane.Backend;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Workshop.Assembly;

/// <summary>
/// The plant at work: a claim waiting on the reveal (the helicopter turning on its pad under the camera's sway),
/// and an assembly counted down on its badge beside the swinging crane. Steady frames allocate nothing.
/// </summary>
[Collection("Engine")]
public sealed class AssemblyPlantSteadyTests
{
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 360;

    [Fact]
    public void A_claim_waiting_on_the_reveal_allocates_nothing_once_warmed()
    {
        Engine.Reset();
        using var world = new AssemblyPlantWorld(static r => AssemblyPlantWorld.Assembling(r, AssemblyPlantWorld.Now - 1));
        world.Changed(static r => r.blueprintsData.building = string.Empty);
        world.Fixture.Host.RunFrames(WarmUpFrames);
        Assert.Equal("claim_wait", world.Plant.claimAnimation!.CurrentState);
        Assert.Equal("claim_heli_wait", world.Fixture.BaseCamera.animatedCamera!.CurrentState);

        Assert.Equal(0, Allocated(world));
    }

    [Fact]
    public void An_assembly_counted_down_on_the_badge_allocates_nothing_between_its_seconds()
    {
        Engine.Reset();
        using var world = new AssemblyPlantWorld(static r => AssemblyPlantWorld.Assembling(r, AssemblyPlantWorld.Now + (2 * 3_600_000)));

        // The badge's reads of the clock go through the game's one kept context, as in the game, not a new one at each read.
        RulesContext.SetFallback(() => GameRules.ForScreens(world.Record));
        world.Fixture.Host.RunFrames(WarmUpFrames);
        Assert.Equal("timer", world.Badge);

        Assert.Equal(0, Allocated(world));
    }

    private static long Allocated(AssemblyPlantWorld world)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Fixture.Host.RunFrames(MeasuredFrames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
