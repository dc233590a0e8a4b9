using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Skyraid.Platform.Physics;

/// <summary>A ball around a point of its object's space; the radius grows with the largest of the object's scales.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public Vector3 Center { get; set; }

    public float Radius
    {
        get => radius;
        set => radius = MathF.Max(0f, value);
    }

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius * 2f));

    public override bool OverlapsSphere(Vector3 centre, float radius)
    {
        var reach = WorldRadius + radius;
        return Vector3.DistanceSquared(WorldCenter, centre) <= reach * reach;
    }

    /// <summary>A ray that starts inside the ball does not hit it, as it never crosses its surface on the way in.</summary>
    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var center = WorldCenter;
        var r = WorldRadius;
        var offset = ray.Origin - center;
        var c = offset.LengthSquared() - (r * r);
        if (c < 0f)
        {
            return false;
        }

        var b = Vector3.Dot(offset, ray.Direction);
        var discriminant = (b * b) - c;
        if (b > 0f || discriminant < 0f)
        {
            return false;
        }

        var distance = -b - MathF.Sqrt(discriminant);
        if (distance > maxDistance)
        {
            return false;
        }

        var point = ray.GetPoint(distance);
        var normal = point - center;
        hit = new RaycastHit(this, point, normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : -ray.Direction, distance);
        return true;
    }
}
