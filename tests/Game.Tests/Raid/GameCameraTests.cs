/*
 * Checks which rig drives the raid's camera as a flight runs and ends, and how the two kinds of
 * shake behave. The raid tests start a flight, fetch the camera set through GameCamera and let
 * frames run before they look, because rigs and shakes take effect as frames pass. The last test
 * needs no raid: it puts a CameraShake on a bare object and counts frames at two frame rates.
 */
using System.Numerics;
using Korvane;
using Korvane.Base;
using Korvane.Core;
using Korvane.Raid;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid;

/// <summary>The raid's camera set over a flight, and the stand-alone camera shake.</summary>
[Collection("Engine")]
public sealed class GameCameraTests
{
    [Fact]
    public void The_follow_rig_rides_behind_and_above_the_helicopter_and_looks_at_it()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");
        var set = GameCamera(world);

        world.Scene.Wait(2f);

        var pivot = player.CameraPivot;
        var camera = set.Camera.Transform;
        Assert.Same(CameraManager.Current, set.Camera);
        Assert.Equal("Follow rig", set.LiveRig!.Name);
        // Up to 4 units of lag are allowed, as the helicopter flies on while the camera follows.
        Assert.InRange(Vector3.Distance(camera.Position, pivot.TransformPoint(HelicopterTuning.Current.FollowOffset)), 0f, 4f);
        // The dot product of two unit directions is 1 when they agree; 0.99 allows about 8° of
        // error, and the upper bound only leaves room for rounding.
        Assert.InRange(Vector3.Dot(camera.Forward, Vector3.Normalize(pivot.Position - camera.Position)), 0.99f, 1.01f);
        Assert.True(camera.Position.Y > pivot.Position.Y, "the camera is not above the helicopter");
    }

    [Fact]
    public void Starting_the_game_camera_while_it_runs_changes_nothing()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");
        var set = GameCamera(world);
        // Ending the flight moves the set to its leave rig, a state that a restart of the camera
        // would visibly undo.
        player.OnGameEnded();
        world.Scene.Host.RunFrames(2);
        Assert.Equal("Leave rig", set.LiveRig!.Name);

        set.Toggle(true);
        world.Scene.Host.RunFrames(2);

        Assert.Equal("Leave rig", set.LiveRig!.Name);
        Assert.Same(set.FireworkVfxPivot, set.LiveRig.Transform);
    }

    [Fact]
    public void The_death_rig_under_its_callers_control_starts_where_the_camera_is_and_stays_there()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");
        var set = GameCamera(world);
        world.Scene.Wait(1f);
        var at = set.Camera.Transform.Position;

        var rig = set.ShowDeathCamera(player.CameraPivot, hasControl: true);
        world.Scene.Wait(1f);

        // The flight goes on during this second, so a rig still tied to the helicopter would have
        // moved away.
        Assert.InRange(Vector3.Distance(at, rig.Position), 0f, 0.001f);
        Assert.InRange(Vector3.Distance(at, set.Camera.Transform.Position), 0f, 0.001f);
        Assert.Equal("Death rig", set.LiveRig!.Name);
    }

    [Fact]
    public void A_rumble_jolts_the_view_and_lets_it_settle_where_it_was()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");
        var set = GameCamera(world);
        // The death rig holds still under its caller's control, so any movement measured below
        // comes from the rumble alone.
        set.ShowDeathCamera(player.CameraPivot, hasControl: true);
        world.Scene.Wait(1f);
        var rest = set.Camera.Transform.Position;

        set.Rumble(0.1f);
        var moved = 0f;
        for (var i = 0; i < 10; i++)
        {
            world.Scene.Host.RunFrame();
            // The largest offset over ten frames is kept, since a single frame might catch the
            // view near its rest position.
            moved = MathF.Max(moved, Vector3.Distance(rest, set.Camera.Transform.Position));
        }

        world.Scene.Wait(HelicopterTuning.Current.rumbleTime + 0.2f);
        Assert.InRange(moved, 0.01f, 0.1f);
        Assert.InRange(Vector3.Distance(rest, set.Camera.Transform.Position), 0f, 0.001f);
    }

    /// <summary>Frames a second, and how many frames a shake of count 30 jitters the rotation.</summary>
    [Theory]
    [InlineData(60, 30)]
    [InlineData(30, 15)]
    public void A_shake_lasts_its_count_in_frames_at_sixty_a_second_and_a_second_one_while_it_runs_adds_nothing(int fps, int frames)
    {
        // A count of 30 stands for 30 / 60 = 0.5 s, which is 30 frames at 60 a second and 15 at
        // 30.
        Engine.Reset();
        var host = HeadlessHost.WithFixedStep(1f / fps);
        var shake = new GameObject("Camera").AddComponent<CameraShake>();
        host.RunFrame();
        var jittered = 0;

        shake.StartShaking(30f, 0.03f);
        // Adding this second call to the first would double the frames counted below.
        shake.StartShaking(30f, 0.03f);
        // The cap of 100 makes a shake that does not stop fail the count rather than hang the
        // test.
        while (shake.Shaking && jittered < 100)
        {
            jittered++;
            Assert.NotEqual(Quaternion.Identity, shake.Transform.LocalRotation);
            host.RunFrame();
        }

        Assert.Equal(frames, jittered);
        Assert.Equal(Quaternion.Identity, shake.Transform.LocalRotation);
    }

    private static GamePlayCamera GameCamera(RaidWorld world) =>
        world.Scene.Cameras.GetCamera<GamePlayCamera>(GameCameraType.Game) ?? throw new InvalidOperationException("no game camera");
}
