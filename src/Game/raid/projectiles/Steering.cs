using System.Numerics;

namespace Korvane.Raid.Projectiles;

/// <summary>The turns of flying shots, in degrees as their tuning gives them.</summary>
public static class Steering
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public static Quaternion AngleAxis(float degrees, Vector3 axis) => Quaternion.CreateFromAxisAngle(axis, degrees * DegreesToRadians);

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) / DegreesToRadians;
    }

    /// <summary><paramref name="from"/> turned towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle <= maxDegrees || angle < 1e-4f)
        {
            return to;
        }

        return Quaternion.Normalize(Quaternion.Slerp(from, to, MathF.Max(0f, maxDegrees) / angle));
    }

    /// <summary>
    /// How much of its wander a homing missile still has: all of it at its start speed, none at its top speed. A
    /// missile that starts at its top speed (or above it) never wanders, rather than dividing by a zero range.
    /// </summary>
    public static float WanderFactor(float currentSpeed, float startSpeed, float maxSpeed)
    {
        var span = maxSpeed - startSpeed;
        if (span <= 0f)
        {
            return 0f;
        }

        return 1f - Math.Clamp((currentSpeed - startSpeed) / span, 0f, 1f);
    }
}
