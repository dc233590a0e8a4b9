/*
 * Checks when the cannon, rocket launcher and machine gun may fire, where their shots start and
 * land, and what they spend. Each test that needs a world resets the engine, builds a WeaponWorld
 * and steps its frames by hand. A weapon made with Weapon fires only when the test calls CanFire
 * or WeaponUpdate, while one made with Carried runs its fire step inside the frames and is
 * triggered by pointer taps or auto-aim. Shots are then read back through OnShoot or by finding
 * active objects by template name.
 */
using System.Numerics;
using Korvane.Core.Pools;
using Korvane.Raid;
using Korvane.Raid.Projectiles;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.Raid.Weapons;

/// <summary>The weapons' pace, muzzles, magazine, damage and aim, fired in an empty world.</summary>
[Collection("Engine")]
public sealed class WeaponFireTests
{
    /// <summary>
    /// A quarter turn about y carries +z onto +x, so a gun with this pose points away from what the
    /// camera looks at.
    /// </summary>
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    [Fact]
    public void A_weapon_fires_once_per_interval_of_game_time_and_a_time_equal_to_the_next_allowed_one_is_too_early()
    {
        Engine.Reset();
        using var world = new WeaponWorld(frameSeconds: 0.25f);
        var cannon = WeaponWorld.Weapon<ECannonWeapon>(WeaponTemplates.TurretCannon, Vector3.Zero, Quaternion.Identity);
        cannon.SetDamageAndRateOfFire(12, 0.5f, 30f, 0f, 1);

        var allowed = new List<(double Time, bool Fired)>();
        for (var frame = 0; frame < 6; frame++)
        {
            // The world's constructor has already run one frame, so the first time seen here is
            // 0.5. The shot at 0.5 makes 1.0 the next allowed time; 1.0 itself is refused and 1.25
            // fires, which in turn refuses 1.75. Steps of 0.25 are exact in binary, so the equal
            // times really are equal. A true answer from CanFire also starts the next interval, as
            // no other call is made on the cannon in the loop.
            world.Host.RunFrame();
            allowed.Add((GameTime.Time, cannon.CanFire()));
        }

        Assert.Equal([(0.5, true), (0.75, false), (1.0, false), (1.25, true), (1.5, false), (1.75, false)], allowed);
        Assert.Equal(12f, cannon.GetCurrentDamage());
        Assert.Equal(30f, cannon.Range);
    }

    [Fact]
    public void A_turret_set_up_late_holds_its_first_shot_for_at_most_one_interval()
    {
        Engine.Reset();
        using var world = new WeaponWorld(frameSeconds: 0.05f);
        var cannon = WeaponWorld.Weapon<ECannonWeapon>(WeaponTemplates.TurretCannon, Vector3.Zero, Quaternion.Identity);
        cannon.SetDamageAndRateOfFire(12, 1f, 30f, 0f, 1);

        var start = GameTime.Time;
        cannon.RandomizeNextFireTime();
        Assert.True(world.Host.RunUntil(cannon.CanFire, 40));

        // One interval of 1 s, plus a frame of 0.05 s for the strict comparison and a little for
        // rounding.
        Assert.InRange(GameTime.Time - start, 0.0, 1.06);
    }

    [Fact]
    public void Four_muzzles_fire_in_turn_and_the_recoil_plays_only_at_the_muzzle_that_has_one()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        var cannon = WeaponWorld.Weapon<ECannonWeapon>(WeaponTemplates.TurretCannon, Vector3.Zero, Quaternion.Identity);
        // With an interval of 0 the cannon may fire again as soon as the time has moved on, so
        // each frame below gives one shot.
        cannon.SetDamageAndRateOfFire(7, 0f, 30f, 0f, 1);
        cannon.shotPosition = [.. Enumerable.Range(0, 4).Select(i => Muzzle(cannon, new Vector3(i * 10f, 0f, 0f)))];
        var recoil = new GameObject("Recoil").AddComponent<CountingRecoil>();
        // Only the first two of the four muzzles have a recoil, and both share one counter. The
        // five shots use muzzles 0, 1, 2, 3 and 0, so it plays for the first, second and fifth:
        // three times.
        cannon.turretAnim = [recoil, recoil];
        var shots = 0;
        cannon.OnShoot += () => shots++;

