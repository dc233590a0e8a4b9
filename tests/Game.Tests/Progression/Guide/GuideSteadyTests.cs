/*
 * Measures the managed allocations of the tutorial's widgets in two settings: the copied button,
 * its hand and the world pointer on the base, and the building marker during a raid flight. Both
 * tests set the widgets up, run 120 frames so that first-use allocations are over, and compare the
 * thread's byte counter before and after 240 more. Checks around the measurement prove the widgets
 * were working, since idle ones would pass for nothing.
 */
using System.Numerics;
using Korvane.Core.Pools;
using Korvane.Core.UI.Screens;
using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Raid;

namespace Skyraid.Tests.Game.Progression.Guide;

/// <summary>The tutorial's widgets up and moving: once warmed, their frames allocate nothing.</summary>
[Collection("Engine")]
public sealed class GuideSteadyTests
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 240;

    [Fact]
    public void The_copy_of_a_button_with_its_hand_and_the_pointer_over_a_building_allocate_nothing()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.WithInterface(BaseRecords.Player()).Open();
        // Registered before the canvas is created and the pointer spawned, as both are made from
        // these templates.
        GuideContent.Register();
        var tutorial = TutorialCanvasTemplate.Create(null);
        world.Screens!.ShowScreen(ScreenType.Base);
        world.Host.RunFrames(2);
        // Single throws unless exactly one button carries this mark, so a renamed or doubled one
        // fails here and not in the measurement.
        var attack = world.Screens.GetScreen<UIScreen>(ScreenType.Base)!.GetComponentsInChildren<FTUEButton>()
            .Single(b => b.type == FTUEButton.ButtonType.main_attack);
        tutorial.canvasBlocker!.SetActive(true);
        tutorial.overlayButton!.Copy(attack.Button!, null, () => { });
        var hand = SimplePool.Spawn<TutorialHand>(Templates.Get(TutorialHandTemplate.Name), world.Base.headQuaters!.Transform.Position + new Vector3(0f, 8f, 0f), Quaternion.Identity);
        hand.Setup("Unlock Headquarters", 1000f);
        world.Host.RunFrames(WarmUpFrames);
        Assert.True(tutorial.overlayButton.GameObject.ActiveInHierarchy);
        Assert.True(hand.container!.GameObject.ActiveInHierarchy);

        // Nothing but the frames may run between the two readings: a lambda or a message built
        // there would be counted as well.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.RunFrames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_raid_marker_searching_through_a_flight_allocates_nothing()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        GuideContent.Register();
        var marker = TutorialCanvasTemplate.Create(null).buildingCTA!;
        world.FirstFlight();
        marker.GameObject.SetActive(true);
        // Waits for the first building found, so that the container's first showing falls outside
        // the measured frames.
        Assert.True(world.Scene.Host.RunUntil(() => marker.container!.ActiveSelf, 60 * 30), "the marker never found a building");
        world.Scene.Host.RunFrames(WarmUpFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Scene.Host.RunFrames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Checked after the frames: a flight that ended midway would leave the marker with nothing
        // to search, and zero bytes would prove little.
        Assert.True(world.Player.Initialized, "the flight ended while measured");
        Assert.True(marker.GameObject.ActiveSelf && marker.cancellationToken is not null, "the marker stopped searching");
        Assert.Equal(0, allocated);
    }
}
