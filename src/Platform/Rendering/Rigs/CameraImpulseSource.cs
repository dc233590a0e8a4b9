using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Rendering.Rigs;

/// <summary>Shakes every <see cref="CameraBrain"/>'s camera: a blast, a hit, a landing.</summary>
public sealed class CameraImpulseSource : Component
{
    /// <summary>Seconds a shake lasts before the camera is back at rest.</summary>
    public float ImpulseDuration { get; set; } = 0.4f;

    /// <summary>A shake along <paramref name="velocity"/>'s direction, as many units wide as its length.</summary>
    public void GenerateImpulse(Vector3 velocity) => CameraImpulses.Raise(velocity, GameTime.Time, ImpulseDuration);
}
