/*
 * Checks the geometry and the hierarchy of transforms: Euler angles, world and local poses,
 * changes of parent, sibling order and lookup by path. Most expected values are worked out by hand
 * or read before a change and compared after it. Vectors are compared by distance and rotations by
 * their dot product, through the two helpers at the end. Each test resets the engine first, since
 * new objects join its static scene.
 */
using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Scene;

public sealed class TransformTests
{
    private readonly FakeClock clock = new();

    private const float Tolerance = 1e-4f;


    /// <summary>Degrees in, and where the forward, right and up axes then point in world space.</summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f, 0f, 1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f, -1f, 0f, 0f)]
    public void Euler_angles_turn_the_axes_about_x_y_and_z(float x, float y, float z, float fx, float fy, float fz, float rx, float ry, float rz)
    {
        Engine.Reset(clock);
        var transform = new GameObject().Transform;

        transform.LocalEulerAngles = new Vector3(x, y, z);

        // The first three expected numbers are the forward axis, the last three the right axis.
        // Unturned, these are +Z and +X: 90 degrees about y takes forward to +X and right to -Z,
        // and 90 about x tips forward to -Y.
        AssertClose(new Vector3(fx, fy, fz), transform.Forward);
        AssertClose(new Vector3(rx, ry, rz), transform.Right);
    }

