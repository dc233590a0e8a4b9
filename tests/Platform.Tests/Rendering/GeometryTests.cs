/*
 * Checks the maths of Bounds and Plane: where rays enter them, signed distances, and how a box
 * grows or is transformed. Everything here is a plain value with no scene behind it, so no engine
 * reset is needed. Expected results are worked out by hand, except for the transformed box, which
 * is compared with one built corner by corner.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;
using Plane = Skyraid.Platform.Rendering.Plane;

namespace Skyraid.Tests.Platform.Rendering;

public sealed class GeometryTests
{
    /// <summary>
    /// A ray that starts inside hits at distance 0, and one that runs along a face, at x = 1, still
    /// counts. The diagonal one covers 4 units on each axis, so the entry is at the root of 48,
    /// about 6.93, in world units although the direction given is longer than 1.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, float> BoxRays => new()
    {
        // origin, direction, hits, distance to the entry point; the box spans -1..1 on every axis.
        { new Vector3(0, 0, -5), Vector3.UnitZ, true, 4f },
        { new Vector3(0, 0, -5), -Vector3.UnitZ, false, 0f },
        { new Vector3(0, 0, 0), Vector3.UnitX, true, 0f },
        { new Vector3(2, 0, -5), Vector3.UnitZ, false, 0f },
        { new Vector3(1, 0, -5), Vector3.UnitZ, true, 4f },
        { new Vector3(-5, -5, -5), Vector3.One, true, MathF.Sqrt(48f) },
    };

    [Theory]
    [MemberData(nameof(BoxRays))]
    public void A_ray_meets_a_box_where_it_enters(Vector3 origin, Vector3 direction, bool hits, float distance)
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2f));
        Assert.Equal(hits, box.IntersectRay(new Ray(origin, direction), out var found));
        Assert.Equal(distance, found, 4);
    }

    /// <summary>
    /// A plane behind the ray is no hit but still yields its negative distance, while a parallel
    /// one yields 0. At 90 degrees the float cosine is tiny rather than zero, so nearly parallel
    /// has to count as parallel; dividing by it would give an enormous distance.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, true, 5f)]
    [InlineData(0f, -5f, false, -5f)]
    [InlineData(90f, 5f, false, 0f)]
    public void A_ray_meets_a_plane_only_ahead_of_it(float tiltDegrees, float height, bool hits, float enter)
    {
        // A ray from (0, height, 0) pointing down, tilted towards x: the ground plane y = 0 lies below it.
        var tilt = tiltDegrees * MathF.PI / 180f;
        var ray = new Ray(new Vector3(0f, height, 0f), new Vector3(MathF.Sin(tilt), -MathF.Cos(tilt), 0f));
        var ground = new Plane(Vector3.UnitY, Vector3.Zero);
        Assert.Equal(hits, ground.Raycast(ray, out var found));
        Assert.Equal(enter, found, 4);
    }

    [Fact]
    public void A_plane_through_a_point_measures_signed_distances()
    {
        // The normal has length 2 and must be normalised: y = 5 is 2 above the plane at y = 3, not
        // 4. A zero normal has no direction and is refused.
        var plane = new Plane(new Vector3(0f, 2f, 0f), new Vector3(0f, 3f, 0f));
        Assert.Equal(2f, plane.GetDistanceToPoint(new Vector3(7f, 5f, -1f)), 5);
        Assert.Equal(-3f, plane.GetDistanceToPoint(Vector3.Zero), 5);
        Assert.Throws<ArgumentException>(() => new Plane(Vector3.Zero, 1f));
    }

    [Fact]
    public void Encapsulating_grows_the_box_to_hold_points_and_boxes()
    {
        // Starts as a single point. The second box spans -1 to 1 in x and y and 4 to 6 in z, which
        // sets the lower x and the upper z.
        var box = new Bounds(new Vector3(1f, 1f, 1f), Vector3.Zero);
        box.Encapsulate(new Vector3(3f, -1f, 1f));
        box.Encapsulate(new Bounds(new Vector3(0f, 0f, 5f), new Vector3(2f)));
        Assert.Equal(new Vector3(-1f, -1f, 1f), box.Min);
        Assert.Equal(new Vector3(3f, 1f, 6f), box.Max);
        Assert.True(box.Contains(new Vector3(0f, 0f, 3f)));
        Assert.False(box.Contains(new Vector3(0f, 0f, 7f)));
    }

    [Fact]
    public void A_transformed_box_holds_the_turned_scaled_and_moved_corners()
    {
        var box = new Bounds(new Vector3(1f, 0f, 0f), new Vector3(2f, 4f, 6f));
        // System.Numerics applies the left matrix first: scale, then turn, then move. In another
        // order the move would be scaled or turned as well.
        var matrix = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        var moved = box.Transformed(matrix);
        var expected = default(Bounds);
        var first = true;
        for (var i = 0; i < 8; i++)
        {
            // The three bits of i choose the low or high side of each axis, so 0 to 7 visits all
            // corners; i = 5 takes Max.X, Min.Y and Max.Z.
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var p = Vector3.Transform(corner, matrix);
            if (first)
            {
                // The first corner has to start the box. A default Bounds is a point at the
                // origin, which would be drawn in although the moved box spans x 4 to 16.
                expected = new Bounds(p, Vector3.Zero);
                first = false;
            }

            expected.Encapsulate(p);
        }

        AssertClose(expected.Min, moved.Min);
        AssertClose(expected.Max, moved.Max);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
