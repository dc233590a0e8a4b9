using System.Numerics;

namespace Korvane.Raid.Projectiles;

/// <summary>A point on a throw from one point to another that rises <c>height</c> above the straight line at its middle.</summary>
public static class MathParabola
{
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        var point = Vector3.Lerp(start, end, Math.Clamp(t, 0f, 1f));
        return point with { Y = Rise(height, t) + float.Lerp(start.Y, end.Y, Math.Clamp(t, 0f, 1f)) };
    }

    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t)
    {
        var point = Vector2.Lerp(start, end, Math.Clamp(t, 0f, 1f));
        return point with { Y = Rise(height, t) + float.Lerp(start.Y, end.Y, Math.Clamp(t, 0f, 1f)) };
    }

    // Not limited to [0, 1]: past the ends the throw keeps falling, as the orb's caller expects.
    private static float Rise(float height, float x) => (-4f * height * x * x) + (4f * height * x);
}
