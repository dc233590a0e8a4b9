/*
 * Tests each scenery behaviour alone, on an object built in the test and stepped by a headless
 * host with a fixed step of a fiftieth of a second. Fifty frames therefore make one second of game
 * time, and the expected angles and distances follow from speed times time. Scripted keys reach
 * the free camera through the input given to the host. Tests that stop the clock change the shared
 * GameTime.TimeScale, which Dispose puts back.
 */
using System.Numerics;
using Korvane.Base.Scenery;
using Korvane.Core;
using Skyraid.Platform.Animation;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.Base.Scenery;

/// <summary>The scenery's props on the engine's clock: turning, bobbing, doors, signs facing the camera, the wind and the free camera.</summary>
[Collection("Engine")]
public sealed class SceneryBehavioursTests : IDisposable
{
    private const float Step = 1f / 50f;

    private readonly ScriptedInput input = new();
    private readonly HeadlessHost host;

    public SceneryBehavioursTests() => host = HeadlessHost.WithFixedStep(Step, input: input);

    /// <summary>
    /// TimeScale is static and outlives the test, so a test that leaves it at zero would freeze
    /// those that run after it.
    /// </summary>
    public void Dispose() => GameTime.TimeScale = 1f;

    /// <summary>
    /// The kind is passed as a name and turned into a component in the test, paired with the local
    /// axis that component should turn about.
    /// </summary>
    public static TheoryData<string, Vector3> Turners => new()
    {
        { nameof(Rotate), Vector3.UnitY },
        { nameof(RotateAround), Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Turners))]
    public void A_prop_turns_about_its_own_axis_by_its_speed_in_game_time_and_stands_still_when_time_stops(string kind, Vector3 axis)
    {
        var parent = new GameObject("Tower");
        // The tilted parent tells a turn about the prop's own axis from one about the world's:
        // only the former leaves a pure turn about the axis in LocalRotation.
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        var prop = new GameObject("Rotor");
        prop.Transform.SetParent(parent.Transform, worldPositionStays: false);
        if (kind == nameof(Rotate))
        {
            prop.AddComponent(new Rotate { rotSpeed = 90f });
        }
        else
        {
            prop.AddComponent(new RotateAround { Speed = 90f });
        }

        host.RunFrames(50);

        var expected = Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2f);
        // Fifty frames of 0.02 s at 90 degrees a second make a quarter turn. The absolute value is
        // needed because a quaternion and its negative are the same rotation, with dot products of
        // 1 and -1.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, prop.Transform.LocalRotation)) > 0.9999f, $"{kind} turned to {prop.Transform.LocalRotation}");

        GameTime.TimeScale = 0f;
        var held = prop.Transform.LocalRotation;
        host.RunFrames(20);
        // Exact equality, with no tolerance: at time scale zero the step is zero, so not even a
        // tiny turn may creep in.
        Assert.Equal(held, prop.Transform.LocalRotation);
    }

    [Fact]
    public void A_bobbing_prop_starts_at_its_phase_and_swings_between_its_place_and_its_range_above()
    {
        var buoy = new GameObject("Buoy");
        buoy.Transform.Position = new Vector3(3f, 2f, 0f);
        // The phase is deliberately out of range; the first frame must bring 250 down to 100,
        // which StartPhase then expresses as 1.
        var bob = (Cycle_moving)buoy.AddComponent(new Cycle_moving { movSpeed = 2f, range = 1f, Phase = 250f });
        host.RunFrames(1);

        Assert.Equal(100f, bob.Phase);
        Assert.Equal(1f, bob.StartPhase);

        var heights = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            host.RunFrames(1);
            heights.Add(buoy.Transform.Position.Y);
        }

        // The prop may overshoot an end by one step before it turns back: 2 * 0.02 = 0.04, so
        // heights from 1.96 to 3.04 pass.
        var slack = bob.movSpeed * Step;
        Assert.All(heights, y => Assert.InRange(y, 2f - slack, 3f + slack));
        // Staying within the range is not enough, as a prop that never moved would pass that check
        // too; this one demands that it comes near both ends.
        Assert.True(heights.Min() < 2.1f && heights.Max() > 2.9f, "the prop did not travel its whole range");
        Assert.Equal(3f, buoy.Transform.Position.X);
    }

    [Fact]
    public void A_door_opens_while_something_is_in_its_trigger_and_closes_when_it_leaves()
    {
        var door = new GameObject("Door");
        var animator = door.AddComponent<Animator>();
        var doors = door.AddComponent<Doors>();
        var collider = door.AddComponent<BoxCollider>();
        host.RunFrames(1);
        // The contact is made by hand and passed straight to the door's handlers, so the test
        // needs no moving bodies or physics steps.
        var visitor = new Contact(new GameObject("Worker"), Vector3.Zero, Vector3.UnitY, collider);

        Assert.False(animator.GetBool(Doors.OpenSwitch));
        doors.OnContactEnter(visitor);
        Assert.True(animator.GetBool(Doors.OpenSwitch));
        doors.OnContactExit(visitor);
        Assert.False(animator.GetBool(Doors.OpenSwitch));
    }

    [Fact]
    public void A_billboard_wraps_itself_in_a_container_where_it_stood_and_turns_it_square_to_the_moving_camera()
    {
        var camera = MainCamera(new Vector3(10f, 20f, -10f));
        var island = new GameObject("Island");
        island.Transform.Position = new Vector3(5f, 0f, 5f);
        var sign = new GameObject("Sign");
        sign.Transform.SetParent(island.Transform, worldPositionStays: false);
        sign.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var billboard = (Billboard)sign.AddComponent(new Billboard());
        // The billboard builds its container during this frame; myContainer is read only
        // afterwards.
        host.RunFrames(1);

        var container = billboard.myContainer!;
        Assert.Equal("Billboard_Sign", container.Name);
        Assert.Same(island.Transform, container.Transform.Parent);
        Assert.Same(container.Transform, sign.Transform.Parent);
        // The island at (5, 0, 5) plus the sign's local (1, 2, 0) gives (6, 2, 5). Container and
        // sign must both be there, so the wrapping has not moved the sign.
        AssertNear(new Vector3(6f, 2f, 5f), container.Transform.Position);
        AssertNear(new Vector3(6f, 2f, 5f), sign.Transform.Position);
        Assert.Same(camera, billboard.Camera);

        // The container takes the camera's own rotation and does not aim at its position, so
        // turning the camera on the spot is enough to test it.
        camera.Transform.LookAt(new Vector3(-4f, 0f, 9f));
        host.RunFrames(1);
        Assert.True(MathF.Abs(Quaternion.Dot(camera.Transform.Rotation, container.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void A_sign_that_swivels_on_its_post_follows_the_camera_about_y_alone()
    {
        // The sign is given no camera of its own; the one it should follow is set as the manager's
        // uiCamera, and the manager is created before the sign.
        new GameObject("Cameras").AddComponent(new CameraManager { uiCamera = MainCamera(new Vector3(10f, 30f, 10f)) });
        var sign = new GameObject("Sign");
        sign.AddComponent(new LookAtCamera { originalRotation = new Vector3(0f, 0f, 5f), lookAtY = true });
        host.RunFrames(2);

        var angles = sign.Transform.EulerAnglesWorld;
        Assert.Equal(0f, angles.X, 1e-3f);
        Assert.Equal(5f, angles.Z, 1e-3f);
        // Seen from the origin, the camera at (10, 30, 10) lies equally far along X and Z, hence
        // 45 degrees. Its height of 30 must not pitch the sign, and the 5 degrees about Z come
        // from originalRotation.
        Assert.Equal(45f, angles.Y, 1e-2f);
    }

    [Fact]
    public void The_wind_gusts_on_real_time_within_its_setting_and_keeps_its_sway_speed()
    {
        // The strongest wind expected of a SetupVegetation with nothing set on it: X, Y and Z are
        // ceilings for the gusts, while W must stay as it is.
        var wind = new Vector4(0.85f, 0.075f, 0.4f, 0.5f);
        new GameObject("Vegetation").AddComponent<SetupVegetation>();
        // With game time stopped, any change seen below can only come from real time.
        GameTime.TimeScale = 0f;
        var seen = new HashSet<Vector4>();
        for (var i = 0; i < 300; i++)
        {
            host.RunFrames(1);
            foreach (var gust in (ReadOnlySpan<Vector4>)[VegetationWind.Wind, VegetationWind.GrassWind])
            {
                Assert.InRange(gust.X, 0f, wind.X);
                Assert.InRange(gust.Y, 0f, wind.Y);
                Assert.InRange(gust.Z, 0f, wind.Z);
                Assert.Equal(wind.W, gust.W);
                // X and Z must be scaled by the same gust. If X is at half of 0.85, Z has to be at
                // half of 0.4, that is 0.2.
                Assert.Equal(gust.X / wind.X, gust.Z / wind.Z, 1e-4f);
            }

            seen.Add(VegetationWind.Wind);
        }

        Assert.True(seen.Count > 100, "the wind did not gust while game time stood still");
        // Trees and grass must not gust in step, so their winds differ at the same moment.
        Assert.NotEqual(VegetationWind.Wind, VegetationWind.GrassWind);
    }

    [Fact]
    public void The_free_camera_glides_toward_its_target_never_past_it_and_turns_while_q_or_e_is_held()
    {
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        var rig = new GameObject("Free camera");
        var free = (TopDpwnCamera)rig.AddComponent(new TopDpwnCamera { cam_target = target.Transform, smooth = 0.5f, rotSpeed = 45f });
        host.RunFrames(50);

        // Half the way left each second of physics steps: a second leaves about 10 * (1 - 0.01)^50 to go.
        Assert.Equal(10f - (10f * MathF.Pow(1f - (0.5f * GameTime.FixedDeltaTime), 50)), rig.Transform.Position.X, 0.05f);

        // The share of the way covered per step, 1000 * 0.02 = 20, is far above 1. Unless it is
        // capped, the camera would shoot past its target; the exact equality shows that it lands
        // on it.
        free.smooth = 1000f;
        host.RunFrames(3);
        Assert.Equal(target.Transform.Position, rig.Transform.Position);

        // One second with Q held at 45 degrees a second adds 45 degrees, and the same time with E
        // takes them off again. The extra frame after each release lets the key be seen as up
        // before the angle is read.
        input.PressKey(Key.Q);
        host.RunFrames(50);
        input.ReleaseKey(Key.Q);
        host.RunFrames(1);
        Assert.Equal(45f, rig.Transform.LocalEulerAngles.Y, 0.5f);

        input.PressKey(Key.E);
        host.RunFrames(50);
        input.ReleaseKey(Key.E);
        host.RunFrames(1);
        Assert.Equal(0f, rig.Transform.LocalEulerAngles.Y, 0.5f);
    }

    /// <summary>
    /// The tag is what makes this the main camera for code that looks one up, such as the
    /// billboard, which is handed none. It starts out looking at the origin.
    /// </summary>
    private static Camera MainCamera(Vector3 position)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.LookAt(Vector3.Zero);
        return camera;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
