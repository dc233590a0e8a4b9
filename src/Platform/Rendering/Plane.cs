using System.Numerics;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// A plane as a unit normal and a distance: a point p lies on it when dot(Normal, p) + Distance = 0, and on its
/// positive side (the side the normal points to) when that sum is above zero.
/// </summary>
public readonly struct Plane
{
    public Plane(Vector3 normal, float distance)
    {
        var length = normal.Length();
        if (length <= 0f)
        {
            throw new ArgumentException("a plane needs a normal that is not zero", nameof(normal));
        }

        Normal = normal / length;
        Distance = distance / length;
    }

    /// <summary>The plane through <paramref name="point"/> facing <paramref name="normal"/>.</summary>
    public Plane(Vector3 normal, Vector3 point)
        : this(normal, 0f)
    {
        Distance = -Vector3.Dot(Normal, point);
    }

    public Vector3 Normal { get; }

    public float Distance { get; }

    public float GetDistanceToPoint(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    public bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public Vector3 ClosestPointOnPlane(Vector3 point) => point - (Normal * GetDistanceToPoint(point));

    /// <summary>
    /// Where the ray meets the plane. True with the distance along the ray when it meets it ahead of its origin;
    /// false with a negative distance when the plane lies behind, and false with 0 when the ray runs parallel.
    /// </summary>
    public bool Raycast(Ray ray, out float enter)
    {
        var along = Vector3.Dot(ray.Direction, Normal);
        if (MathF.Abs(along) < 1e-7f)
        {
            enter = 0f;
            return false;
        }

        enter = -GetDistanceToPoint(ray.Origin) / along;
        return enter > 0f;
    }

    public override string ToString() => FormattableString.Invariant($"Plane({Normal}, {Distance})");
}
