using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Skyraid.Platform.Physics;

/// <summary>A box in its object's space (turned and scaled with it), given by its centre and size.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds => new Bounds(Center, Size).Transformed(Transform.LocalToWorldMatrix);

    public override bool OverlapsSphere(Vector3 centre, float radius)
    {
        var closest = ClosestPoint(centre);
        return Vector3.DistanceSquared(closest, centre) <= radius * radius;
    }

    /// <summary>The point of the box (surface or inside) nearest to a world point; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, Transform.WorldToLocalMatrix);
        var half = Vector3.Abs(Size) * 0.5f;
        var clamped = Vector3.Clamp(local, Center - half, Center + half);
        return Vector3.Transform(clamped, Transform.LocalToWorldMatrix);
    }

    /// <summary>
    /// For a world point inside the box, the nearest point of its surface; <paramref name="normal"/> is that face's
    /// outward direction in the world.
    /// </summary>
    internal Vector3 NearestFacePoint(Vector3 world, out Vector3 normal)
    {
        var local = Vector3.Transform(world, Transform.WorldToLocalMatrix);
        var half = Vector3.Abs(Size) * 0.5f;
        var offset = local - Center;
        var axis = 0;
        var least = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var gap = half[i] - MathF.Abs(offset[i]);
            if (gap < least)
            {
                least = gap;
                axis = i;
            }
        }

        var side = offset[axis] >= 0f ? 1f : -1f;
        var localNormal = Vector3.Zero;
        localNormal[axis] = side;
        var face = local;
        face[axis] = Center[axis] + (half[axis] * side);
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(Transform.WorldToLocalMatrix)));
        return Vector3.Transform(face, Transform.LocalToWorldMatrix);
    }

    /// <summary>A ray that starts inside the box does not hit it, as it never crosses its surface on the way in.</summary>
    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var toLocal = Transform.WorldToLocalMatrix;

        // The change to the box's space keeps the ray's parameter, so distances found there are world distances.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Vector3.Abs(Size) * 0.5f;
        var min = Center - half;
        var max = Center + half;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var axisHit = -1;
        var entering = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-9f)
            {
                if (origin[axis] < min[axis] || origin[axis] > max[axis])
                {
                    return false;
                }

                continue;
            }

            var t1 = (min[axis] - origin[axis]) / direction[axis];
            var t2 = (max[axis] - origin[axis]) / direction[axis];
            var enter = MathF.Min(t1, t2);
            if (enter > near)
            {
                near = enter;
                axisHit = axis;
                entering = direction[axis] > 0f ? -1f : 1f;
            }

            far = MathF.Min(far, MathF.Max(t1, t2));
        }

        if (axisHit < 0 || near > far || near < 0f || near > maxDistance)
        {
            return false;
        }

        var localNormal = Vector3.Zero;
        localNormal[axisHit] = entering;
        var worldNormal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        hit = new RaycastHit(this, ray.GetPoint(near), worldNormal, near);
        return true;
    }
}