    [Fact]
    public void Euler_angles_apply_z_first_then_x_then_y()
    {
        Engine.Reset(clock);
        // Three different angles, none of them zero, so that another order of turning would put
        // the point elsewhere.
        var combined = EulerAngles.ToQuaternion(new Vector3(30f, 45f, 60f));
        var z = EulerAngles.ToQuaternion(new Vector3(0f, 0f, 60f));
        var x = EulerAngles.ToQuaternion(new Vector3(30f, 0f, 0f));
        var y = EulerAngles.ToQuaternion(new Vector3(0f, 45f, 0f));

        var point = new Vector3(1f, 2f, 3f);
        // Read from the inside out: z is applied first, then x, then y.
        var stepwise = Vector3.Transform(Vector3.Transform(Vector3.Transform(point, z), x), y);

        AssertClose(stepwise, Vector3.Transform(point, combined));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 200f, 5f)]
    [InlineData(80f, 270f, 120f)]
    [InlineData(300f, 10f, 359f)]
    public void Euler_angles_read_back_as_set_in_the_range_0_to_360(float x, float y, float z)
    {
        Engine.Reset(clock);
        var transform = new GameObject().Transform;

        // The x angles lie within 90 degrees of zero (300 stands for -60). Beyond that, a second
        // set of angles describes the same rotation, and the one read back could differ from the
        // one set.
        transform.LocalEulerAngles = new Vector3(x, y, z);

        // The tolerance is in degrees and wider than the default, because the angles pass through
        // a quaternion and back.
        AssertClose(new Vector3(x, y, z), transform.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void Looking_straight_down_keeps_the_rotation_though_yaw_and_roll_merge()
    {
        Engine.Reset(clock);
        var transform = new GameObject().Transform;
        // At x = 90, y and z turn about the same line and only their difference counts: y 30 with
        // z 10 is the same rotation as y 20 with z 0. The angles read back may therefore differ
        // from those set.
        transform.LocalEulerAngles = new Vector3(90f, 30f, 10f);
        var rotation = transform.LocalRotation;

        // Not a no-op: reading works the angles out from the rotation, and writing builds the
        // rotation anew from them.
        transform.LocalEulerAngles = transform.LocalEulerAngles;

        AssertSameRotation(rotation, transform.LocalRotation);
    }

    /// <summary>
    /// The scale is one number for all axes. A turned child under an unevenly scaled parent would
    /// be sheared, which position, rotation and scale cannot express.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> ParentPoses => new()
    {
        { Vector3.Zero, Vector3.Zero, 1f },
        { new Vector3(5f, 0f, -3f), Vector3.Zero, 1f },
        { new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f), 2f },
        { new Vector3(-4f, 1f, 7f), new Vector3(30f, 45f, 60f), 0.5f },
    };

    [Theory]
    [MemberData(nameof(ParentPoses))]
    public void Setting_a_parent_keeps_the_world_pose(Vector3 parentPosition, Vector3 parentEuler, float parentScale)
    {
        Engine.Reset(clock);
        var parent = new GameObject("P").Transform;
        parent.LocalPosition = parentPosition;
        parent.LocalEulerAngles = parentEuler;
        parent.LocalScale = new Vector3(parentScale);
        var child = new GameObject("C").Transform;
        child.LocalPosition = new Vector3(2f, -1f, 4f);
        child.LocalEulerAngles = new Vector3(10f, 20f, 30f);
        child.LocalScale = new Vector3(3f);
        // The world pose is taken before the change, as the reference for both attaching and
        // detaching.
        var (position, rotation, scale) = (child.Position, child.Rotation, child.LossyScale);

        // Keeping the world pose is the default, so the local values must change: under a parent
        // of scale 2, the child's scale of 3 becomes 1.5 locally.
        child.SetParent(parent);

        Assert.Same(parent, child.Parent);
        AssertClose(position, child.Position);
        AssertSameRotation(rotation, child.Rotation);
        AssertClose(scale, child.LossyScale);
        AssertClose(position, parent.TransformPoint(child.LocalPosition));
        AssertClose(child.LocalPosition, parent.InverseTransformPoint(position));

        // Detaching keeps the world pose as well, and without a parent the local scale equals the
        // world scale.
        child.SetParent(null);

        Assert.Null(child.Parent);
        AssertClose(position, child.Position);
        AssertSameRotation(rotation, child.Rotation);
        AssertClose(scale, child.LocalScale);
    }

    [Fact]
    public void Setting_a_parent_without_keeping_the_world_pose_keeps_the_local_one()
    {
        Engine.Reset(clock);
        var parent = new GameObject("P").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        var child = new GameObject("C").Transform;
        child.LocalPosition = new Vector3(1f, 0f, 0f);

        child.SetParent(parent, worldPositionStays: false);

        AssertClose(new Vector3(1f, 0f, 0f), child.LocalPosition);
        // The parent's scale applies to the child's offset too: 10 + 2 * 1 = 12.
        AssertClose(new Vector3(12f, 0f, 0f), child.Position);
        AssertClose(new Vector3(2f), child.LossyScale);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_itself_or_of_its_descendant()
    {
        Engine.Reset(clock);
        var root = new GameObject("R").Transform;
        var child = new GameObject("C", root).Transform;

        // A parent that would close a loop is ignored without an exception, and the existing links
        // stay as they were.
        root.SetParent(child);
        root.SetParent(root);

        Assert.Null(root.Parent);
        Assert.Same(root, child.Parent);
    }

    [Fact]
    public void Setting_the_world_pose_under_a_parent_places_it_there()
    {
        Engine.Reset(clock);
        var parent = new GameObject("P").Transform;
        parent.LocalPosition = new Vector3(1f, 2f, 3f);
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var child = new GameObject("C", parent).Transform;
        var rotation = EulerAngles.ToQuaternion(new Vector3(0f, 45f, 0f));

        child.SetPositionAndRotation(new Vector3(5f, 5f, 5f), rotation);

        AssertClose(new Vector3(5f, 5f, 5f), child.Position);
        AssertSameRotation(rotation, child.Rotation);
        // World yaw 45 under a parent turned by 90 leaves 45 - 90 = -45 degrees, which reads back
        // as 315.
        AssertClose(new Vector3(0f, 315f, 0f), child.LocalEulerAngles, 1e-2f);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -5f)]
    [InlineData(3f, 4f, 5f)]
    [InlineData(0f, 10f, 0f)]
    public void Looking_at_a_point_turns_forward_towards_it(float x, float y, float z)
    {
        Engine.Reset(clock);
        var transform = new GameObject().Transform;
        // Away from the origin, so that the argument has to be treated as a point and not as a
        // direction.
        transform.LocalPosition = new Vector3(1f, 1f, 1f);
        // The data are offsets from the transform. They include one directly behind it and one
        // straight up, where the view direction is parallel to the y axis.
        var target = new Vector3(1f + x, 1f + y, 1f + z);

        transform.LookAt(target);

        AssertClose(Vector3.Normalize(target - transform.Position), transform.Forward);
    }

    [Fact]
    public void Sibling_order_can_be_read_and_changed_for_children_and_roots()
    {
        Engine.Reset(clock);
        var parent = new GameObject("P").Transform;
        var a = new GameObject("a", parent).Transform;
        var b = new GameObject("b", parent).Transform;
        var c = new GameObject("c", parent).Transform;

        c.SetAsFirstSibling();
        a.SetAsLastSibling();
        // An index past the end is clamped to the last place. From a b c the order goes to c a b,
        // then c b a, then c a b.
        b.SetSiblingIndex(99);

        Assert.Equal(["c", "a", "b"], parent.Children.Select(t => t.GameObject.Name));
        Assert.Equal(2, b.GetSiblingIndex());

        var second = new GameObject("Q").Transform;
        // Roots have an order of their own: Q was made after P, and moving it to the front pushes
        // P to index 1.
        second.SetAsFirstSibling();
        Assert.Equal(0, second.GetSiblingIndex());
        Assert.Equal(1, parent.GetSiblingIndex());
    }

    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/deep", "deep")]
    [InlineData("b", null)]
    [InlineData("a/b", null)]
    [InlineData("deep", null)]
    public void A_descendant_is_found_by_a_path_of_names(string path, string? found)
    {
        Engine.Reset(clock);
        var root = new GameObject("R").Transform;
        var a = new GameObject("a", root).Transform;
        _ = new GameObject("deep", a);

        // Each part of the path names a direct child of the object before it, so "deep" alone is
        // not found from the root. A missing part gives null.
        Assert.Equal(found, root.Find(path)?.GameObject.Name);
    }

    [Fact]
    public void World_scale_is_the_product_of_the_scales_up_the_chain()
    {
        Engine.Reset(clock);
        var root = new GameObject("R").Transform;
        root.LocalScale = new Vector3(2f, 3f, 4f);
        var child = new GameObject("C", root).Transform;
        child.LocalScale = new Vector3(0.5f, 2f, 1f);

        // Nothing is rotated, so the axes multiply separately: 2 * 0.5, 3 * 2 and 4 * 1.
        AssertClose(new Vector3(1f, 6f, 4f), child.LossyScale);
    }

    [Fact]
    public void A_child_moves_to_its_new_parents_scene()
    {
        Engine.Reset(clock);
        var kept = new GameObject("kept");
        GameObject.DontDestroyOnLoad(kept);
        var child = new GameObject("C");
        var grandchild = new GameObject("G", child.Transform);

        // The whole subtree changes scene, so the grandchild is checked, and the child must also
        // leave the roots of the scene it came from.
        child.Transform.SetParent(kept.Transform);

        Assert.Same(SceneManager.KeptScene, grandchild.Scene);
        Assert.DoesNotContain(child, SceneManager.ActiveScene.Roots);
    }

    /// <summary>
    /// A NaN in the result fails as well, because its comparison with the tolerance is false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// For unit quaternions the dot product is 1 or -1 when the rotations are equal, as q and -q
    /// turn alike.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - Tolerance, $"expected {expected}, got {actual}");
}
