using System.Numerics;

namespace Skyraid.Platform.Physics;

/// <summary>
/// Whether two colliders overlap, and if so a point of the overlap, the normal pointing from the second towards the
/// first, and how deep they sink into each other along it. Balls are exact, a ball against a box takes the box's
/// turn into account, and two boxes are compared by their world boxes.
/// </summary>
internal static class Overlap
{
    internal static bool Test(Collider first, Collider second, out Vector3 point, out Vector3 normal, out float depth)
    {
        switch (first, second)
        {
            case (SphereCollider a, SphereCollider b):
                return Spheres(a, b, out point, out normal, out depth);
            case (SphereCollider a, BoxCollider b):
                return SphereBox(a, b, out point, out normal, out depth);
            case (BoxCollider a, SphereCollider b):
                var touching = SphereBox(b, a, out point, out normal, out depth);
                normal = -normal;
                return touching;
            default:
                return Boxes(first, second, out point, out normal, out depth);
        }
    }

    private static bool Spheres(SphereCollider a, SphereCollider b, out Vector3 point, out Vector3 normal, out float depth)
    {
        var from = b.WorldCenter;
        var offset = a.WorldCenter - from;
        var reach = a.WorldRadius + b.WorldRadius;
        var distance = offset.Length();
        normal = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        point = from + (normal * b.WorldRadius);
        depth = reach - distance;
        return depth >= 0f;
    }

    private static bool SphereBox(SphereCollider sphere, BoxCollider box, out Vector3 point, out Vector3 normal, out float depth)
    {
        var centre = sphere.WorldCenter;
        var radius = sphere.WorldRadius;
        point = box.ClosestPoint(centre);
        var offset = centre - point;
        var distance = offset.Length();
        if (distance > 1e-6f)
        {
            normal = offset / distance;
            depth = radius - distance;
            return depth >= 0f;
        }

        // The ball's centre is inside the box: it leaves by the nearest face.
        point = box.NearestFacePoint(centre, out normal);
        depth = radius + Vector3.Distance(centre, point);
        return true;
    }

    private static bool Boxes(Collider first, Collider second, out Vector3 point, out Vector3 normal, out float depth)
    {
        var a = first.Bounds;
        var b = second.Bounds;
        var low = Vector3.Max(a.Min, b.Min);
        var high = Vector3.Min(a.Max, b.Max);
        var overlap = high - low;
        point = (low + high) * 0.5f;
        normal = Vector3.UnitY;
        depth = float.PositiveInfinity;
        if (overlap.X < 0f || overlap.Y < 0f || overlap.Z < 0f)
        {
            depth = 0f;
            return false;
        }

        // Out along the axis of least overlap, away from the second box's centre.
        for (var axis = 0; axis < 3; axis++)
        {
            if (overlap[axis] < depth)
            {
                depth = overlap[axis];
                normal = Vector3.Zero;
                normal[axis] = a.Center[axis] >= b.Center[axis] ? 1f : -1f;
            }
        }

        return true;
    }
}
