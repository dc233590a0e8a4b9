/*
 * Checks a camera's mapping between world, viewport and screen, its frustum planes, and the choice
 * of the main camera. The constructor resets the engine, and as xunit builds a new instance for
 * each case, every case starts without the cameras of the last one. The collection keeps these
 * tests from running beside others that use the same static state. MakeCamera gives a camera with
 * a 200 by 100 target, which fixes the expected pixel positions, while AddCamera sets only what
 * the main camera test needs.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Plane = Skyraid.Platform.Rendering.Plane;

namespace Skyraid.Tests.Platform.Rendering;

[Collection(EngineStateCollection.Name)]
public sealed class CameraTests
{
    public CameraTests() => Engine.Reset();

    public static TheoryData<bool> BothProjections => [false, true];

    public static TheoryData<Vector3> WorldPoints => new()
    {
        new Vector3(0f, 0f, 0f),
        new Vector3(3f, -2f, 4f),
        new Vector3(-6f, 5f, -3f),
        new Vector3(0.5f, 0.25f, 40f),
    };

    [Theory]
    [MemberData(nameof(BothProjections))]
    public void A_point_on_the_view_axis_lands_in_the_middle_at_its_distance(bool orthographic)
    {
        var camera = MakeCamera(new Vector3(0f, 0f, -10f), Vector3.Zero, orthographic);
        var screen = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        // The middle of a 200 by 100 target is (100, 50). Z is the distance along the view axis,
        // from -10 to 5, and is the same for both projections.
        AssertClose(new Vector3(100f, 50f, 15f), screen);
    }

    [Theory]
    [MemberData(nameof(BothProjections))]
    public void Right_and_up_in_the_world_are_right_and_up_on_the_screen(bool orthographic)
    {
        // The pointer's space: origin at the bottom-left corner, y upwards.
        var camera = MakeCamera(new Vector3(0f, 0f, -10f), Vector3.Zero, orthographic);
        var screen = camera.WorldToScreenPoint(new Vector3(1f, 1f, 0f));
        Assert.True(screen.X > 100f, $"x {screen.X}");
        Assert.True(screen.Y > 50f, $"y {screen.Y}");
    }

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void Screen_points_lead_back_to_the_world_points_they_came_from(Vector3 world)
    {
        foreach (var orthographic in new[] { false, true })
        {
            // The camera is off the axes and tilted down, so x, y and z all mix in the view
            // transform and a swapped or flipped axis cannot cancel out.
            var camera = MakeCamera(new Vector3(4f, 12f, -15f), new Vector3(0f, 1f, 2f), orthographic);
            var screen = camera.WorldToScreenPoint(world);
            // This works because the screen point keeps its depth in Z; X and Y alone would give
            // only a ray.
            AssertClose(world, camera.ScreenToWorldPoint(screen));

            // The ray through that screen point passes through the world point.
            var ray = camera.ScreenPointToRay(screen);
            // The dot product is the world point's distance along the ray. Feeding it to GetPoint
            // returns the same point only if the direction has unit length and the ray really
            // passes through it.
            var along = Vector3.Dot(world - ray.Origin, ray.Direction);
            Assert.True(along > 0f);
            AssertClose(world, ray.GetPoint(along));
        }
    }

    [Fact]
    public void A_perspective_ray_starts_on_the_near_plane_and_spreads_from_the_camera()
    {
        var camera = MakeCamera(new Vector3(0f, 5f, 0f), new Vector3(0f, 5f, 10f), orthographic: false);
        var centre = camera.ScreenPointToRay(new Vector2(100f, 50f));
        // The camera looks along +z from z = 0, so the near plane lies at z = NearClipPlane.
        AssertClose(new Vector3(0f, 5f, camera.NearClipPlane), centre.Origin);
        AssertClose(Vector3.UnitZ, centre.Direction);
        // (200, 100) is the top right corner, since y counts upwards.
        var corner = camera.ScreenPointToRay(new Vector2(200f, 100f));
        Assert.True(corner.Direction.X > 0f && corner.Direction.Y > 0f);
    }

    [Theory]
    [MemberData(nameof(BothProjections))]
    public void Inside_every_frustum_plane_is_exactly_what_projects_onto_the_screen(bool orthographic)
    {
        var camera = MakeCamera(new Vector3(3f, 8f, -12f), new Vector3(-1f, 0f, 4f), orthographic);
        // Brings the far plane close enough for the grid below to reach past it.
        camera.FarClipPlane = 40f;
        var planes = GeometryUtility.CalculateFrustumPlanes(camera);
        var checkedInside = 0;
        for (var x = -30f; x <= 30f; x += 2.5f)
        {
            for (var y = -20f; y <= 30f; y += 2.5f)
            {
                for (var z = -20f; z <= 40f; z += 2.5f)
                {
                    // The uneven offset moves the samples off round coordinates, where a point
                    // lying right on a plane could be judged differently by the two calculations
                    // through rounding.
                    var p = new Vector3(x, y, z) + new Vector3(0.1f, 0.2f, 0.3f);
                    var v = camera.WorldToViewportPoint(p);
                    // X and Y run from 0 to 1 across the view, but Z is compared with the clip
                    // distances, so it is in world units.
                    var onScreen = v.X is > 0f and < 1f && v.Y is > 0f and < 1f && v.Z > camera.NearClipPlane && v.Z < camera.FarClipPlane;
                    var insidePlanes = planes.All(plane => plane.GetDistanceToPoint(p) > 0f);
                    Assert.True(onScreen == insidePlanes, $"{p}: viewport {v}, inside planes {insidePlanes}");
                    checkedInside += insidePlanes ? 1 : 0;
                }
            }
        }

        // If every point were out of view the two answers would agree all the way through and
        // prove nothing.
        Assert.True(checkedInside > 50, "the grid should put a fair number of points in view");
    }

    /// <summary>
    /// A box counts as in view when any part may be inside. Centred at z = 91 it lies beyond the
    /// far plane at z = 90, but its near side at 89 is within. The box of size 500 encloses the
    /// whole view, so none of its corners is inside and a test of corners alone would reject it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 2f, true)]
    [InlineData(0f, 0f, -20f, 2f, false)]
    [InlineData(0f, 0f, 200f, 2f, false)]
    [InlineData(0f, 0f, 91f, 4f, true)]
    [InlineData(60f, 0f, 10f, 2f, false)]
    [InlineData(8f, 0f, 10f, 4f, true)]
    [InlineData(0f, 0f, -10f, 500f, true)]
    public void Boxes_out_of_view_fail_the_plane_test(float x, float y, float z, float size, bool expected)
    {
        // The camera sits at (0, 0, -10) looking along +z with a 60 degree view, seeing up to 100 units ahead.
        var camera = MakeCamera(new Vector3(0f, 0f, -10f), Vector3.Zero, orthographic: false);
        camera.FarClipPlane = 100f;
        // This overload fills six planes supplied by the caller, so the stack can hold them.
        Span<Plane> planes = stackalloc Plane[6];
        GeometryUtility.CalculateFrustumPlanes(camera, planes);
        Assert.Equal(expected, GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(x, y, z), new Vector3(size))));
    }

    [Fact]
    public void The_aspect_follows_the_target_texture_and_a_scaled_camera_sees_the_same()
    {
        var camera = MakeCamera(new Vector3(0f, 0f, -10f), Vector3.Zero, orthographic: false);
        Assert.Equal(2f, camera.Aspect);
        var before = camera.WorldToScreenPoint(new Vector3(1f, 2f, 3f));
        // An uneven scale would distort the projected point if it entered the view transform.
        camera.Transform.LocalScale = new Vector3(3f, 0.5f, 2f);
        AssertClose(before, camera.WorldToScreenPoint(new Vector3(1f, 2f, 3f)));
    }

    [Fact]
    public void The_main_camera_is_the_first_tagged_one_else_the_lowest_depth()
    {
        Assert.Null(Camera.Main);
        var high = AddCamera("high", depth: 5f);
        var low = AddCamera("low", depth: -1f);
        // With no camera tagged, the lowest depth wins, here -1, although that camera was created
        // second.
        Assert.Same(low, Camera.Main);

        var tagged = AddCamera("tagged", depth: 10f);
        tagged.GameObject.Tag = Camera.MainCameraTag;
        // The tag outranks depth: this camera has the highest depth of the three.
        Assert.Same(tagged, Camera.Main);

        // From here on the current winner is removed each time, by disabling it, deactivating its
        // object and destroying it, and the choice falls to the next in line.
        tagged.Enabled = false;
        Assert.Same(low, Camera.Main);
        low.GameObject.SetActive(false);
        Assert.Same(high, Camera.Main);
        GameObject.DestroyImmediate(high.GameObject);
        Assert.Null(Camera.Main);
        // The tagged and low cameras still exist but are disabled or inactive, so the empty list
        // shows that it leaves such cameras out.
        Assert.Empty(Camera.AllCameras);
    }

    private static Camera AddCamera(string name, float depth)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    private static Camera MakeCamera(Vector3 position, Vector3 target, bool orthographic)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        // Must follow the position, because the rotation is worked out from where the camera
        // stands.
        camera.Transform.LookAt(target);
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 8f;
        camera.TargetTexture = new RenderTexture(200, 100);
        return camera;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // The tolerance grows with the distance from the origin, as float error does: about 0.04
        // for a point 40 units out, and never less than 0.001.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
    }
}
