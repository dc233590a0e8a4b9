using System.Numerics;
using Korvane.Raid;
using Skyraid.Platform;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid;

/// <summary>The flying helicopter's looks: its rotors' spin and its model's pitch, bank, wobble and bob.</summary>
[Collection("Engine")]
public sealed class VisualsTests
{
    private const float Radians = MathF.PI / 180f;

    [Theory]
    [InlineData(720f, 2f, 0f, 1f, 0f)] // a main rotor: 1440 degrees a second
    [InlineData(900f, 1f, 1f, 0f, 0f)] // a tail rotor at cruise
    [InlineData(-500f, 1.5f, 0f, 1f, 0f)] // the lower of stacked rotors, turning the other way
    public void A_rotor_turns_its_speed_times_the_multiplier_each_second_about_its_own_axis(
        float speed, float multiplier, float x, float y, float z)
    {
        Engine.Reset();
        var host = HeadlessHost.WithFixedStep(0.01f);
        var blades = new GameObject("Rotor");
        var tilted = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 30f * Radians);
        blades.Transform.LocalRotation = tilted;
        var rotor = blades.AddComponent<Rotor>();
        rotor.rotation = new Vector3(x, y, z);
        rotor.speed = speed;
        rotor.SetSpeedMultiplier(multiplier);
        host.RunFrame();
        var before = blades.Transform.LocalRotation;

        host.RunFrames(10);

        // A tenth of a second, turned in the rotor's own frame: the tilt it was mounted with stays underneath.
        var turned = before * Quaternion.CreateFromAxisAngle(rotor.rotation, speed * multiplier * 0.1f * Radians);
        AssertSameTurn(turned, blades.Transform.LocalRotation);
        Assert.NotEqual(tilted, blades.Transform.LocalRotation);
    }

    /// <summary>Velocities in the helicopter's frame at a top speed of 8; the pitch (nose down) and bank (right side down) reached.</summary>
    public static TheoryData<string, Vector3, float, float, float> Leans => new()
    {
        { "full forward speed", new Vector3(0f, 0f, 8f), 8f, 50f, 0f },
        { "a quarter of it", new Vector3(0f, 0f, 2f), 8f, 25f, 0f },
        { "backing at a quarter", new Vector3(0f, 0f, -2f), 8f, -25f, 0f },
        { "drifting right at half speed", new Vector3(4f, 0f, 0f), 8f, 0f, 50f },
        { "forward and drifting left", new Vector3(-2f, 0f, 8f), 8f, 50f, -25f },
        { "at rest", Vector3.Zero, 8f, 0f, 0f },
        { "a template without a top speed", new Vector3(3f, 0f, 5f), 0f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Leans))]
    public void The_model_pitches_with_the_root_of_its_forward_share_and_banks_with_its_sideways_share(
        string situation, Vector3 velocity, float maxSpeed, float pitch, float bank)
    {
        var (movement, model) = Helicopter();

        // The noise is exactly neutral on its lattice, which the wobble reaches at 2 s; half a second of catching up
        // is the whole way at a follow of 2 per second.
        movement.timer = 1.5f;
        movement.AnimateMovement(0.5f, velocity, maxSpeed);

        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * Radians) * Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, bank * Radians);
        AssertSameTurn(wanted, model.LocalRotation);
        Assert.Equal(new Vector3(0f, MathF.Sin(4f) * 0.1f, 0f), model.LocalPosition);
        Assert.NotNull(situation);
    }

    [Fact]
    public void The_model_follows_the_lean_a_share_of_the_way_each_frame_towards_its_pitch()
    {
        var (movement, model) = Helicopter();
        var angles = new List<float>();
        for (var frame = 0; frame < 240; frame++)
        {
            movement.AnimateMovement(1f / 60f, new Vector3(0f, 0f, 8f), 8f);
            angles.Add(TurnDegrees(model.LocalRotation));
        }

        // A dip that grows frame by frame, never overshoots, and has settled by four seconds, give or take the wobble.
        Assert.InRange(angles[0], 0.5f, 3f);
        Assert.True(angles[30] > angles[5] && angles[60] > angles[30]);
        Assert.All(angles, a => Assert.True(a < 50f + 3.6f, $"{a} beyond the lean"));
        Assert.InRange(angles[^1], 50f - 3.6f, 50f + 3.6f);
    }

    [Fact]
    public void At_rest_the_model_only_wobbles_a_few_degrees_and_bobs_a_tenth_of_a_unit()
    {
        var (movement, model) = Helicopter();
        var turns = new List<float>();
        var heights = new List<float>();
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            movement.AnimateMovement(1f / 60f, Vector3.Zero, 8f);
            turns.Add(TurnDegrees(model.LocalRotation));
            heights.Add(model.LocalPosition.Y);
            Assert.Equal(0f, model.LocalPosition.X);
            Assert.Equal(0f, model.LocalPosition.Z);
        }

        // At most 2.5 degrees about each of two axes.
        Assert.All(turns, t => Assert.True(t <= (MathF.Sqrt(2f) * 2.5f) + 0.01f, $"{t} degrees of wobble"));
        Assert.True(turns.Max() > 0.2f, "the model never wobbled");
        Assert.InRange(heights.Max(), 0.099f, 0.1f);
        Assert.InRange(heights.Min(), -0.1f, -0.099f);
    }

    private static (HelicopterMovement Movement, Transform Model) Helicopter()
    {
        Engine.Reset();
        var root = new GameObject("Helicopter");
        var body = new GameObject("Body", root.Transform);
        var movement = root.AddComponent<HelicopterMovement>();
        movement.targetTransform = body.Transform;
        return (movement, body.Transform);
    }

    private static float TurnDegrees(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) / Radians;

    // q and -q are the same turn.
    private static void AssertSameTurn(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))) > 0.99999f, $"{actual} is not {expected}");
}
