/*
 * Runs a machine gun, a rocket launcher and a turret cannon together and checks that the bytes
 * allocated on the test's thread do not move during four seconds of fire. Auto-aim at a wall
 * drives the first two, while the cannon shoots at a dummy that lists its hits. Six unmeasured
 * seconds come first, so that pools and buffers have grown before the first reading. The counts
 * checked afterwards show that shots were still being fired and landing.
 */
using System.Numerics;
using Korvane.Core.Pools;
using Korvane.Raid;
using Korvane.Raid.Projectiles;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid.Weapons;

/// <summary>Weapons firing without pause: once the pools and particle buffers have grown, a shot allocates nothing.</summary>
[Collection("Engine")]
public sealed class SteadyFireTests
{
    [Fact]
    public void Steady_fire_of_bullets_rockets_and_turret_shells_with_their_impacts_allocates_nothing_per_shot()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        WeaponWorld.Block(new Vector3(0f, 0f, 40f), new Vector3(60f, 60f, 1f), RaidLayers.Ground);
        var dummy = TargetDummy.At(new Vector3(30f, 0f, 10f));
        var gun = WeaponWorld.Carried<MachineGunWeapon>(PrefabTemplates.PlayerMachineGun, new Vector3(0f, -4f, 0f), Quaternion.Identity);
        gun.SetDamageAndRateOfFire(5, 0.05f, 10000f, 0f, 1);
        var launcher = WeaponWorld.Carried<MissileWeapon>(PrefabTemplates.PlayerRocketLauncher, new Vector3(2f, -4f, 0f), Quaternion.Identity);
        launcher.SetDamageAndRateOfFire(30, 0.2f, 10000f, 0f, 1);
        var cannon = WeaponWorld.Carried<ECannonWeapon>(WeaponTemplates.TurretCannon, new Vector3(30f, 0f, 30f), Transform.LookRotation(-Vector3.UnitZ, Vector3.UnitY));
        cannon.SetDamageAndRateOfFire(8, 0.25f, 40f, 0f, 1);
        var shells = 0;
        cannon.OnShoot += () => shells++;
        world.AutoAimAt(new Vector3(5f, 3f, 39.5f));

        world.Seconds(6f);
        var hitsBefore = dummy.hits.Count;
        var shellsBefore = shells;
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Seconds(4f);
        // Read before the assertions, because the lists they build would count as allocations.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // At 0.25 s per shot, 240 frames hold about 16 shots; one frame more per shot still leaves
        // 15.
        Assert.True(shells - shellsBefore >= 15, "the cannon kept firing");
        Assert.True(dummy.hits.Count - hitsBefore >= 10, "the shells kept landing");
        Assert.NotEmpty(WeaponWorld.Active<Despawn>(PrefabTemplates.HitGroundEffect));
        Assert.NotEmpty(WeaponWorld.Active<Projectile>(ProjectileTemplates.PlayerRocket));
        Assert.Equal(0, allocated);
    }
}
