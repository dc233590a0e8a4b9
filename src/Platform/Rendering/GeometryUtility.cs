using System.Numerics;

namespace Skyraid.Platform.Rendering;

/// <summary>The six planes of a camera's view and the test of a box against them.</summary>
public static class GeometryUtility
{
    /// <summary>
    /// The planes in the order left, right, bottom, top, near, far, their normals pointing into the view, so a point
    /// is inside when its distance to every plane is above zero.
    /// </summary>
    public static Plane[] CalculateFrustumPlanes(Camera camera)
    {
        var planes = new Plane[6];
        CalculateFrustumPlanes(camera.WorldToClipMatrix, planes);
        return planes;
    }

    /// <summary>Fills <paramref name="planes"/> (six or more) without allocating, for use every frame.</summary>
    public static void CalculateFrustumPlanes(Camera camera, Span<Plane> planes) => CalculateFrustumPlanes(camera.WorldToClipMatrix, planes);

    /// <summary>The planes of a world-to-clip matrix (row-vector convention, depth in [-1, 1]).</summary>
    public static void CalculateFrustumPlanes(in Matrix4x4 worldToClip, Span<Plane> planes)
    {
        if (planes.Length < 6)
        {
            throw new ArgumentException("six planes are needed", nameof(planes));
        }

        var m = worldToClip;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = ToPlane(w + x);
        planes[1] = ToPlane(w - x);
        planes[2] = ToPlane(w + y);
        planes[3] = ToPlane(w - y);
        planes[4] = ToPlane(w + z);
        planes[5] = ToPlane(w - z);
    }

    /// <summary>True when the box is inside or crosses every plane; a box outside one plane is out of view.</summary>
    public static bool TestPlanesAABB(ReadOnlySpan<Plane> planes, Bounds bounds)
    {
        var center = bounds.Center;
        var extents = bounds.Extents;
        foreach (var plane in planes)
        {
            // The corner furthest along the normal decides: if even that one is behind, the whole box is.
            var n = plane.Normal;
            var reach = (MathF.Abs(n.X) * extents.X) + (MathF.Abs(n.Y) * extents.Y) + (MathF.Abs(n.Z) * extents.Z);
            if (plane.GetDistanceToPoint(center) + reach < 0f)
            {
                return false;
            }
        }

        return true;
    }

    private static Plane ToPlane(Vector4 coefficients) => new(new Vector3(coefficients.X, coefficients.Y, coefficients.Z), coefficients.W);
}
