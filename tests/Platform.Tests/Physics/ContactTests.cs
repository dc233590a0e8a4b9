/*
 * Checks when the physics step reports contacts, to whom and in what order. The constructor resets
 * the static Engine with a fake clock; Box and Ball then build objects whose ContactLog components
 * write to one shared list. Tests move bodies by gravity or by setting positions, run frames, and
 * compare the whole log, so an extra, missing or reordered message fails. Contacts need a
 * Rigidbody on at least one side. Objects without one serve as fixed scenery.
 */
using System.Numerics;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Platform.Timing;
using Layers = Skyraid.Platform.Physics.Physics;

namespace Skyraid.Tests.Platform.Physics;

public sealed class ContactTests
{
    private const float Step = 0.02f;

    private readonly List<string> log = [];
    private readonly FakeClock clock = new();

    public ContactTests() => Engine.Reset(clock);

    [Fact]
    public void A_falling_body_lands_on_the_ground_once_and_leaves_it_when_lifted_off()
    {
        var ground = Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f), layer: 8);
        var body = Ball("helicopter", new Vector3(0f, 5f, 0f), 0.5f, layer: 11);
        var rigidbody = body.AddComponent<Rigidbody>();
        // A Rigidbody left as added is kinematic and does not fall, so tests that want gravity
        // switch this off.
        rigidbody.IsKinematic = false;

        clock.RunFrames(100, Step);

        // The side with the body is told first. The list also shows that resting for the remaining
        // frames raises no further enter or exit.
        Assert.Equal(["helicopter enter ground", "ground enter helicopter"], log);
        // The ground's top is at y = 0 (centre -0.5, height 1), so a ball of radius 0.5 rests with
        // its centre at 0.5.
        Assert.Equal(0.5f, body.Transform.Position.Y, 1);
        Assert.True(MathF.Abs(rigidbody.Velocity.Y) < 0.5f, $"still moving at {rigidbody.Velocity}");
        var landing = body.GetComponent<ContactLog>()!.Entered.Single();
        Assert.Same(ground.GetComponent<BoxCollider>(), landing.Collider);
        // The normal given to the body points out of the ground, towards the body.
        AssertClose(Vector3.UnitY, landing.Normal);

        // Kinematic again, so the lift comes from the position set here and gravity does not
        // interfere.
        rigidbody.IsKinematic = true;
        body.Transform.Position = new Vector3(0f, 10f, 0f);
        clock.RunFrames(2, Step);

        Assert.Equal(["helicopter enter ground", "ground enter helicopter", "helicopter exit ground", "ground exit helicopter"], log);
    }

    [Fact]
    public void A_kinematic_body_moved_into_a_trigger_by_code_tells_both_sides()
    {
        var gate = Box("gate", new Vector3(0f, 0f, 10f), new Vector3(2f), layer: 17);
        gate.GetComponent<BoxCollider>()!.IsTrigger = true;
        var drone = Ball("drone", Vector3.Zero, 0.5f, layer: 11);
        drone.AddComponent<Rigidbody>();

        // The gate spans z = 9 to 11 and the ball's radius is 0.5, so they overlap at z = 9, 10
        // and 11: enter at 9, exit at 12.
        for (var z = 0; z <= 14; z++)
        {
            drone.Transform.Position = new Vector3(0f, 0f, z);
            clock.RunFrames(1, Step);
        }

        Assert.Equal(["drone enter gate", "gate enter drone", "drone exit gate", "gate exit drone"], log);
        // Clearing Z leaves the sideways and vertical drift, which must be zero: neither gravity
        // nor the trigger may push the body.
        Assert.Equal(Vector3.Zero, drone.Transform.Position with { Z = 0f });
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_the_body_above_it()
    {
        Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f), layer: 8);
        var helicopter = new GameObject("helicopter");
        helicopter.AddComponent(new ContactLog(log));
        helicopter.AddComponent<Rigidbody>();
        helicopter.Transform.Position = new Vector3(0f, 5f, 0f);
        var skid = Ball("skid", Vector3.Zero, 0.5f, layer: 11);
        // The child keeps its local position of zero, so it sits at the helicopter's centre, clear
        // of the ground until the parent is moved down.
        skid.Transform.SetParent(helicopter.Transform, worldPositionStays: false);

        clock.RunFrames(1, Step);
        helicopter.Transform.Position = Vector3.Zero;
        clock.RunFrames(1, Step);

        // Both the collider's object and the body above it hear of the ground, but the ground
        // hears only of the skid, which owns the collider.
        Assert.Equal(["skid enter ground", "helicopter enter ground", "ground enter skid"], log);
    }

    public static TheoryData<string> Apart => new() { "ignored layers", "ignored the other way round", "two static colliders" };

    [Theory]
    [MemberData(nameof(Apart))]
    public void Overlaps_that_are_not_contacts_raise_nothing(string situation)
    {
        Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f), layer: 8);
        var other = Ball("shield", Vector3.Zero, 1f, layer: 13);
        // "two static colliders" matches no case on purpose: without a Rigidbody on either object,
        // the overlap must stay silent.
        switch (situation)
        {
            case "ignored layers":
                other.AddComponent<Rigidbody>();
                // The two ignore cases pass the layers in opposite order, so the rule must hold
                // whichever way round it is given.
                Layers.IgnoreLayerCollision(8, 13);
                break;
            case "ignored the other way round":
                other.AddComponent<Rigidbody>().IsKinematic = false;
                Layers.IgnoreLayerCollision(13, 8);
                break;
        }

        clock.RunFrames(10, Step);

        Assert.Empty(log);
    }

    [Fact]
    public void A_layer_pair_let_touch_again_raises_contacts_again()
    {
        Layers.IgnoreLayerCollision(8, 11);
        Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f), layer: 8);
        Ball("drone", Vector3.Zero, 1f, layer: 11).AddComponent<Rigidbody>();
        clock.RunFrames(2, Step);
        Assert.Empty(log);

        // Nothing moves here. Lifting the rule alone must turn the existing overlap into a new
        // contact.
        Layers.IgnoreLayerCollision(8, 11, ignore: false);
        clock.RunFrames(2, Step);

        Assert.Equal(["drone enter ground", "ground enter drone"], log);
    }

    [Fact]
    public void A_destroyed_collider_ends_its_contacts_on_the_side_that_lives()
    {
        var ground = Box("ground", Vector3.Zero, new Vector3(10f, 1f, 10f), layer: 8);
        Ball("drone", Vector3.Zero, 1f, layer: 11).AddComponent<Rigidbody>();
        clock.RunFrames(1, Step);

        GameObject.Destroy(ground);
        clock.RunFrames(2, Step);

        // The destroyed ground gets no exit message, so there are three entries, not four.
        Assert.Equal(["drone enter ground", "ground enter drone", "drone exit ground"], log);
    }

    [Fact]
    public void A_falling_body_on_a_tilted_box_stops_moving_into_its_face()
    {
        var ramp = Box("ramp", Vector3.Zero, new Vector3(20f, 1f, 20f), layer: 8);
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6f);
        var ball = Ball("crate", new Vector3(0f, 3f, 0f), 0.5f, layer: 12);
        var body = ball.AddComponent<Rigidbody>();
        body.IsKinematic = false;

        clock.RunFrames(80, Step);

        // For this 30 degree tilt the face's normal is about (-0.5, 0.87, 0). Measuring along it
        // leaves the ball free to slide down the ramp.
        var face = Vector3.Transform(Vector3.UnitY, ramp.Transform.Rotation);
        Assert.True(Vector3.Dot(body.Velocity, face) > -0.5f, $"still sinking at {body.Velocity}");
        // A resting ball would read about 1: half the ramp's thickness plus the radius. The lower
        // bound catches one that sinks through.
        Assert.True(Vector3.Dot(ball.Transform.Position, face) > 0.4f, $"sank into the ramp at {ball.Transform.Position}");
        Assert.Equal(["crate enter ramp", "ramp enter crate"], log);
    }

    [Fact]
    public void Steady_steps_of_touching_bodies_allocate_nothing()
    {
        Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f), layer: 8);
        for (var i = 0; i < 20; i++)
        {
            // Balls stand 2 apart with radius 0.5, so they start clear of each other. Over the
            // ground, a centre at 0.4 begins 0.1 deep in its surface.
            var body = Ball("crate " + i, new Vector3(i * 2f, 0.4f, 0f), 0.5f, layer: 12).AddComponent<Rigidbody>();
            body.IsKinematic = i % 2 == 0;
        }

        // ContactLog builds a string on enter and exit, so the first contacts must be over before
        // measuring; a contact flickering later would show up as allocated bytes.
        clock.RunFrames(20, Step);
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.RunFrames(50, Step);

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// No Rigidbody is added, so the box is static unless the test adds one.
    /// </summary>
    private GameObject Box(string name, Vector3 position, Vector3 size, int layer)
    {
        var gameObject = new GameObject(name) { Layer = layer };
        gameObject.Transform.Position = position;
        gameObject.AddComponent<BoxCollider>().Size = size;
        gameObject.AddComponent(new ContactLog(log));
        return gameObject;
    }

    private GameObject Ball(string name, Vector3 position, float radius, int layer)
    {
        var gameObject = new GameObject(name) { Layer = layer };
        gameObject.Transform.Position = position;
        gameObject.AddComponent<SphereCollider>().Radius = radius;
        gameObject.AddComponent(new ContactLog(log));
        return gameObject;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
