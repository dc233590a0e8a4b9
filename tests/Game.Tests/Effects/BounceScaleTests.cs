/*
 * Drives the punch bounce at a fixed 60 frames a second and checks which transform it scales, how
 * many punches it makes and that the starting scale comes back. Components are handed over already
 * configured, since bounceOnActivate acts on activation and the other settings must be in place by
 * then. CountPeaks steps the host itself, so the frames it watches are also the frames that drive
 * the bounce.
 */
using System.Numerics;
using Korvane.Core.UI.Effects;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.Effects;

/// <summary>The punch-scale bounce on the engine's clock: whom it punches, how often, and the scale it gives back.</summary>
[Collection("Engine")]
public sealed class BounceScaleTests : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly HeadlessHost host = HeadlessHost.WithFixedStep(Step);

    /// <summary>
    /// TimeScale is static, and the looping test leaves it at 0, which would stop game time for
    /// later tests.
    /// </summary>
    public void Dispose() => GameTime.TimeScale = 1f;

    [Fact]
    public void A_bounce_of_another_object_punches_it_alone_and_gives_its_scale_back_when_deactivated()
    {
        var button = new GameObject("Button");
        var icon = new GameObject("Icon");
        icon.Transform.LocalScale = new Vector3(2f);
        var bounce = (BounceScale)button.AddComponent(new BounceScale { transformToBounce = icon.Transform, maxScale = new Vector3(0.5f), bounceSpeed = 1f, loop = true, bounceOnActivate = true });
        // Fifteen frames are 0.25 seconds, inside the first one-second punch. The icon started at
        // 2, so anything above 2.1 shows a clear swell without fixing the shape of the curve.
        host.RunFrames(15);

        Assert.True(bounce.IsBouncing);
        Assert.True(icon.Transform.LocalScale.X > 2.1f, $"the icon was not punched: {icon.Transform.LocalScale}");
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        // Disabling the component restores the scale at once. The 30 frames that follow make sure
        // that no leftover step punches the icon again.
        bounce.Enabled = false;

        Assert.False(bounce.IsBouncing);
        Assert.Equal(new Vector3(2f), icon.Transform.LocalScale);
        host.RunFrames(30);
        Assert.Equal(new Vector3(2f), icon.Transform.LocalScale);
    }

    [Fact]
    public void Two_bounces_punch_twice_and_stop_on_the_scale_they_started_from()
    {
        var badge = new GameObject("Badge");
        var bounce = (BounceScale)badge.AddComponent(new BounceScale { maxScale = new Vector3(1f), bounceCount = 2, bounceSpeed = 0.5f, bounceOnActivate = true });

        // 120 frames are 2 seconds and two punches of 0.5 seconds take only one, so a third punch
        // would have time to show up in the count.
        var peaks = CountPeaks(badge, frames: 120);

        Assert.Equal(2, peaks);
        Assert.False(bounce.IsBouncing);
        Assert.Equal(Vector3.One, badge.Transform.LocalScale);
    }

    [Fact]
    public void A_looping_bounce_keeps_punching_while_game_time_is_stopped_until_it_is_stopped()
    {
        var badge = new GameObject("Badge");
        var bounce = (BounceScale)badge.AddComponent(new BounceScale { maxScale = new Vector3(1f), bounceSpeed = 0.5f, loop = true });
        host.RunFrames(1);
        GameTime.TimeScale = 0f;
        // The bounce is started by hand because bounceOnActivate is off, and only after game time
        // has stopped, so all its progress must come from unscaled time.
        bounce.Bounce();

        // 300 frames are 5 seconds, and 5 / 0.5 gives ten punches.
        Assert.Equal(10, CountPeaks(badge, frames: 300));
        Assert.True(bounce.IsBouncing);

        bounce.StopBouncing();
        Assert.Equal(Vector3.One, badge.Transform.LocalScale);
    }

    /// <summary>Each punch swells once and comes back: the frames where the scale stops growing count the punches.</summary>
    private int CountPeaks(GameObject target, int frames)
    {
        var peaks = 0;
        var last = target.Transform.LocalScale.X;
        var growing = false;
        for (var i = 0; i < frames; i++)
        {
            host.RunFrames(1);
            var now = target.Transform.LocalScale.X;
            // A peak counts on the first frame that falls after a rise: 1.2, 1.5, 1.4 adds one at
            // 1.4. A swell still growing when the frames run out is not counted.
            if (growing && now < last)
            {
                peaks++;
            }

            growing = now > last;
            last = now;
        }

        return peaks;
    }
}
