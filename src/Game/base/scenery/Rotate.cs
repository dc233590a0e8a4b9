using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base.Scenery;

/// <summary>Turns a prop steadily about its own vertical axis (a radar dish, a rotor lying flat), in degrees a second of game time.</summary>
public sealed class Rotate : Component
{
    public float rotSpeed = 3f;

    public override void Tick() => Transform.LocalRotation *= SceneryTurn.Degrees(Vector3.UnitY, rotSpeed * GameTime.DeltaTime);
}
