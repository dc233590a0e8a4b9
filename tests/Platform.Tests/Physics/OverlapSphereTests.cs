/*
 * Checks which colliders OverlapSphere reports for a ball of radius 4 at the origin. The
 * constructor resets the static Engine, and the helpers place shapes just inside or outside reach.
 * No frames run, so the query must see positions and rotations as they stand.
 */
using System.Numerics;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;
using static Skyraid.Platform.Physics.Physics;

namespace Skyraid.Tests.Platform.Physics;

public sealed class OverlapSphereTests
{
    private readonly List<Collider> found = [];

    public OverlapSphereTests() => Engine.Reset();

    [Fact]
    public void The_ball_finds_what_it_touches_on_the_layers_asked_for_and_no_more()
    {
        var near = Ball("near", new Vector3(3f, 0f, 0f), radius: 1f, layer: 17);
        // Its centre is about 5.66 away, beyond the combined radii of 5, though the bounding boxes
        // of the two balls overlap.
        Ball("too far", new Vector3(4f, 4f, 0f), radius: 1f, layer: 17);
        // Square on, its near face would stand 4.7 away; turned, a corner reaches in.
        var turned = Box("turned", new Vector3(0f, 0f, 5.2f), new Vector3(4f, 4f, 1f), layer: 18);
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // Its near face is at x = -4.1, just 0.1 out of reach.
        var sideways = Box("sideways", new Vector3(-4.6f, 0f, 0f), new Vector3(1f, 1f, 1f), layer: 18);
        // Well inside the ball, so only the layer mask can keep it out.
        Box("other layer", new Vector3(0f, 1f, 0f), Vector3.One, layer: 4);
        var gate = Box("gate", new Vector3(0f, -2f, 0f), Vector3.One, layer: 17);
        gate.IsTrigger = true;

        OverlapSphere(Vector3.Zero, 4f, found, LayerMask.GetMask(17, 18));
        // Sorted by name, so the test does not depend on the order of the results.
        Assert.Equal(["gate", "near", "turned"], found.Select(c => c.Name).Order());
        Assert.DoesNotContain(sideways, found);

        // The same list is passed again and must be refilled, not added to: a gate left from the
        // first call would fail the next check.
        OverlapSphere(Vector3.Zero, 4f, found, LayerMask.GetMask(17, 18), hitTriggers: false);
        Assert.Equal([near], found.Where(c => c.Layer == 17));
        Assert.Contains(turned, found);
    }

    private static SphereCollider Ball(string name, Vector3 position, float radius, int layer)
    {
        var gameObject = new GameObject(name) { Layer = layer };
        gameObject.Transform.Position = position;
        var collider = gameObject.AddComponent<SphereCollider>();
        collider.Radius = radius;
        return collider;
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer)
    {
        var gameObject = new GameObject(name) { Layer = layer };
        gameObject.Transform.Position = position;
        var collider = gameObject.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }
}
