/*
 * Drives a CameraBrain through simulated frames and checks where it puts its camera: on which rig,
 * how it blends between two, how a rig follows a target and how an impulse shakes the picture. The
 * constructor resets the engine onto a fake clock and builds one camera with a brain; each test
 * adds rigs through Rig and steps time through Run. A change to a rig reaches the camera when a
 * frame runs, so assertions on the camera come after a Run.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Rendering.Rigs;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Rendering.Rigs;

/// <summary>
/// The engine's state is static, and xUnit does not run tests of one collection in parallel with
/// each other.
/// </summary>
[Collection(EngineStateCollection.Name)]
public sealed class CameraBrainTests
{
    /// <summary>
    /// In seconds, so 25 frames make half a second; the frame counts below rest on this.
    /// </summary>
    private const float Frame = 0.02f;

    private readonly FakeClock clock = new();
    private readonly Camera camera;
    private readonly CameraBrain brain;

    public CameraBrainTests()
    {
        // The reset comes before the camera is made, so that the camera belongs to the fresh
        // engine state.
        Engine.Reset(clock);
        camera = new GameObject("camera").AddComponent<Camera>();
        brain = camera.GameObject.AddComponent<CameraBrain>();
        // With no blend time a switch of rig is a cut, so tests that are not about blending can
        // compare positions after one frame.
        brain.BlendTime = 0f;
    }

    [Fact]
    public void The_camera_sits_at_the_live_rig_of_highest_priority_the_latest_winning_a_tie()
    {
        var overview = Rig("overview", new Vector3(0f, 50f, 0f), priority: 10);
        var low = Rig("low", new Vector3(1f, 0f, 0f), priority: 1);
        Run(1);
        Assert.Same(overview, brain.ActiveVirtualCamera);
        Assert.Equal(overview.Transform.Position, camera.Transform.Position);

        // Ties with the overview at 10 and wins because it was made later.
        var raid = Rig("raid", new Vector3(0f, 5f, -10f), priority: 10);
        Run(1);
        Assert.Same(raid, brain.ActiveVirtualCamera);

        // Two ways for a rig to drop out, an inactive object and a disabled component. With both
        // rigs of priority 10 gone, the one of priority 1 takes over.
        raid.GameObject.SetActive(false);
        overview.Enabled = false;
        Run(1);
        Assert.Same(low, brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(1f, 0f, 0f), camera.Transform.Position);

        overview.Enabled = true;
        Run(1);
        Assert.Same(overview, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void A_switch_blends_over_the_blend_time_and_ends_exactly_on_the_new_rig()
    {
        brain.BlendTime = 0.5f;
        var from = Rig("base", new Vector3(0f, 10f, 0f), priority: 1);
        from.FieldOfView = 40f;
        Run(1);
        // The first rig is taken at once despite the blend time, as there is no earlier rig to
        // blend from.
        Assert.Equal(from.Transform.Position, camera.Transform.Position);
        Assert.Equal(40f, camera.FieldOfView);

        var to = Rig("raid", new Vector3(20f, 10f, 0f), priority: 2);
        to.FieldOfView = 60f;
        // 12 frames are 0.24 of the 0.5 seconds, close to halfway: X near 10 and field of view
        // near 50. The ranges leave room for the shape of the easing.
        Run(12);
        Assert.True(brain.IsBlending);
        Assert.InRange(camera.Transform.Position.X, 5f, 15f);
        Assert.InRange(camera.FieldOfView, 45f, 55f);

        // 25 frames in all make 0.5 seconds, the whole blend. The comparisons have no tolerance,
        // so a remainder of the blend would fail them.
        Run(13);
        Assert.False(brain.IsBlending);
        Assert.Equal(to.Transform.Position, camera.Transform.Position);
        Assert.Equal(60f, camera.FieldOfView);
    }

    [Fact]
    public void A_brain_switched_back_on_cuts_to_its_rig_rather_than_blending_from_the_past()
    {
        brain.BlendTime = 1f;
        Rig("base", new Vector3(0f, 10f, 0f), priority: 1);
        Run(1);
        camera.GameObject.SetActive(false);
        // Outranks the base while the brain is off. Had the brain blended on its return, one frame
        // of a one second blend would have left the camera far short of X 40.
        var raid = Rig("raid", new Vector3(40f, 10f, 0f), priority: 2);
        Run(3);

        camera.GameObject.SetActive(true);
        Run(1);

        Assert.False(brain.IsBlending);
        Assert.Equal(raid.Transform.Position, camera.Transform.Position);
    }

    [Fact]
    public void A_rig_follows_at_an_offset_in_the_targets_frame_and_looks_at_its_aim()
    {
        var target = new GameObject("helicopter").Transform;
        target.Position = new Vector3(5f, 0f, 5f);
        // A quarter turn about Y carries the offset (0, 0, -10) to (-10, 0, 0), so from the target
        // at (5, 0, 5) the rig lands at (-5, 0, 5), looking along +X.
        target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var rig = Rig("chase", Vector3.Zero, priority: 1);
        rig.Follow = target;
        rig.LookAt = target;
        rig.FollowOffset = new Vector3(0f, 0f, -10f);

        Run(1);

        AssertClose(new Vector3(-5f, 0f, 5f), camera.Transform.Position);
        AssertClose(Vector3.UnitX, camera.Transform.Forward);
        AssertClose(rig.Transform.Position, camera.Transform.Position);
    }

    [Fact]
    public void Damping_eases_towards_the_target_and_a_forced_pose_takes_effect_at_once_with_no_jump_after()
    {
        var target = new GameObject("helicopter").Transform;
        var rig = Rig("chase", Vector3.Zero, priority: 1);
        rig.Follow = target;
        rig.FollowOffset = new Vector3(0f, 0f, -10f);
        rig.PositionDamping = 0.5f;
        Run(1);
        var firstStep = camera.Transform.Position.Z;
        // Without damping the first frame would reach -10; with it only a small part of the way is
        // covered.
        Assert.InRange(firstStep, -1f, -0.1f);
        // 400 frames are 8 seconds, sixteen times the damping, so what is left falls within the
        // tolerance.
        Run(400);
        AssertClose(new Vector3(0f, 0f, -10f), camera.Transform.Position);

        target.Position = new Vector3(100f, 0f, 0f);
        // The forced pose is the target's new place plus the offset, so damping has no distance
        // left to cover. Any movement in the next five frames would come from state kept from
        // before the jump.
        rig.ForceCameraPosition(new Vector3(100f, 0f, -10f), Quaternion.Identity);
        AssertClose(new Vector3(100f, 0f, -10f), rig.Transform.Position);
        var path = new List<Vector3>();
        for (var i = 0; i < 5; i++)
        {
            Run(1);
            path.Add(camera.Transform.Position);
        }

        Assert.All(path, p => AssertClose(new Vector3(100f, 0f, -10f), p));
    }

    [Fact]
    public void Forcing_the_rig_being_blended_to_ends_the_blend_on_the_forced_pose()
    {
        brain.BlendTime = 1f;
        Rig("base", new Vector3(0f, 10f, 0f), priority: 1);
        Run(1);
        var raid = Rig("raid", new Vector3(20f, 10f, 0f), priority: 2);
        Run(5);
        Assert.True(brain.IsBlending);

        // Only 0.1 of the 1 second blend has passed, so a blend that went on would leave the
        // camera short of X 30.
        raid.ForceCameraPosition(new Vector3(30f, 10f, 0f), Quaternion.Identity);
        Run(1);

        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(30f, 10f, 0f), camera.Transform.Position);
    }

    [Fact]
    public void An_impulse_shakes_along_its_direction_then_settles_back_exactly_on_the_rig()
    {
        var rig = Rig("raid", new Vector3(0f, 5f, -10f), priority: 1);
        var source = new GameObject("bomb").AddComponent<CameraImpulseSource>();
        Run(1);

        source.GenerateImpulse(new Vector3(0f, 2f, 0f));
        var offsets = new List<Vector3>();
        for (var i = 0; i < 20; i++)
        {
            Run(1);
            offsets.Add(camera.Transform.Position - rig.Transform.Position);
        }

        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) < 1e-5f && MathF.Abs(o.Z) < 1e-5f, $"shook off its axis by {o}"));
        // The peak must reach at least half the impulse of 2 and not exceed it.
        Assert.InRange(offsets.Max(o => MathF.Abs(o.Y)), 1f, 2f);
        // Both signs must turn up, so the shake swings about the rig and does not merely push away
        // from it.
        Assert.Contains(offsets, o => o.Y > 0.1f);
        Assert.Contains(offsets, o => o.Y < -0.1f);

        // By the 21st frame, 0.42 seconds after the impulse, no trace may remain, hence the exact
        // comparison.
        Run(1);
        Assert.Equal(rig.Transform.Position, camera.Transform.Position);
        Assert.Equal(rig.Transform.Position, brain.RigPosition);
    }

    [Fact]
    public void A_shake_stands_still_while_game_time_is_frozen()
    {
        var rig = Rig("raid", new Vector3(0f, 5f, -10f), priority: 1);
        var source = new GameObject("bomb").AddComponent<CameraImpulseSource>();
        Run(1);
        source.GenerateImpulse(new Vector3(1f, 0f, 0f));
        Run(3);
        var frozenAt = camera.Transform.Position;

        // A full second of frames passes with game time stopped. Once it runs again, the shake
        // goes on from where it stood and ends.
        GameTime.TimeScale = 0f;
        Run(50);
        Assert.Equal(frozenAt, camera.Transform.Position);

        GameTime.TimeScale = 1f;
        Run(20);
        Assert.Equal(rig.Transform.Position, camera.Transform.Position);
    }

    private void Run(int frames) => clock.RunFrames(frames, Frame);

    private static VirtualCamera Rig(string name, Vector3 position, int priority)
    {
        var rig = new GameObject(name).AddComponent<VirtualCamera>();
        rig.Transform.Position = position;
        rig.Priority = priority;
        return rig;
    }

    /// <summary>
    /// Rotated and damped positions carry rounding errors, so they are compared by distance rather
    /// than for equality.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
