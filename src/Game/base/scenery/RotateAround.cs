using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base.Scenery;

/// <summary>Turns a prop steadily about its own forward axis (a wind wheel, a standing rotor), in degrees a second of game time.</summary>
public sealed class RotateAround : Component
{
    public float Speed = 1f;

    public override void Tick() => Transform.LocalRotation *= SceneryTurn.Degrees(Vector3.UnitZ, Speed * GameTime.DeltaTime);
}
