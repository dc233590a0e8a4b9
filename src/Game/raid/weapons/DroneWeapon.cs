using Korvane.Base;
using Korvane.Core;
using Korvane.GameData;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Particles;

namespace Korvane.Raid.Weapons;

/// <summary>A drone's gun: it turns its muzzles to the drone's target and fires bullets as particles along them.</summary>
public sealed class DroneWeapon : WeaponBase
{
    public BulletParticle? bulletParticle;
    public ParticleEmitter? muzzleParticle;
    public ParticleEmitter? shellParticle;
    public ParticleEmitParams emitParams;
    public HeliAbilityColor abilityColor = HeliAbilityColor.None;
    public float bulletOffset = 3f;

    private RunServicesLink services;

    public override void OnCreate()
    {
        base.OnCreate();
        if (bulletParticle is null)
        {
            return;
        }

        bulletParticle.CollideWith(Managers.Game?.ignoreMask ?? RaidLayers.RaidRayMask);
        bulletParticle.onCollision += OnBulletHit;
    }

    /// <summary>Aims every muzzle at the target, when there is one, then runs the fire step.</summary>
    public void WeaponUpdate(UpgradableBaseObject? nearestEnemy)
    {
        if (nearestEnemy is not null)
        {
            foreach (var muzzle in shotPosition)
            {
                muzzle.LookAt(nearestEnemy.Transform.Position);
            }
        }

        WeaponUpdate();
    }

    public override void WeaponUpdate()
    {
        if (!CanFire())
        {
            return;
        }

        EmitShot();
        RaiseOnShoot();
    }

    private void EmitShot()
    {
        var muzzle = CurrentShotPosition;
        WeaponEffects.EmitBullet(bulletParticle, muzzleParticle, shellParticle, ref emitParams, muzzle, muzzle.Forward, muzzle.Forward, bulletOffset);
    }

    // Only a hit that landed shows, so a drone firing at a wreck or out of view leaves no sparks.
    private void OnBulletHit(ParticleCollision collision) =>
        WeaponEffects.SettleBullet(collision, services.Get().Pools, GetCurrentDamage(), abilityColor, sparksOnlyWhenLanded: true);
}
