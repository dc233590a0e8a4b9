using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Desktop.Demo;

/// <summary>Turns its object about its own up axis, in degrees per second of game time.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 360f;

    public bool Spinning { get; set; } = true;

    public override void Tick()
    {
        if (!Spinning)
        {
            return;
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * GameTime.DeltaTime * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(turn * Transform.LocalRotation);
    }
}
