using System.Numerics;
using Skyraid.Platform.Scene;

namespace Korvane.Raid;

/// <summary>The helicopter body's tilt: it leans into the way it moves, in its own frame, and eases back.</summary>
public sealed class HelicopterMovement : Component
{
    /// <summary>The model that leans; its own transform when none is set.</summary>
    public Transform? targetTransform;

    /// <summary>The lean at full speed, degrees.</summary>
    public float maxTilt = 18f;

    /// <summary>How fast the lean follows, per second.</summary>
    public float tiltResponse = 3f;

    /// <summary>Leans towards <paramref name="localVelocity"/> (the helicopter's own frame), fully at <paramref name="maxSpeed"/>.</summary>
    public void AnimateMovement(float deltaTime, Vector3 localVelocity, float maxSpeed)
    {
    }
}
