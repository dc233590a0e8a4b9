/*
 * Runs a turret's gatling against a flying helicopter for 120 frames and checks who loses health.
 * The test starts a raid, puts the gun on the turret, optionally wraps the helicopter in a shield
 * through Shield, then aims and updates the gun before each engine frame. The two switches, shield
 * kind and red cover on the turret, decide the expected result: only no shield, or an invert
 * shield facing a covered turret, lets damage through.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.GameData;
using Korvane.Raid;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid.Weapons;

/// <summary>A turret's gatling firing at the flying helicopter, with and without a shield around it.</summary>
[Collection("Engine")]
public sealed class GatlingTests
{
    /// <summary>
    /// Plain and Invert build the same sphere and differ only in its tag.
    /// </summary>
    public enum Guard
    {
        None,
        Plain,
        Invert,
    }

    [Theory]
    [InlineData(Guard.None, false, true)]
    [InlineData(Guard.Plain, false, false)]
    [InlineData(Guard.Plain, true, false)]
    [InlineData(Guard.Invert, false, false)]
    [InlineData(Guard.Invert, true, true)]
    public void Shields_turn_gatling_bullets_away_but_a_red_blocker_over_the_turret_breaks_the_reflection_and_the_helicopter_is_hit(
        Guard guard, bool turretRedProtected, bool helicopterHurt)
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h2");
        var turret = (DefenceBaseObject)world.Building("e-turret");
        // One red mage is enough to count as cover; zero leaves the turret open to a red invert.
        turret.Target.redMageCount = turretRedProtected ? 1 : 0;
        if (guard != Guard.None)
        {
            Shield(player.Transform, guard == Guard.Invert);
        }

        var gun = Templates.Get(WeaponTemplates.TurretGatling).Instantiate(turret.Transform.Position + new Vector3(0f, 3f, 0f), Quaternion.Identity, turret.Transform)
            .GetComponent<EGatlinWeapon>()!;
        Assert.Same(turret, gun.shooter);
        gun.SetDamageAndRateOfFire(20, 0.1f, 60f, 0f, 1);
        gun.attackType = TurretAttackType.Cannon;
        var health = player.Health;
        var turretHealth = turret.Target.CurrentHealth;

        for (var frame = 0; frame < 120; frame++)
        {
            // The helicopter keeps moving, so the muzzle is aimed again before every update.
            gun.shotPosition[0].LookAt(player.Transform.Position);
            gun.WeaponUpdate();
            world.Scene.Host.RunFrame();
        }

        Assert.Equal(helicopterHurt, player.Health < health);
        // The loss must be whole bullets of 20, such as 40 or 60; an unhurt helicopter gives 0 and
        // passes too.
        Assert.Equal(0f, (health - player.Health) % 20f, 3);
        Assert.Equal(turretHealth, turret.Target.CurrentHealth);
        Assert.True(gun.enableWhenFiring[0].Enabled);
    }

    private static void Shield(Transform helicopter, bool invert)
    {
        var shield = new GameObject("Shield", helicopter) { Layer = RaidLayers.Shield, Tag = invert ? RaidLayers.InvertTag : "Untagged" };
        shield.Transform.LocalPosition = Vector3.Zero;
        var ball = shield.AddComponent<SphereCollider>();
        ball.Radius = 5f;
        ball.IsTrigger = true;
    }
}
