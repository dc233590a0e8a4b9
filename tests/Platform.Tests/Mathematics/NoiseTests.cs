/*
 * Checks the statistical and geometric properties of Noise.Perlin by sampling it, not by comparing
 * against stored values. The tests share no state. They cover range and mean, the fixed value at
 * whole coordinates, repetition, and continuity.
 */
using Skyraid.Platform.Mathematics;

namespace Skyraid.Tests.Platform.Mathematics;

public sealed class NoiseTests
{
    [Fact]
    public void Noise_stays_in_the_unit_range_around_a_half_and_uses_much_of_it()
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        var sum = 0.0;
        var samples = 0;
        // Whole coordinates give exactly a half, so the fractional strides matter: they land at
        // ever-changing offsets inside the cells, where the noise varies.
        for (var x = -40f; x < 40f; x += 0.173f)
        {
            for (var y = -40f; y < 40f; y += 0.219f)
            {
                var value = Noise.Perlin(x, y);
                Assert.InRange(value, 0f, 1f);
                low = MathF.Min(low, value);
                high = MathF.Max(high, value);
                sum += value;
                samples++;
            }
        }

        Assert.InRange(sum / samples, 0.47, 0.53);
        Assert.True(low < 0.25f && high > 0.75f, $"only spans [{low}, {high}]");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, -7f)]
    [InlineData(255f, 256f)]
    public void Lattice_points_sit_at_a_half(float x, float y) => Assert.Equal(0.5f, Noise.Perlin(x, y), 6);

    [Fact]
    public void The_same_point_gives_the_same_value_and_the_lattice_repeats_every_256()
    {
        Assert.Equal(Noise.Perlin(12.34f, 56.78f), Noise.Perlin(12.34f, 56.78f));
        // Three decimals only, because a float near 257 is spaced about 3e-5 apart and 1.3f + 256f
        // loses part of its fraction.
        Assert.Equal(Noise.Perlin(1.3f, 2.6f), Noise.Perlin(1.3f + 256f, 2.6f), 3);
        Assert.NotEqual(Noise.Perlin(1.3f, 2.6f), Noise.Perlin(2.6f, 1.3f));
    }

    [Fact]
    public void A_small_step_makes_a_small_change_across_cell_edges_too()
    {
        const float step = 1e-3f;
        var steepest = 0f;
        for (var x = -5f; x < 5f; x += 0.0371f)
        {
            // Multiples of 0.5 are exact in a float, so every second row lies right on a cell
            // edge.
            for (var y = -5f; y < 5f; y += 0.5f)
            {
                var here = Noise.Perlin(x, y);
                steepest = MathF.Max(steepest, MathF.Abs(Noise.Perlin(x + step, y) - here));
                steepest = MathF.Max(steepest, MathF.Abs(Noise.Perlin(x, y + step) - here));
            }
        }

        // The gradient of unit-gradient noise stays below about 2 a unit, so a step of 1e-3 moves it by under 3e-3.
        Assert.True(steepest < 3e-3f, $"jumped by {steepest}");
    }
}
