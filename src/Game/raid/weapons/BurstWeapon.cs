using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Weapons;

/// <summary>
/// The helicopter's volley gun: each shot sends one projectile at each of the nearest targets around the aim
/// point, up to its burst count, with one shot sound for the volley.
/// </summary>
public sealed class BurstWeapon : PlayerWeapon
{
    public Template? projectile;
    public float aimRayLength = 1000f;

    /// <summary>The squared distance around the aim point within which targets are sought.</summary>
    public float targetSearchSquared = 250f;

    public override void WeaponUpdate()
    {
        if (!PlayerAim.Held || !CanFire())
        {
            return;
        }

        // A shot at nothing is lost: the interval has already begun.
        if (!PlayerAim.Cast(aimRayLength, out var hit))
        {
            return;
        }

        if (projectile is not null && Managers.Base is { } playerBase)
        {
            var targets = playerBase.GetClosestObjects(hit.Point, targetSearchSquared);
            var muzzle = CurrentShotPosition;
            var count = Math.Min(burstCount, targets.Count);
            for (var i = 0; i < count; i++)
            {
                var rotation = Transform.LookRotation(targets[i] - muzzle.Position, Vector3.UnitY);
                SimplePool.Spawn<Projectile>(projectile, muzzle.Position, rotation).Fire(GetCurrentDamage(), null, 0f, HeliAbilityColor.None);
            }
        }

        RaiseOnShoot();
    }
}
