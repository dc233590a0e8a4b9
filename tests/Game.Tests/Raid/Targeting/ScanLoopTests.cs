/*
 * Flies the small raid's helicopter with its scan restarted over hand-placed buildings, and checks
 * what the scan writes back: the speed factor, the near-enemy flag, the end of the flight, the aim
 * point and the auto-fire switch. Each test resets the engine, starts a ScanWorld, sets the player
 * or the switches, calls Scan and then runs frames. PlayerController.AutoShoot and
 * fakeMousePosition are static, so a test that relies on their starting value sets it first. The
 * scans run on the thread pool, so a first result is awaited under a frame limit, not expected on
 * a given frame.
 */
using System.Numerics;
using Korvane.Core;
using Korvane.Raid;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.Raid.Targeting;

/// <summary>The helicopter's scan in flight: the speed it sets, the end of a flight with nothing ahead, and auto-aim.</summary>
[Collection("Engine")]
public sealed class ScanLoopTests
{
    /// <summary>
    /// Public because it is a parameter of a public test method, which may not expose a less
    /// accessible type.
    /// </summary>
    public enum Layout
    {
        NoneNear,
        /// <summary>
        /// 24 units off, a squared distance of 576: near enough to slow for, yet past the 500 under
        /// which a sure-win flight halts.
        /// </summary>
        OneNear,
        /// <summary>
        /// 8 along x and -4 along z, a squared distance of 80: under 10 units, so it does not count
        /// as near, but well inside the halt of a sure-win flight.
        /// </summary>
        OneVeryNear,
        OneNearOutOfView,
    }

