/*
 * Drives the own base with a simulated pointer and wheel, checking which building a tap selects
 * and how the camera pans, zooms, focuses and hands over to other cameras. Input is queued on the
 * world's Input and takes effect when a frame runs, so the tests alternate the two. Points to tap
 * are found by projecting a building's collider or a badge to the screen, which keeps them right
 * wherever the camera starts. Drag performs a whole gesture from press to release, and
 * AssertWithinPanLimits holds the camera to its bounds.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Base;

[Collection("Engine")]
public sealed class TapAndCameraTests : IDisposable
{
    /// <summary>
    /// The density is static, so it goes back to the desktop value after each case and cannot
    /// change the tap limits of later tests.
    /// </summary>
    public void Dispose() => DPI.Set(DPI.Desktop);

    /// <summary>
    /// The rows bracket a travel limit that grows with the density, about a tenth of an inch: 9.6
    /// pixels at 96 per inch, so 9 selects and 10 does not; 40 pixels at 400, so 39 selects and 41
    /// does not. The time limit lies between 0.5 and 1.1 seconds.
    /// </summary>
    public static TheoryData<float, float, float, bool> Taps => new()
    {
        // screen density, pointer travel in pixels, seconds held, selects
        { 96f, 0f, 0f, true },
        { 96f, 9f, 0.5f, true },
        { 96f, 10f, 0f, false },
        { 96f, 0f, 1.1f, false },
        { 400f, 39f, 0f, true },
        { 400f, 41f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_short_tap_on_a_building_selects_that_building(float dpi, float travel, float held, bool selects)
    {
        Engine.Reset();
        DPI.Set(dpi);
        using var world = BaseSceneFixture.Start(BaseRecords.Player());
        var vault = world.Base.vault!;
        var point = world.ScreenPoint(vault.GetComponent<BoxCollider>()!.Bounds.Center);

        // The press lands beside the building and the release on it, as the ray follows the release.
        world.Input.MovePointer(point - new Vector2(travel, 0f));
        world.Input.PressPointer();
        // The press gets a frame of its own, so that it is seen at the starting point before the
        // pointer moves.
        world.Host.RunFrame();
        world.Wait(held);
        world.Input.MovePointer(point);
        // Move and release fall in the same frame, so the travel is complete when the tap is
        // judged.
        world.Input.ReleasePointer();
        world.Host.RunFrame();

        Assert.Equal(selects ? vault : null, world.Base.CurrentlySelectedObject);
    }

    [Fact]
    public void A_selected_building_is_outlined_until_a_tap_on_nothing_clears_the_selection()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.Start(BaseRecords.Player());
        var headquarters = world.Base.headQuaters!;
        var outline = headquarters.GetComponent<Outline>()!;

        world.Tap(world.ScreenPoint(headquarters.GetComponent<BoxCollider>()!.Bounds.Center));
        world.Host.RunFrame();

        Assert.Same(headquarters, world.Base.CurrentlySelectedObject);
        Assert.True(outline.Enabled);
        Assert.NotEmpty(outline.Bars);
        Assert.All(outline.Bars, bar => Assert.True(bar.Visible));
        // While a building is selected the badges of the whole base are hidden, its own included;
        // objects without a badge pass.
        Assert.All(world.Base.AllBaseObjects, o => Assert.True(o.infoCanvas is null || !o.infoCanvas.container!.ActiveSelf));

        // A point near the screen's corner, where the ray meets no building.
        world.Tap(new Vector2(4f, 4f));
        world.Host.RunFrame();

        Assert.Null(world.Base.CurrentlySelectedObject);
        Assert.False(outline.Enabled);
        // The bars stay in the list after the outline goes off, so it is their visibility that is
        // checked and not their number.
        Assert.All(outline.Bars, bar => Assert.False(bar.Visible));
    }

    [Fact]
    public void A_tap_on_a_badge_is_a_tap_on_its_building()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        // An upgrade with ten minutes to go gives the vault a countdown badge, and so something to
        // tap.
        BaseRecords.Building(record, "vault").upgradeTime = BaseSceneFixture.Now + 600_000;
        using var world = BaseSceneFixture.Start(record);
        var vault = world.Base.vault!;

        world.Tap(BadgePoint(world, vault.infoCanvas!));

        Assert.Same(vault, world.Base.CurrentlySelectedObject);
    }

    /// <summary>
    /// One unit direction for each side of the base, so that the camera is pushed against both ends
    /// of X and of Z.
    /// </summary>
    public static TheoryData<float, float> Drags => new()
    {
        { 1f, 0f },
        { -1f, 0f },
        { 0f, 1f },
        { 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_long_drag_pans_the_camera_only_as_far_as_its_limits(float x, float y)
    {
        Engine.Reset();
        using var world = BaseSceneFixture.Start(BaseRecords.Player());
        var camera = world.BaseCamera;
        var start = camera.moveTransform.Position;
        var pointer = new Vector2(640f, 360f);
        world.Input.MovePointer(pointer);
        world.Input.PressPointer();
        world.Host.RunFrame();
        for (var i = 0; i < 120; i++)
        {
            // 120 steps of 60 pixels add up to 7200, far beyond the screen, so the drag keeps
            // pushing after a limit is reached. The limits are checked in each frame, as a brief
            // overshoot would be missed at the end.
            pointer += new Vector2(x, y) * 60f;
            world.Input.MovePointer(pointer);
            world.Host.RunFrame();
            AssertWithinPanLimits(camera);
        }

        var released = camera.moveTransform.Position;
        world.Input.ReleasePointer();
        // The camera may glide on after the release, so the limits are checked again once it has
        // had two seconds to slow down.
        world.Wait(2f);

        AssertWithinPanLimits(camera);
        Assert.NotEqual(start, released);
        // Panning moves over the ground only, so the height must be what it was at the start.
        Assert.Equal(start.Y, camera.moveTransform.Position.Y, 3);
        Assert.True(camera.speed.Length() < 1f, "the camera did not come to rest");
    }

    [Fact]
    public void The_wheel_zooms_in_and_out_within_the_zoom_limits()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.Start(BaseRecords.Player());
        var camera = world.BaseCamera;
        var start = camera.zoomTransform.Position;

        // Forty frames of scrolling in, then forty out, to run into both ends of the zoom.
        foreach (var notches in new[] { 3f, -3f })
        {
            for (var i = 0; i < 40; i++)
            {
                world.Input.Scroll(notches);
                world.Host.RunFrame();
                var local = camera.zoomTransform.LocalPosition;
                // Two limits hold at once: the distance along the camera's own axis and its height
                // in the world. X must stay exactly 0, as zooming never slides the camera
                // sideways.
                Assert.InRange(local.Z, PlayerBaseCamera.MinZoomZ, PlayerBaseCamera.MaxZoomZ);
                Assert.InRange(camera.zoomTransform.Position.Y, camera.minHeight, camera.maxHeight);
                Assert.Equal(0f, local.X);
                Assert.InRange(camera.PanSpeed, camera.minPanSpeed, camera.maxPanSpeed);
            }

            Assert.NotEqual(start, camera.zoomTransform.Position);
        }

        // Coming back only to the start would not show that zooming out works, so the final height
        // must exceed it.
        Assert.True(camera.zoomTransform.Position.Y > start.Y, "scrolling back did not zoom out past the start");
    }

    [Fact]
    public void A_frozen_camera_and_a_drag_that_starts_over_a_badge_do_not_pan()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        BaseRecords.Building(record, "vault").upgradeTime = BaseSceneFixture.Now + 600_000;
        using var world = BaseSceneFixture.Start(record);
        var camera = world.BaseCamera;
        var start = camera.moveTransform.Position;
        var badge = world.Base.vault!.infoCanvas!;
        // Makes sure that a badge is really on screen; without one the drag below would begin on
        // the open base and prove nothing about badges.
        Assert.True(badge.timerGO!.ActiveInHierarchy);

        Drag(world, BadgePoint(world, badge));
        Assert.Equal(start, camera.moveTransform.Position);

        camera.SetCanMove(false);
        Drag(world, new Vector2(200f, 200f));
        Assert.Equal(start, camera.moveTransform.Position);

        camera.SetCanMove(true);
        // The same drag as the one made while frozen. That it moves the camera now shows that the
        // freeze held it before, and not a gesture too short to pan.
        Drag(world, new Vector2(200f, 200f));
        Assert.NotEqual(start, camera.moveTransform.Position);
    }

    [Fact]
    public void A_focus_points_the_camera_at_a_building_within_the_pan_limits_and_keeps_it_when_asked()
    {
        Engine.Reset();
        // The record opens enough of the base for slot 22 to hold an object, one far enough back
        // to lie past the pan limit.
        using var world = BaseSceneFixture.Start(BaseRecords.Player(cleaned: 25, fogUnlocked: 4));
        var camera = world.BaseCamera;
        var far = world.Slot(22).BaseObject!;

        camera.SetFocusObject(far.Transform, 0.5f, true);
        world.Wait(1f);

        Assert.True(camera.isFocusing);
        AssertWithinPanLimits(camera);
        // The building is beyond the far limit, so the camera stops at maxZ instead of centring on
        // it.
        Assert.Equal(camera.maxZ, camera.moveTransform.Position.Z, 3);
        Assert.Equal(PlayerBaseCamera.FocusZoomPosition, camera.zoomTransform.LocalPosition);
        var held = camera.moveTransform.Position;
        // The focus was asked to stay, so a drag that would normally pan must leave the camera
        // where it is.
        Drag(world, new Vector2(200f, 200f));
        Assert.Equal(held, camera.moveTransform.Position);

        // A null target with false for keeping ends the focus at once: isFocusing is read before
        // another frame runs.
        camera.SetFocusObject(null, 1f, false);
        Assert.False(camera.isFocusing);
        Drag(world, new Vector2(200f, 200f));
        Assert.NotEqual(held, camera.moveTransform.Position);
    }

    [Fact]
    public void The_world_cameras_switch_one_at_a_time_and_an_unknown_one_leaves_all_off()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.Start(BaseRecords.Player());
        var cameras = world.Cameras;

        var top = cameras.StartCamera<TopViewCamera>(GameCameraType.TopView);
        Assert.NotNull(top);
        Assert.Same(top.Camera, CameraManager.Current);
        Assert.True(top.GameObject.ActiveSelf);
        // The base camera is switched through its mainGO, not through its own object, which is why
        // the last assertion of this test treats it apart.
        Assert.False(world.BaseCamera.mainGO.ActiveSelf);
        Assert.Equal(top.startPosition, top.Transform.Position);

        // Stops the drawing of the world camera only; the interface camera goes on.
        cameras.ToggleRender(false);
        Assert.False(top.Camera.Enabled);
        Assert.True(cameras.uiCamera!.Enabled);

        Assert.NotNull(cameras.StartCamera<GamePlayCamera>(GameCameraType.Game));
        Assert.False(cameras.uiCamera.Enabled);
        // A cast lets through a number that no camera answers to. The result is null, and the
        // camera that was running is switched off too.
        Assert.Null(cameras.StartCamera<ICamera>((GameCameraType)7));
        Assert.All(cameras.cameras, c => Assert.False(c is PlayerBaseCamera b ? b.mainGO.ActiveSelf : ((Skyraid.Platform.Scene.Component)c).GameObject.ActiveSelf));
    }

    /// <summary>The middle of a badge on the screen: it hangs above the point it follows.</summary>
    private static Vector2 BadgePoint(BaseSceneFixture world, BaseObjectInfoCanvas badge)
    {
        // The followed point is projected first and the 20 pixels are added on the screen, so the
        // shift does not vary with the zoom.
        var anchor = badge.GetComponent<WorldAnchor>()!;
        return world.ScreenPoint(anchor.Target!.Position + anchor.WorldOffset) + new Vector2(0f, 20f);
    }

    /// <summary>
    /// Ten steps of 15 pixels, a frame each, move the pointer 150 pixels to the right. The press
    /// and the release have their own frames, so the gesture is over when this returns and the next
    /// one starts clean.
    /// </summary>
    private static void Drag(BaseSceneFixture world, Vector2 from)
    {
        world.Input.MovePointer(from);
        world.Input.PressPointer();
        world.Host.RunFrame();
        for (var i = 1; i <= 10; i++)
        {
            world.Input.MovePointer(from + new Vector2(i * 15f, 0f));
            world.Host.RunFrame();
        }

        world.Input.ReleasePointer();
        world.Host.RunFrame();
    }

    /// <summary>
    /// X and Z are the axes a pan moves along; both ends of the ranges count as inside, so a camera
    /// resting on a limit passes.
    /// </summary>
    private static void AssertWithinPanLimits(PlayerBaseCamera camera)
    {
        var position = camera.moveTransform.Position;
        Assert.InRange(position.X, camera.minX, camera.maxX);
        Assert.InRange(position.Z, camera.minZ, camera.maxZ);
    }
}
