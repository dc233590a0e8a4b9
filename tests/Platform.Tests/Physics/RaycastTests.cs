/*
 * Checks ray casts against box and sphere colliders: which collider is reported, at what distance,
 * point and normal, and which are passed over. Raycast and RaycastAll are called without a list of
 * colliders, so they search static engine state; that is why each test begins with Engine.Reset()
 * and only then builds its own objects. Box makes the box colliders, and AssertClose compares
 * vectors within a small tolerance.
 */
using System.Numerics;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using static Skyraid.Platform.Physics.Physics;

namespace Skyraid.Tests.Platform.Physics;

public sealed class RaycastTests
{
    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void A_ray_hits_the_nearest_collider_in_its_way_with_the_point_and_normal_of_its_face()
    {
        Engine.Reset();
        // The far box is created first, and the box aside has the smallest z but spans x 4.5 to
        // 5.5, off the ray. Neither creation order nor depth alone would therefore pick the right
        // one.
        Box("far", new Vector3(0f, 0f, 20f), Vector3.One);
        var near = Box("near", new Vector3(0f, 0f, 10f), new Vector3(2f));
        Box("aside", new Vector3(5f, 0f, 5f), Vector3.One);

        Assert.True(Raycast(Forward, out var hit));

        Assert.Same(near, hit.Collider);
        // The near box is 2 units deep around z = 10, so its front face lies at z = 9.
        Assert.Equal(9f, hit.Distance, 4);
        AssertClose(new Vector3(0f, 0f, 9f), hit.Point);
        AssertClose(-Vector3.UnitZ, hit.Normal);
        Assert.Same(near.GameObject, hit.GameObject);
    }

    /// <summary>
    /// Each row names one change to a setup that is otherwise hit. "in reach" has no case in the
    /// switch below, so it runs the setup unchanged.
    /// </summary>
    public static TheoryData<string, bool> Filters => new()
    {
        { "in reach", true },
        { "beyond the length", false },
        { "layer masked out", false },
        { "disabled", false },
        { "object inactive", false },
        { "trigger left out", false },
        { "ray starts inside", false },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Only_enabled_colliders_on_active_objects_of_a_wanted_layer_within_reach_are_hit(string situation, bool hits)
    {
        Engine.Reset();
        var box = Box("target", new Vector3(0f, 0f, 10f), Vector3.One);
        box.GameObject.Layer = 17;
        var ray = Forward;
        var length = 100f;
        var mask = LayerMask.GetMask(4, 17);
        var triggers = true;
        switch (situation)
        {
            case "beyond the length":
                // The front face is at 9.5, so a length of 9 ends half a unit short.
                length = 9f;
                break;
            case "layer masked out":
                mask = LayerMask.GetMask(4, 8);
                break;
            case "disabled":
                box.Enabled = false;
                break;
            case "object inactive":
                box.GameObject.SetActive(false);
                break;
            case "trigger left out":
                // Both halves are needed: the collider becomes a trigger, and the query asks to
                // leave triggers out.
                box.IsTrigger = true;
                triggers = false;
                break;
            case "ray starts inside":
                // The ray starts at the box's centre, and a box that holds the origin is not
                // reported.
                ray = new Ray(new Vector3(0f, 0f, 10f), Vector3.UnitZ);
                break;
        }

        Assert.Equal(hits, Raycast(ray, out _, length, mask, triggers));
    }

    [Fact]
    public void A_box_turns_and_stretches_with_its_object()
    {
        Engine.Reset();
        var box = Box("plank", new Vector3(0f, 0f, 10f), new Vector3(4f, 1f, 1f));
        // A quarter turn about y lays the local x axis along z. The length is 4 x 2 = 8, half of
        // it 4, so the plank begins at z = 10 - 4 = 6.
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);

        // Turned a quarter, the plank's long side (4 x 2 units) lies along the ray.
        Assert.True(Raycast(Forward, out var hit));
        Assert.Equal(6f, hit.Distance, 3);
        AssertClose(-Vector3.UnitZ, hit.Normal);
        // Once turned, the plank covers only x -0.5 to 0.5, so a ray at 1.2 misses; unturned it
        // would reach x = 4 and be hit.
        Assert.False(Raycast(new Ray(new Vector3(1.2f, 0f, 0f), Vector3.UnitZ), out _));
    }

    [Fact]
    public void A_sphere_is_hit_on_its_surface_and_grows_with_its_object()
    {
        Engine.Reset();
        var ball = new GameObject("ball").AddComponent<SphereCollider>();
        ball.Transform.Position = new Vector3(0f, 0f, 10f);
        ball.Radius = 1f;
        // Only y is stretched, yet the front moves to z = 7: the largest scale multiplies the
        // radius, 1 x 3, and the shape stays a sphere. The rays at x = 2.5 and 3.5 confirm the
        // radius of 3 sideways.
        ball.Transform.LocalScale = new Vector3(1f, 3f, 1f);

        Assert.True(Raycast(Forward, out var hit));
        Assert.Equal(7f, hit.Distance, 4);
        AssertClose(-Vector3.UnitZ, hit.Normal);
        Assert.True(Raycast(new Ray(new Vector3(2.5f, 0f, 0f), Vector3.UnitZ), out _));
        Assert.False(Raycast(new Ray(new Vector3(3.5f, 0f, 0f), Vector3.UnitZ), out _));
    }

    [Fact]
    public void All_hits_come_nearest_first()
    {
        Engine.Reset();
        // Added before the near box, so the expected order cannot come from the order of creation.
        var far = Box("far", new Vector3(0f, 0f, 20f), Vector3.One);
        var near = Box("near", new Vector3(0f, 0f, 10f), Vector3.One);
        var hits = new List<RaycastHit>();

        Assert.Equal(2, RaycastAll(Forward, hits));
        Assert.Equal([near, far], hits.Select(h => h.Collider));
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = position;
        box.Size = size;
        return box;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
