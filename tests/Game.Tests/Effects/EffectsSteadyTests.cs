/*
 * Measures that the interface effects and scenery behaviours allocate no memory per frame once
 * they are running. One test builds them all in a single world, runs warm-up frames, then compares
 * this thread's allocation counter before and after the measured frames. Since everything runs
 * together, a failure shows that something allocates but not which component.
 */
using System.Numerics;
using Korvane.Base.Scenery;
using Korvane.Core.UI.Effects;
using Skyraid.Platform.Animation;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Effects;

/// <summary>The interface effects and the scenery's behaviours all running at once: steady frames allocate nothing.</summary>
[Collection("Engine")]
public sealed class EffectsSteadyTests
{
    /// <summary>
    /// Two seconds at 60 frames a second would be 120 frames; creation, first activation and
    /// buffers that grow on first use belong in this stretch, outside the measurement.
    /// </summary>
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 240;

    [Fact]
    public void Bouncing_fading_turning_bobbing_facing_and_gusting_allocate_nothing_once_warmed()
    {
        var host = HeadlessHost.WithFixedStep();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 20f, -20f);
        camera.GameObject.AddComponent(new TopDpwnCamera { cam_target = new GameObject("Target").Transform });

        var buy = new GameObject("Buy");
        var button = buy.AddComponent<Button>();
        // The fade follows the button on its own object, so both components sit on Buy while the
        // image it fades is elsewhere.
        buy.AddComponent(new UIAlphaReciprocate { targets = [new GameObject("Icon").AddComponent<Image>()] });
        // Looping keeps the bounce working through all the measured frames; a counted one could
        // finish during the warm-up and leave nothing to measure.
        buy.AddComponent(new BounceScale { loop = true, bounceOnActivate = true });
        var prop = new GameObject("Prop");
        prop.AddComponent<Rotate>();
        prop.AddComponent<RotateAround>();
        prop.AddComponent<Cycle_moving>();
        prop.AddComponent<LookAtCamera>();
        prop.AddComponent<Animator>();
        prop.AddComponent<Doors>();
        new GameObject("Sign").AddComponent<Billboard>();
        new GameObject("Vegetation").AddComponent<SetupVegetation>();
        host.RunFrames(WarmUpFrames);

        // The counter covers the current thread only, so tests on other threads don't disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // The button locks and unlocks now and then, so the fade has work to do.
            button.Interactable = i % 60 < 30;
            host.RunFrames(1);
        }

        // The difference is taken before the assertion, so that whatever Assert allocates stays
        // out of it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
