/*
 * Measures the static rage meter over simulated time, with no ability running: a test sets
 * currentRage, lets the world run and compares the meter with the refill expected from
 * AbilityWorld's rate and cap.
 */
using Korvane.Raid;

namespace Skyraid.Tests.Game.Raid.Abilities;

/// <summary>The rage meter: 10 a second up to its cap of 100, held by a drain's lock and by a cloak.</summary>
[Collection("Engine")]
public sealed class RageTests
{
    /// <summary>
    /// The third row would reach 105 and must stop at 100; the last starts at the cap and has to
    /// stay there.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 10f)]
    [InlineData(50f, 2f, 70f)]
    [InlineData(95f, 1f, 100f)]
    [InlineData(100f, 3f, 100f)]
    public void Rage_refills_at_its_rate_and_never_passes_its_cap(float start, float seconds, float expected)
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        AbilityController.currentRage = start;
        world.Wait(seconds);
        Assert.Equal(expected, AbilityController.currentRage, 0);
        // The comparison above rounds to whole numbers and would accept 100.4, so the cap is
        // checked exactly here.
        Assert.True(AbilityController.currentRage <= AbilityWorld.MaxRage);
    }

    [Theory]
    [InlineData(50f, 30, 20f)]
    [InlineData(10f, 30, 0f)]
    public void A_drain_takes_rage_never_below_nothing_and_holds_it_for_its_lock(float start, int drained, float left)
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        AbilityController.currentRage = start;
        world.Abilities.OnDrainAttack(drained, 2f);
        Assert.Equal(left, AbilityController.currentRage);
        // No frame has run since the drain, so the display is updated by the drain itself.
        Assert.Equal(left, world.Raid.Screens.Rage.Rage);

        world.Wait(1.5f);
        Assert.Equal(left, AbilityController.currentRage);
        world.Wait(1.5f);
        // Of the 3 s waited, the first 2 were locked, leaving about 1 s of refill, or roughly 10
        // rage.
        Assert.InRange(AbilityController.currentRage, left + 4f, left + 11f);
    }
}
