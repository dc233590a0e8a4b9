using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Raid;

/// <summary>A rotor spinning about its own axis, faster as the helicopter speeds up.</summary>
public sealed class Rotor : Component
{
    /// <summary>The axis it spins about, in its own frame.</summary>
    public Vector3 rotation = Vector3.UnitY;

    /// <summary>Degrees per second at a multiplier of 1.</summary>
    public float speed = 900f;

    /// <summary>The factor on <see cref="speed"/> the helicopter set last.</summary>
    public float SpeedMultiplier { get; private set; } = 1f;

    /// <summary>Set by the helicopter each frame from its speed: its speed over its top speed, plus 1.</summary>
    public void SetSpeedMultiplier(float multiplier) => SpeedMultiplier = multiplier;

    public override void Tick()
    {
        var degrees = speed * SpeedMultiplier * GameTime.DeltaTime;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(rotation), degrees * MathF.PI / 180f);
    }
}
