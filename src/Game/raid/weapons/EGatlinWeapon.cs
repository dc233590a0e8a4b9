using System.Numerics;
using Korvane.Core;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Particles;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Weapons;

/// <summary>
/// A turret's gatling: bullets as particles at the helicopter. A plain shield turns them away by up to a set
/// angle; the Invert shield sends them back at the turret, unless a red blocker covers it; and while Invert runs,
/// a bullet that strikes a building hurts the turret that fired it.
/// </summary>
public sealed class EGatlinWeapon : EnemyWeapon
{
    private const string DisableAnimCall = "DisableAnim";

    public BulletParticle? bulletEffect;

    /// <summary>Switched on while the gatling fires (spinning barrels, glow).</summary>
    public Component[] enableWhenFiring = [];

    public float bulletOffset = 3f;
    public float firingLookHold = 3f;
    public float reEmitOffset = 0.05f;

    /// <summary>A plain shield turns a bullet by whole degrees in [-deflectDegrees, deflectDegrees).</summary>
    public int deflectDegrees = 30;

    private Action? disableAnim;

    public override void OnCreate()
    {
        base.OnCreate();
        disableAnim = () => ToggleFiringAnimation(false);
        ToggleFiringAnimation(false);
        if (bulletEffect is not null)
        {
            bulletEffect.onCollision += OnBulletHit;
        }
    }

    public override void WeaponUpdate()
    {
        ToggleFiringAnimation(true);
        CancelSchedule(DisableAnimCall);
        Schedule(DisableAnimCall, firingLookHold, disableAnim!);
        if (!CanFire())
        {
            return;
        }

        var muzzle = CurrentShotPosition;
        bulletEffect?.Emit(muzzle.Position, muzzle.Forward, bulletOffset);
        RaiseOnShoot();
    }

    public void ToggleFiringAnimation(bool on)
    {
        foreach (var part in enableWhenFiring)
        {
            if (part.Enabled != on)
            {
                part.Enabled = on;
            }
        }
    }

    private void OnBulletHit(ParticleCollision collision)
    {
        var struck = collision.Collider.GameObject;
        switch (struck.Layer)
        {
            case RaidLayers.Player:
                if (struck.GetComponentInParent<IHiteable>() is { } target && !target.CheckDodge())
                {
                    target.Hit(GetCurrentDamage(), attackType);
                }

                return;
            case RaidLayers.Shield:
                TurnAway(collision.Point, struck.CompareTag(RaidLayers.InvertTag));
                return;
            case RaidLayers.Building or RaidLayers.BulletOnlyBuilding:
                HurtShooterByInvert();
                return;
        }
    }

    private void TurnAway(Vector3 point, bool reflecting)
    {
        if (shooter is null || bulletEffect is null)
        {
            return;
        }

        var direction = shooter.Transform.Position - point;
        direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        if (!reflecting)
        {
            var degrees = Random.Shared.Next(-deflectDegrees, deflectDegrees);
            direction = Vector3.Transform(direction, Steering.AngleAxis(degrees, Vector3.UnitZ));
        }
        else if (shooter.Target.IsRedProtected)
        {
            // The red blocker's cover breaks the reflection: the bullet goes through to the helicopter.
            if (Managers.Game?.CurrentPlayer is { } helicopter && !helicopter.CheckDodge())
            {
                helicopter.Hit(GetCurrentDamage(), attackType);
            }

            return;
        }

        bulletEffect.Emit(point, direction, reEmitOffset);
    }

    private void HurtShooterByInvert()
    {
        var row = Managers.Game?.CurrentPlayer?.Abilities.GetReflectData();
        if (row is null || shooter is null)
        {
            return;
        }

        shooter.Target.Hit(GetCurrentDamage() * row.damage * 0.01f, row.color, false);
    }
}
