using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>Swings a construction crane's jib slowly to and fro about its mast, so a building site looks at work.</summary>
public sealed class CraneSwing : Component
{
    public float degrees = 50f;

    public float speed = 0.8f;

    public override void Tick()
    {
        var angle = MathF.Sin((float)GameTime.Time * speed) * degrees * MathF.PI / 180f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
    }
}
