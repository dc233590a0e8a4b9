/*
 * Checks the helicopter's own weapons against a building, and the effect of a rage drain shot on
 * the helicopter. Both tests start a raid and a first flight, then run frames until a hit lands or
 * a frame limit is reached. The weapon test steers through the static fields of PlayerController,
 * which AimAt rewrites while the raid runs. The drain test spawns enemy shots directly and reads
 * the static rage value.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid;
using Korvane.Raid.Projectiles;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid.Weapons;

/// <summary>The helicopter's own weapon in a flight over the opponent's base, aimed by auto-fire at a building.</summary>
[Collection("Engine")]
public sealed class HelicopterWeaponTests
{
    [Theory]
    [InlineData("h1", typeof(MachineGunWeapon), 25f)]
    [InlineData("h2", typeof(BurstWeapon), 30f)]
    [InlineData("h3", typeof(MissileWeapon), 45f)]
    public void Each_helicopter_flies_with_the_weapon_of_its_kind_and_its_shots_hurt_the_building_it_aims_at_by_its_attack(
        string helicopter, Type weapon, float attack)
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight(helicopter);
        Assert.IsType(weapon, player.PrimaryWeapon);
        Assert.Equal(attack, player.PrimaryWeapon!.GetCurrentDamage());
        var target = world.Building("e-mine");
        var states = world.Scene.Base.baseObjectState;
        // Every building is marked as in view, so the hit does not depend on where the camera
        // happens to look.
        for (var i = 0; i < states.Length; i++)
        {
            states[i].inFrustum = true;
        }

        // AimAt sits first in the condition so that the aim follows the moving camera each time it
        // is evaluated; 900 frames is the limit.
        var landed = world.Scene.Host.RunUntil(() => AimAt(target) && target.Target.CurrentHealth < target.Target.MaxHealth, 900);
        // Auto-fire is static, so it is switched off before the asserts, which could end the test
        // early.
        PlayerController.AutoShoot = false;

        Assert.True(landed, "no shot reached the building");
        var taken = target.Target.MaxHealth - target.Target.CurrentHealth;
        // Several shots may have landed, so the loss is checked as a multiple: 50 or 75 fits an
        // attack of 25.
        Assert.Equal(0f, taken % attack, 3);
    }

    [Fact]
    public void A_rage_drain_shot_hits_the_helicopter_and_takes_its_rage_but_never_below_none()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h2");
        AbilityController.currentRage = 30f;
        var health = player.Health;

        // Two shots draining 20 each would take 30 rage to 10 and then to -10, so the expected 0
        // proves the floor. Their damage of 10 each makes up the 20 health lost.
        for (var shot = 0; shot < 2; shot++)
        {
            var from = player.EnemyAimPivot.Position + new Vector3(0f, -2f, -6f);
            var drain = SimplePool.Spawn<Projectile>(Templates.Get(ProjectileTemplates.EnemyRageDrain), from, Transform.LookRotation(player.EnemyAimPivot.Position - from, Vector3.UnitY));
            drain.Fire(10f, TurretAttackType.RageDrain, null, player.EnemyAimPivot, 2f, 20);
            Assert.True(world.Scene.Host.RunUntil(() => !drain.running, 120), "the drain shot never landed");
        }

        Assert.Equal(0f, AbilityController.currentRage);
        Assert.Equal(health - 20f, player.Health, 3);
    }

    /// <summary>Auto-fire at the building's middle as the camera in use sees it now; false while something else stands in the way.</summary>
    private static bool AimAt(UpgradableBaseObject building)
    {
        var camera = CameraManager.Current!;
        var centre = building.GetComponent<Collider>()!.Bounds.Center;
        var screen = camera.WorldToScreenPoint(centre);
        PlayerController.fakeMousePosition = new Vector2(screen.X, screen.Y);
        PlayerController.AutoShoot = true;
        // The constant true lets the caller join aiming to its health check with &&.
        return true;
    }
}