    /// <summary>What lies around the helicopter and whether the raid must be won; the speed factor and the hint after a pass.</summary>
    public static TheoryData<Layout, bool, float, bool> Speeds => new()
    {
        { Layout.NoneNear, false, 2f, false },
        { Layout.OneNear, false, 1f, true },
        { Layout.OneNearOutOfView, false, 2f, false },
        { Layout.OneVeryNear, false, 2f, false },
        { Layout.OneNear, true, 1f, true },
        { Layout.OneVeryNear, true, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_pass_flies_at_full_speed_without_an_enemy_near_slows_near_one_and_a_sure_win_flight_halts_beside_it(
        Layout layout, bool sureWin, float factor, bool enemyInFront)
    {
        Engine.Reset();
        using var world = ScanWorld.Start();
        world.Player.sureWin = sureWin;

        // NoneNear takes the last arm: 90 units off, but half the path ahead, so the flight does
        // not end for want of a building.
        world.Scan(layout switch
        {
            Layout.OneNear => [world.Beside(0f, 24f)],
            Layout.OneVeryNear => [world.Beside(8f, -4f)],
            Layout.OneNearOutOfView => [world.Beside(0f, 24f) with { inFrustum = false }],
            _ => [world.Beside(90f)],
        });
        world.FirstPass();

        // A sure-win flight's halt is a second scan of the same pass.
        world.RunUntil(() => world.Player.speedMultiplier == factor, 30);
        // RunUntil's result is ignored above because this comparison shows the factor actually
        // reached if the 30 frames ran out.
        Assert.Equal((factor, enemyInFront), (world.Player.speedMultiplier, world.Player.EnemyInFront));
    }

    /// <summary>
    /// The offsets are measured from the helicopter's progress: -0.05 lies beyond the 0.02 that a
    /// building may be behind and still count, while 0.2 keeps it ahead.
    /// </summary>
    public static TheoryData<string, float, bool, bool> PathEnds => new()
    {
        { "every building left behind", -0.05f, false, true },
        { "a building still ahead", 0.2f, false, false },
        { "every building left behind, in a raid that must be won", -0.05f, true, false },
    };

    [Theory]
    [MemberData(nameof(PathEnds))]
    public void A_flight_ends_once_no_live_building_is_left_ahead_but_never_one_that_must_be_won(string situation, float offset, bool sureWin, bool ends)
    {
        Engine.Reset();
        using var world = ScanWorld.Start();
        world.Player.sureWin = sureWin;

        // Along puts the building 500 units away and out of view, so only its place on the path
        // can decide the outcome.
        world.Scan(world.Along(offset));
        world.FirstPass();
        world.Wait(0.8f);
        Assert.True(world.Player.Initialized, "the path was looked at before a second had passed");
        // Together with the 0.8 seconds above this makes 1.8, well past the first look at the
        // path.
        world.Wait(1f);

        Assert.Equal(ends, !world.Player.Initialized && world.Player.IsDead);
        Assert.NotNull(situation);
    }

    [Fact]
    public void A_paused_flight_is_not_scanned_and_the_scan_goes_on_once_it_resumes()
    {
        Engine.Reset();
        using var world = ScanWorld.Start();
        // Paused before Scan, so that even the first pass would have to happen during the pause.
        world.Raid.Game.Pause();

        world.Scan(world.Beside(0f, 20f));
        world.Wait(1f);
        // Scan wrote this -1 itself; a pass would have replaced it with a factor of 0 or more.
        Assert.Equal(-1f, world.Player.speedMultiplier);

        world.Raid.Game.UnPause();
        world.FirstPass();
        Assert.True(world.Player.EnemyInFront);
    }

    [Fact]
    public void Auto_fire_aims_at_the_nearest_building_from_the_next_pass_and_keeps_it_while_another_comes_nearer()
    {
        Engine.Reset();
        using var world = ScanWorld.Start(autoShoot: true);
        PlayerController.AutoShoot = true;

        // A negative X stands for no aim yet, which lets the wait below notice the pass that finds
        // a target.
        PlayerController.fakeMousePosition = new Vector2(-1f);
        world.Scan(world.Beside(0f, 15f), world.Beside(-25f, 0f));
        Assert.True(world.RunUntil(static () => PlayerController.fakeMousePosition.X >= 0f, 120), "auto-aim found nothing");
        var acquired = GameTime.Time;
        // The switch was set to true above, so false here means it was turned off along the way,
        // not that it was never on.
        Assert.False(PlayerController.AutoShoot, "a new target was fired at on the pass that found it");
        Assert.True(AimsAt(world.States[0].position, world.States[1].position), "auto-aim took the farther building");

        Assert.True(world.RunUntil(static () => PlayerController.AutoShoot, 60), "auto-fire never started");
        // Measured in game time from the frame that showed the aim, so the hold before firing does
        // not depend on how slowly the test machine runs.
        Assert.InRange(GameTime.Time - acquired, 0.15, 0.4);

        // The other building comes nearer; the held one stays the target while it stands in view.
        world.States[1].position = world.Player.Transform.Position + new Vector3(11f, 0f, 0f);
        world.Wait(0.5f);
        Assert.True(AimsAt(world.States[0].position, world.States[1].position), "auto-aim left its target");

        // States is the array Scan handed over, so this write reaches the scan already running.
        world.States[0].destroyed = true;
        world.Wait(0.5f);
        Assert.True(AimsAt(world.States[1].position, world.States[0].position), "auto-aim did not move on");
        Assert.True(PlayerController.AutoShoot);
    }

    [Fact]
    public void With_the_stored_switch_off_auto_fire_stays_off_whatever_is_in_reach()
    {
        Engine.Reset();
        using var world = ScanWorld.Start(autoShoot: false);
        // Set against the stored switch on purpose: false at the end can then only come from the
        // flight turning it off.
        PlayerController.AutoShoot = true;

        world.Scan(world.Beside(0f, 15f));
        world.FirstPass();
        world.Wait(0.5f);

        Assert.False(PlayerController.AutoShoot);
    }

    [Fact]
    public void A_flights_frames_allocate_nothing_while_the_scan_runs_and_moves_to_a_new_target()
    {
        Engine.Reset();
        using var world = ScanWorld.Start(autoShoot: true);
        PlayerController.AutoShoot = true;

        // The weapon holds its fire, so what is measured is the scan and the flight, not what the shots strike.
        world.Player.PrimaryWeapon!.rateOfFire = 1e6f;
        world.Scan(world.Beside(0f, 15f), world.Beside(-25f, 0f));
        world.Wait(1f);
        Assert.True(PlayerController.AutoShoot, "auto-fire did not start before the measure");

        // This counter covers the calling thread, which runs the frames; what the scans allocate
        // on pool threads is not in it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Wait(1f);
        // Destroyed inside the measured stretch, so the change of target is counted too.
        world.States[0].destroyed = true;
        world.Wait(1f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(world.Player.Initialized, "the flight ended while measured");
        Assert.True(AimsAt(world.States[1].position, world.States[0].position), "the scan did not run while measured");
        Assert.Equal(0L, allocated);
    }

    /// <summary>
    /// The auto-aim point shows <paramref name="target"/> rather than <paramref name="other"/>, through the camera as
    /// it is now: it drifted a little since the pass that set the point.
    /// </summary>
    private static bool AimsAt(Vector3 target, Vector3 other)
    {
        // Both buildings are projected through the current camera and the aim point must lie
        // closer to the target's projection. Comparing the two distances, instead of asking for an
        // exact match, tolerates the camera's drift but needs the buildings well apart on the
        // screen.
        var camera = CameraManager.Current!;
        var point = PlayerController.fakeMousePosition;
        var onTarget = camera.WorldToScreenPoint(target);
        var onOther = camera.WorldToScreenPoint(other);
        return Vector2.Distance(new Vector2(onTarget.X, onTarget.Y), point) < Vector2.Distance(new Vector2(onOther.X, onOther.Y), point);
    }
}
