using System.Numerics;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Raid.Weapons;

/// <summary>
/// The helicopter's rocket launcher: a magazine of five that refills one rocket per interval (only up to one while
/// the helicopter is cloaked), fired once per tap or, under auto-fire, at most once per short gap.
/// </summary>
public sealed class MissileWeapon : PlayerWeapon
{
    public const int maxBulletCount = 5;

    public Template? projectile;
    public int bulletCount;

    /// <summary>Game time of the next auto-fire shot.</summary>
    public double nextFireTime;

    public float autoFireGap = 0.1f;
    public float aimRayLength = 1000f;

    /// <summary>The magazine's fill, 0 to 1, after every refill step and shot.</summary>
    public event Action<float>? OnBulletCountUpdate;

    public override void WeaponUpdate()
    {
        var firing = (PlayerController.AutoShoot && GameTime.Time > nextFireTime) || PlayerAim.Pressed;
        Refill();
        if (!firing || bulletCount <= 0 || projectile is null || !PlayerAim.Cast(aimRayLength, out var hit))
        {
            return;
        }

        var muzzle = CurrentShotPosition;
        var rotation = Transform.LookRotation(hit.Point - muzzle.Position, Vector3.UnitY);
        SimplePool.Spawn<Projectile>(projectile, muzzle.Position, rotation).Fire(GetCurrentDamage(), null, 0f, HeliAbilityColor.None);
        bulletCount--;
        RaiseBulletCount();
        RaiseOnShoot();
        nextFireTime = GameTime.Time + autoFireGap;
    }

    /// <summary>
    /// The magazine after one refill: a rocket more, never above five; cloaked, the launcher reloads only an empty
    /// magazine, and only with one rocket, while a fuller one keeps what it holds.
    /// </summary>
    public static int Refilled(int bulletCount, bool cloaked)
    {
        var refilled = bulletCount + 1;
        if (cloaked && refilled >= 2)
        {
            refilled--;
        }

        return Math.Min(refilled, maxBulletCount);
    }

    private void Refill()
    {
        if (CanFire())
        {
            bulletCount = Refilled(bulletCount, Managers.Game?.CurrentPlayer?.Abilities.IsCoolingDown(HeliAbility.Cloak) == true);
        }

        bulletCount = Math.Min(bulletCount, maxBulletCount);
        RaiseBulletCount();
    }

    private void RaiseBulletCount() => OnBulletCountUpdate?.Invoke((float)bulletCount / maxBulletCount);
}
