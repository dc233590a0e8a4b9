using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Workshop.Assembly;

/// <summary>A claim waiting on the reveal, the plant's helicopter turning on its pad under the camera's sway: steady frames allocate nothing.</summary>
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

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Fixture.Host.RunFrames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