        var fromX = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            // The frame runs before the shot, so the clock has moved on and the new shell has not
            // yet flown when its position is read.
            world.Host.RunFrame();
            cannon.WeaponUpdate();
            fromX.Add(NewShells().Single().Transform.Position.X);
        }

        Assert.Equal([0f, 10f, 20f, 30f, 0f], fromX);
        Assert.Equal(5, shots);
        Assert.Equal(3, recoil.Played);
        Assert.All(WeaponWorld.Active<Projectile>(ProjectileTemplates.EnemyCannonShell), shell => Assert.Equal(7f, shell.damage));
    }

    /// <summary>
    /// The columns are the rockets before, whether the helicopter is cloaked, and the rockets
    /// after. Uncloaked, 3 becomes 4 and 5 stays 5; cloaked, 0 becomes 1 but 1 and 3 stay as they
    /// are.
    /// </summary>
    public static TheoryData<int, bool, int> Refills => new()
    {
        { 0, false, 1 },
        { 3, false, 4 },
        { 5, false, 5 },
        { 0, true, 1 },
        { 1, true, 1 },
        { 3, true, 3 },
        { 5, true, 5 },
    };

    [Theory]
    [MemberData(nameof(Refills))]
    public void A_refill_adds_a_rocket_up_to_five_and_while_cloaked_only_an_empty_magazine_gets_one(int before, bool cloaked, int after)
    {
        Assert.Equal(after, MissileWeapon.Refilled(before, cloaked));
    }

    [Fact]
    public void The_rocket_launcher_fires_once_per_tap_from_its_magazine_which_refills_one_rocket_per_interval()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        WeaponWorld.Block(new Vector3(0f, 0f, 40f), new Vector3(40f, 40f, 1f), RaidLayers.Ground);
        var launcher = WeaponWorld.Carried<MissileWeapon>(PrefabTemplates.PlayerRocketLauncher, new Vector3(0f, -3f, 0f), Quaternion.Identity);
        launcher.SetDamageAndRateOfFire(40, 1f, 10000f, 0f, 1);
        var fills = new List<float>();
        launcher.OnBulletCountUpdate += fills.Add;
        var shots = 0;
        launcher.OnShoot += () => shots++;
        world.Input.MovePointer(new Vector2(640f, 360f));

        // The first frame refills one rocket at once; the tap fires it, and a second tap finds the magazine empty.
        Tap(world);
        Assert.Equal(1, shots);
        Tap(world);
        Assert.Equal(1, shots);
        Assert.Equal(0f, fills[^1]);
        Assert.Equal(40f, WeaponWorld.Active<Projectile>(ProjectileTemplates.PlayerRocket).Single().damage);

        world.Seconds(1f);
        Tap(world);
        Assert.Equal(2, shots);

        // With five rockets ready and no refill due, six taps fire five rockets.
        launcher.SetDamageAndRateOfFire(40, 1000f, 10000f, 0f, 1);
        // Outlasts a refill that may still be pending from the one-second interval. The next is
        // then 1000 s away and cannot add a rocket to the five set below.
        world.Seconds(1.1f);
        launcher.bulletCount = MissileWeapon.maxBulletCount;
        for (var i = 0; i < 6; i++)
        {
            Tap(world);
        }

        // Two shots from before plus five now; the sixth tap finds nothing. Taps are two frames
        // apart, about 0.03 s, so the 0.1 s gap of auto-fire does not hold them back.
        Assert.Equal(7, shots);
        Assert.Equal(0, launcher.bulletCount);
    }

    [Fact]
    public void Auto_fire_shoots_the_magazine_out_at_most_once_per_short_gap_and_a_ray_that_hits_nothing_spends_no_rocket()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        var ground = WeaponWorld.Block(new Vector3(0f, 0f, 40f), new Vector3(40f, 40f, 1f), RaidLayers.Ground);
        var launcher = WeaponWorld.Carried<MissileWeapon>(PrefabTemplates.PlayerRocketLauncher, new Vector3(0f, -3f, 0f), Quaternion.Identity);
        launcher.SetDamageAndRateOfFire(40, 100f, 10000f, 0f, 1);
        launcher.bulletCount = 4;
        var shotAt = new List<double>();
        launcher.OnShoot += () => shotAt.Add(GameTime.Time);

        // Without the wall the aiming ray has nothing to hit. The 20 frames below last a third of
        // a second, longer than the auto-fire gap, so a launcher that ignored the miss would have
        // fired.
        ground.SetActive(false);
        world.AutoAimAt(new Vector3(0f, 0f, 40f));
        world.Host.RunFrames(20);

        Assert.Empty(shotAt);
        ground.SetActive(true);
        world.Host.RunFrames(60);

        // Four rockets were loaded and the first refill adds the fifth; the next is 100 s away.
        Assert.Equal(5, shotAt.Count);
        // Compares each shot with the one after it; the small tolerance absorbs rounding in the
        // summed frame times.
        Assert.All(shotAt.Zip(shotAt.Skip(1)), pair => Assert.True(pair.Second - pair.First > 0.1 - 1e-6));
    }

    [Fact]
    public void A_machine_gun_ray_into_the_sky_still_fires_straight_ahead_of_the_muzzle()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        var gun = WeaponWorld.Carried<MachineGunWeapon>(PrefabTemplates.PlayerMachineGun, new Vector3(0f, -5f, 0f), AlongX);
        gun.SetDamageAndRateOfFire(5, 10f, 10000f, 0f, 1);
        WeaponWorld.Block(new Vector3(60f, -5f, 0f), new Vector3(2f, 6f, 6f), RaidLayers.Ground);
        world.AutoAimAt(new Vector3(0f, 0f, 900f));

        // The block's near face is at x = 59. At the shipped 100 units a second a bullet needs
        // about 36 frames to reach it, and the 10 s interval keeps a second bullet from adding
        // more dust.
        world.Host.RunFrames(50);

        var dust = Assert.Single(WeaponWorld.Active<Despawn>(PrefabTemplates.HitGroundEffect));
        Assert.InRange(dust.Transform.Position.X, 58.5f, 59.5f);
    }

    [Fact]
    public void A_machine_gun_bullet_flies_from_the_muzzle_to_the_point_the_ray_found_and_each_layer_answers_with_its_own_effect()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        (int Layer, string Effect)[] layers =
        [
            (RaidLayers.Water, PrefabTemplates.HitWaterEffect),
            (RaidLayers.Rock, PrefabTemplates.HitRockEffect),
            (RaidLayers.Metal, PrefabTemplates.HitMetalEffect),
        ];
        foreach (var (layer, effect) in layers)
        {
            var target = WeaponWorld.Block(new Vector3(4f, 2f, 40f), new Vector3(8f, 8f, 1f), layer);
            var gun = WeaponWorld.Carried<MachineGunWeapon>(PrefabTemplates.PlayerMachineGun, new Vector3(0f, -5f, 0f), AlongX);
            gun.SetDamageAndRateOfFire(5, 10f, 10000f, 0f, 1);
            // The point lies on the near face of the block, 40 units along z, while the gun faces
            // +x. A bullet that merely followed its muzzle would miss.
            world.AutoAimAt(new Vector3(4f, 2f, 39.5f));

            world.Host.RunFrames(40);

            var shown = Assert.Single(WeaponWorld.Active<Despawn>(effect));
            Assert.InRange(shown.Transform.Position.Z, 39f, 40f);
            Assert.InRange(shown.Transform.Position.X, 0f, 8f);
            // Blocks of all three layers stand in the same place, so one left behind would overlap
            // the next and could answer in its stead.
            GameObject.DestroyImmediate(target);
            GameObject.DestroyImmediate(gun.GameObject);
            world.Seconds(2f);
        }
    }

    /// <summary>
    /// The frame after the release matters: without it the pointer would never be seen up, and the
    /// next tap would look like one long press.
    /// </summary>
    private static void Tap(WeaponWorld world)
    {
        world.Input.PressPointer();
        world.Host.RunFrame();
        world.Input.ReleasePointer();
        world.Host.RunFrame();
    }

    private static Transform Muzzle(WeaponBase weapon, Vector3 at)
    {
        var muzzle = new GameObject("Muzzle", weapon.Transform);
        muzzle.Transform.Position = at;
        return muzzle.Transform;
    }

    /// <summary>
    /// Picks shells that have not yet lived through a frame, so it finds the latest shot only when
    /// called between WeaponUpdate and the next frame.
    /// </summary>
    private static List<Projectile> NewShells() =>
        WeaponWorld.Active<Projectile>(ProjectileTemplates.EnemyCannonShell).Where(p => p.running && p.timeAlive == 0f).ToList();
}
