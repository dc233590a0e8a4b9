/*
 * Checks the timed effect components by running frames and looking at the objects between them.
 * Despawn hands its object back to SimplePool, AutoDisable only deactivates it in place, and
 * Flicker changes a renderer's colour frame by frame. The timing tests look shortly before and
 * after the delay, then activate the object again to show that the wait starts over.
 */
using System.Numerics;
using Korvane.Core.Pools;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid.Weapons;

/// <summary>The small components of the effects: going back to the pool, hiding, flickering.</summary>
[Collection("Engine")]
public sealed class EffectLifetimeTests
{
    /// <summary>
    /// Both settings of useInvoke must keep the same timing, so the two ways of waiting stay
    /// interchangeable.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_goes_back_to_its_pool_its_delay_after_each_time_it_appears_and_a_reuse_starts_the_wait_again(bool useInvoke)
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        var puff = Templates.Register("puff", root =>
        {
            var despawn = root.AddComponent<Despawn>();
            despawn.despawnDelay = 0.5f;
            despawn.useInvoke = useInvoke;
        });
        var first = SimplePool.Spawn(puff, Vector3.Zero, Quaternion.Identity);

        // 0.4 seconds is short of the 0.5 delay and the next 0.2 makes 0.6, so the return falls
        // between the two checks.
        world.Seconds(0.4f);
        Assert.True(first.ActiveSelf);
        world.Seconds(0.2f);
        Assert.False(first.ActiveSelf);

        var again = SimplePool.Spawn(puff, Vector3.One, Quaternion.Identity);
        // Being the same object is what gives the second round its meaning: a wait left over from
        // the first life would end this one too early.
        Assert.Same(first, again);
        world.Seconds(0.4f);
        Assert.True(again.ActiveSelf);
        world.Seconds(0.2f);
        Assert.False(again.ActiveSelf);
        Assert.Same(SimplePool.Parent, again.Transform.Parent);
    }

    [Fact]
    public void An_auto_hiding_effect_hides_where_it_is_and_is_not_given_to_a_pool()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        // A parent of its own gives the test something to compare: an object handed to a pool
        // would have been moved away from it.
        var holder = new GameObject("Holder");
        var flash = new GameObject("Flash", holder.Transform);
        flash.AddComponent<AutoDisable>().despawnDelay = 0.25f;

        world.Seconds(0.3f);

        Assert.False(flash.ActiveSelf);
        Assert.Same(holder.Transform, flash.Transform.Parent);
        flash.SetActive(true);
        // 0.1 seconds is under the 0.25 delay, so the flash stays visible only if activation began
        // a fresh wait.
        world.Seconds(0.1f);
        Assert.True(flash.ActiveSelf);
    }

    [Fact]
    public void A_flicker_steps_its_glow_along_its_curve_once_a_frame_keeping_its_colours_alpha()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        var glow = new GameObject("Glow");
        var renderer = glow.AddComponent<MeshRenderer>();
        var flicker = glow.AddComponent<Flicker>();
        flicker.EmissionColor = new Color(1f, 0.5f, 0.2f, 0.8f);
        // The curve returns its input, so the expected colours follow from the step alone.
        flicker.FlickerCurve = static step => step;

        world.Host.RunFrames(5);

        // Five frames bring the count to 0.5, a tenth per frame. Red and green both end at 0.4 of
        // their set values, 1 and 0.5, while alpha stays at 0.8.
        Assert.Equal(0.5f, flicker.count, 4);
        Assert.Equal(0.4f, renderer.Color.R, 4);
        Assert.Equal(0.2f, renderer.Color.G, 4);
        Assert.Equal(0.8f, renderer.Color.A, 4);
    }
}
