/*
 * Checks the pure maths behind thrown and homing projectiles: the parabola of a throw, the wander
 * factor of a missile, and a limited turn between rotations. The methods under test get plain
 * numbers, vectors and quaternions, so no engine reset or world is needed. Each test compares the
 * result with values worked out by hand.
 */
using System.Numerics;
using Korvane.Raid.Projectiles;

namespace Skyraid.Tests.Game.Raid.Weapons;

public sealed class ParabolaAndSteeringTests
{
    /// <summary>
    /// The rows fit a rise of 4 * height * t * (1 - t): at t = 0.25 that is 4 * 3 * 0.25 * 0.75 =
    /// 2.25.
    /// </summary>
    public static TheoryData<float, float, float, float> ThrowPoints => new()
    {
        // t, expected x, expected height, for a throw from (0, 0, 0) to (10, 0, 0) rising 3.
        { 0f, 0f, 0f, 0f },
        { 0.5f, 5f, 3f, 0f },
        { 1f, 10f, 0f, 0f },
        { 0.25f, 2.5f, 2.25f, 0f },
    };

    [Theory]
    [MemberData(nameof(ThrowPoints))]
    public void A_throw_leaves_and_lands_on_its_end_points_and_tops_out_at_its_height_in_the_middle(float t, float x, float height, float z)
    {
        var point = MathParabola.Parabola(Vector3.Zero, new Vector3(10f, 0f, 0f), 3f, t);

        Assert.Equal(x, point.X, 4);
        Assert.Equal(height, point.Y, 4);
        Assert.Equal(z, point.Z, 4);
    }

    [Fact]
    public void Between_heights_the_rise_sits_on_the_straight_line_and_past_the_end_the_place_stays_but_the_height_falls()
    {
        var start = new Vector3(0f, 2f, 0f);
        var end = new Vector3(0f, 6f, 8f);

        Assert.Equal(new Vector3(0f, 4f + 3f, 4f), MathParabola.Parabola(start, end, 3f, 0.5f));
        // Past the end Z stays at 8, but the rise goes on as 4 * 3 * 1.5 * -0.5 = -9, giving a
        // height of 6 - 9 = -3.
        var past = MathParabola.Parabola(start, end, 3f, 1.5f);
        Assert.Equal(8f, past.Z, 4);
        Assert.Equal(6f - 9f, past.Y, 4);
        Assert.Equal(new Vector2(5f, 3f), MathParabola.Parabola(Vector2.Zero, new Vector2(10f, 0f), 3f, 0.5f));
    }

    /// <summary>
    /// The factor is the share of the speed range still to gain: 20 between 10 and 30 gives 0.5.
    /// When start is equal to or above max there is no range, and 0 is expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 30f, 1f)]
    [InlineData(15f, 0f, 30f, 0.5f)]
    [InlineData(30f, 0f, 30f, 0f)]
    [InlineData(20f, 10f, 30f, 0.5f)]
    [InlineData(30f, 10f, 30f, 0f)]
    [InlineData(10f, 10f, 30f, 1f)]
    [InlineData(25f, 25f, 25f, 0f)]
    [InlineData(40f, 40f, 20f, 0f)]
    public void A_homing_missile_wanders_fully_at_its_start_speed_not_at_all_at_top_speed_and_never_divides_by_zero(
        float current, float start, float max, float expected)
    {
        var factor = Steering.WanderFactor(current, start, max);

        Assert.True(float.IsFinite(factor));
        Assert.Equal(expected, factor, 4);
    }

    [Fact]
    public void A_turn_towards_a_rotation_goes_at_most_the_allowed_degrees_and_lands_exactly_when_within_them()
    {
        var from = Quaternion.Identity;
        var to = Steering.AngleAxis(90f, Vector3.UnitY);

        var step = Steering.RotateTowards(from, to, 30f);
        Assert.Equal(30f, Steering.Angle(from, step), 2);
        Assert.Equal(60f, Steering.Angle(step, to), 2);
        // After a step of 30 out of 90 degrees, 60 remain; an allowance of 61 covers them, so the
        // result must equal the target exactly.
        Assert.Equal(to, Steering.RotateTowards(step, to, 61f));
    }
}
