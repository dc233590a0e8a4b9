using System.Numerics;
using Skyraid.Platform.Mathematics;
using Skyraid.Platform.Scene;

namespace Korvane.Raid;

/// <summary>
/// Makes the flying helicopter's model look alive: the nose dips with forward speed, the body banks into a sideways
/// drift, wobbles slowly and bobs up and down. Only the model moves; the flying root keeps its heading, and nothing
/// of the game reads the lean except the drones, which copy it while they have no target.
/// </summary>
public sealed class HelicopterMovement : Component
{
    /// <summary>Greatest wobble either way about each axis, degrees.</summary>
    public const float WobbleDegrees = 2.5f;

    /// <summary>Half the height of the bob, units.</summary>
    public const float BobHeight = 0.1f;

    private const float Radians = MathF.PI / 180f;

    // Banking turns about the backward axis, so a drift to the right lowers the right side.
    private static readonly Vector3 Backward = new(0f, 0f, -1f);

    /// <summary>The model that leans and bobs; its own transform when none is set.</summary>
    public Transform? targetTransform;

    /// <summary>The nose's dip at full forward speed, degrees.</summary>
    public float pitchAngle = 50f;

    /// <summary>The bank at a sideways drift of full speed, degrees.</summary>
    public float yawAngle = 100f;

    /// <summary>Seconds of animation so far; the wobble and the bob run on it.</summary>
    public float timer;

    /// <summary>
    /// One frame of the lean for <paramref name="velocity"/>, in the helicopter's own frame (x sideways, z forward),
    /// at <paramref name="maxSpeed"/>, the helicopter's top speed.
    /// </summary>
    public void AnimateMovement(float deltaTime, Vector3 velocity, float maxSpeed)
    {
        timer += deltaTime;
        var model = targetTransform ?? Transform;
        var wanted = Wobble(timer) * Lean(velocity, maxSpeed);
        model.LocalRotation = Quaternion.Lerp(model.LocalRotation, wanted, Math.Clamp(2f * deltaTime, 0f, 1f));
        model.LocalPosition = new Vector3(0f, MathF.Sin(timer * 2f) * BobHeight, 0f);
    }

    private static Quaternion Wobble(float time)
    {
        var x = (Noise.Perlin(time * 0.5f, 0f) - 0.5f) * 2f * WobbleDegrees;
        var z = (Noise.Perlin(0f, time * 0.5f) - 0.5f) * 2f * WobbleDegrees;
        return EulerAngles.ToQuaternion(new Vector3(x, 0f, z));
    }

    // The pitch grows with the square root of the forward share, so the nose dips early and settles; a helicopter
    // without a top speed (none set on its template) has no share to lean by.
    private Quaternion Lean(Vector3 velocity, float maxSpeed)
    {
        if (maxSpeed <= 0f)
        {
            return Quaternion.Identity;
        }

        var forward = velocity.Z < 0f ? -1f : 1f;
        var pitch = pitchAngle * MathF.Sqrt(MathF.Abs(velocity.Z) / maxSpeed) * forward;
        var bank = velocity.X * yawAngle / maxSpeed;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * Radians) * Quaternion.CreateFromAxisAngle(Backward, bank * Radians);
    }
}
