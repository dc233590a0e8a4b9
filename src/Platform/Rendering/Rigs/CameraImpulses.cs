using System.Numerics;

namespace Skyraid.Platform.Rendering.Rigs;

/// <summary>
/// The shakes raised in the scene and not yet over. Each is a short damped swing along its blow's direction, as wide
/// as the blow is strong, that ends exactly at rest when its time is up.
/// </summary>
internal static class CameraImpulses
{
    /// <summary>Swings a second: quick enough to read as a jolt, slow enough to see.</summary>
    private const float Frequency = 12f;

    private static readonly List<CameraImpulse> Active = [];

    internal static void Raise(Vector3 velocity, double now, float duration)
    {
        if (duration > 0f && velocity.LengthSquared() > 0f)
        {
            Active.Add(new CameraImpulse(velocity, now, duration));
        }
    }

    /// <summary>The sum of every shake's offset at <paramref name="now"/>; shakes that are over are dropped.</summary>
    internal static Vector3 OffsetAt(double now)
    {
        var offset = Vector3.Zero;
        for (var i = Active.Count - 1; i >= 0; i--)
        {
            var impulse = Active[i];
            var t = (float)(now - impulse.StartTime);
            if (t >= impulse.Duration)
            {
                Active.RemoveAt(i);
                continue;
            }

            if (t <= 0f)
            {
                continue;
            }

            var left = 1f - (t / impulse.Duration);
            offset += impulse.Velocity * (left * left * MathF.Sin(MathF.Tau * Frequency * t));
        }

        return offset;
    }

    internal static void Reset() => Active.Clear();
}
