using System.Numerics;
using Skyraid.Platform.Scene;

namespace Korvane.Raid;

/// <summary>
/// The helicopter body's lean: nose down as it speeds forward, banked into a sideways drift, easing towards the
/// lean its velocity asks for. Only the body leans; the flying root keeps its heading.
/// </summary>
public sealed class HelicopterMovement : Component
{
    /// <summary>The model that leans; its own transform when none is set.</summary>
    public Transform? targetTransform;

    /// <summary>The lean at full speed, degrees.</summary>
    public float maxTilt = 15f;

    /// <summary>How fast the lean follows, per second.</summary>
    public float tiltResponse = 3f;

    private float pitch;
    private float roll;

    /// <summary>The nose-down lean now, degrees.</summary>
    public float Pitch => pitch;

    /// <summary>The bank now, degrees; positive banks to the right.</summary>
    public float Roll => roll;

    /// <summary>Leans towards <paramref name="localVelocity"/> (the helicopter's own frame), fully at <paramref name="maxSpeed"/>.</summary>
    public void AnimateMovement(float deltaTime, Vector3 localVelocity, float maxSpeed)
    {
        var forward = maxSpeed > 0f ? Math.Clamp(localVelocity.Z / maxSpeed, -1f, 1f) : 0f;
        var sideways = maxSpeed > 0f ? Math.Clamp(localVelocity.X / maxSpeed, -1f, 1f) : 0f;
        var follow = Math.Clamp(tiltResponse * deltaTime, 0f, 1f);
        pitch += ((forward * maxTilt) - pitch) * follow;
        roll += ((sideways * maxTilt) - roll) * follow;
        var radians = MathF.PI / 180f;
        (targetTransform ?? Transform).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * radians) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -roll * radians);
    }
}
