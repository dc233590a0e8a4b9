using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Raid;

/// <summary>A rotor spinning about its own axis, faster as the helicopter speeds up.</summary>
public sealed class Rotor : Component
{
    /// <summary>The axis it spins about, in its own frame.</summary>
    public Vector3 axis = Vector3.UnitY;

    /// <summary>Degrees per second at a multiplier of 1.</summary>
    public float baseSpeed = 900f;

    /// <summary>Set by the helicopter from its speed.</summary>
    public float SpeedMultiplier { get; set; } = 1f;

    public override void Tick()
    {
        var degrees = baseSpeed * SpeedMultiplier * GameTime.DeltaTime;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
    }
}
