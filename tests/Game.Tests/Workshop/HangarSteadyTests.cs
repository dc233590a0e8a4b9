/*
 * Measures the bytes allocated on the test's own thread over 240 frames of an open hangar, after
 * 120 frames that let first-time work finish.
 */
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>The hangar open on its roster with the selected helicopter's model turning in the preview: steady frames allocate nothing.</summary>
[Collection("Engine")]
public sealed class HangarSteadyTests
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 240;

    [Fact]
    public void The_open_roster_with_its_preview_allocates_nothing_once_warmed()
    {
        var record = RulesFixture.Player();
        record.helicopters.Add(RulesFixture.Heli("heli1", "h1"));
        record.helicopters.Add(RulesFixture.Heli("heli2", "h2"));
        record.helicopters.Add(RulesFixture.Heli("heli3", "h3"));
        record.heliSlots.slots = ["h1", "h2", "h3"];
        record.heliSlots.max = 3;
        using var world = new HangarWorld(record);
        var hangar = world.Open();
        world.Host.RunFrames(WarmUpFrames);
        // These checks prove the preview is really running; without them a hangar that draws no
        // model could pass with zero bytes.
        Assert.NotNull(world.Preview.currentObject);
        Assert.Same(hangar.heliImage, world.Preview.currentTargetImage);
        Assert.True(world.Preview.cam!.Enabled);

        // Nothing but the frames may stand between the two readings, since an assertion or a
        // formatted string there would be counted too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.RunFrames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
