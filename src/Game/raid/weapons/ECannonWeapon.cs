using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Weapons;

/// <summary>A turret's cannon: pooled shells along the muzzle, homing on the helicopter or on its drone while one lives.</summary>
public sealed class ECannonWeapon : EnemyWeapon
{
    /// <summary>Recoil by muzzle; a muzzle without one does not move.</summary>
    public TurretAnimBase[] turretAnim = [];

    public Template? projectile;

    public override void WeaponUpdate()
    {
        if (!CanFire() || projectile is null)
        {
            return;
        }

        var muzzle = CurrentShotPosition;
        var shot = SimplePool.Spawn<Projectile>(projectile, muzzle.Position, muzzle.Rotation);
        shot.Fire(GetCurrentDamage(), attackType, shooter, Managers.Game?.CurrentPlayer?.EnemyAimPivot, attackDuration, 0);
        if (shotPositionIndex < turretAnim.Length)
        {
            turretAnim[shotPositionIndex].Animate();
        }

        RaiseOnShoot();
    }
}
