using Korvane.Raid;
using Korvane.Raid.Screens;

namespace Skyraid.Tests.Game.Raid;

/// <summary>
/// A plain flight on auto-fire over the raid world's base, frame by frame: how often the gun fires while auto-fire
/// is on, how much of its fire lands on buildings at full damage, and how soon its first target falls.
/// </summary>
[Collection("Engine")]
public sealed class AutoFireDamageTests
{
    [Fact]
    public void Auto_fire_shoots_at_its_rate_lands_full_damage_on_buildings_and_fells_the_turret_within_seconds()
    {
        using var world = RaidWorld.Start();
        UIScreenInGame.autoShoot = true;
        var player = world.FirstFlight("h1");
        var weapon = player.PrimaryWeapon!;
        var shots = 0;
        weapon.OnShoot += () => shots++;
        var turret = world.Building("e-turret").Target;
        var firingFrames = 0;
        var frame = 0;
        int? firstTurretHit = null;
        int? turretDown = null;

        world.Scene.Host.RunUntil(
            () =>
            {
                frame++;
                firingFrames += PlayerController.AutoShoot ? 1 : 0;
                if (turret.CurrentHealth < turret.MaxHealth)
                {
                    firstTurretHit ??= frame;
                }

                if (turret.destroyed)
                {
                    turretDown ??= frame;
                }

                return false;
            },
            20 * 60);

        var lost = world.Scene.Base.AllUpgradableObjects.Sum(b => b.Target.MaxHealth - b.Target.CurrentHealth);
        var hits = lost / weapon.damage;
        Assert.Equal(MathF.Round(hits), hits);
        Assert.True(shots >= 0.8f * firingFrames / 60f / weapon.rateOfFire, $"{shots} shots in {firingFrames} frames of auto-fire");
        Assert.True(hits >= shots / 2f, $"{hits} of {shots} shots landed");
        Assert.NotNull(firstTurretHit);
        Assert.NotNull(turretDown);
        var shotsToFell = MathF.Ceiling(turret.MaxHealth / weapon.damage);
        Assert.True(turretDown - firstTurretHit <= 60f * 1.5f * shotsToFell * weapon.rateOfFire, $"the turret fell {turretDown - firstTurretHit} frames after its first hit");
    }
}
