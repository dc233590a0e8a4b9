using System.Numerics;
using Korvane.Base;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid.Decor;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Particles;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Weapons;

/// <summary>
/// What the guns' bullets do: one bullet leaves the muzzle with its flash and, where the gun ejects them, a shell;
/// where it strikes, the effect and sound, taken from the pool at the point with the effect's own pose, and the hit.
/// </summary>
public static class WeaponEffects
{
    /// <summary>One bullet from <paramref name="muzzle"/> along <paramref name="direction"/>, its flash, and a shell thrown along <paramref name="shellDirection"/>.</summary>
    public static void EmitBullet(BulletParticle? bullets, ParticleEmitter? flash, ParticleEmitter? shells, ref ParticleEmitParams emit, Transform muzzle, Vector3 direction, Vector3 shellDirection, float offset)
    {
        bullets?.Emit(muzzle.Position, direction, offset);
        emit = default;
        emit.Position = muzzle.Position;
        flash?.Emit(in emit);
        if (shells is not null)
        {
            emit.Velocity = shellDirection * shells.StartSpeed;
            shells.Emit(in emit);
        }
    }

    /// <summary>
    /// A player's or a drone's bullet by the struck layer: decor breaks, a building takes the hit with sparks (with
    /// <paramref name="sparksOnlyWhenLanded"/> only when it lands), scenery shows its own impact.
    /// </summary>
    public static void SettleBullet(in ParticleCollision collision, PrefabManager? prefabs, float damage, HeliAbilityColor color, bool sparksOnlyWhenLanded)
    {
        var struck = collision.Collider.GameObject;
        switch (struck.Layer)
        {
            case RaidLayers.Decor:
                struck.GetComponentInParent<DestroyEffect>()?.Destruct();
                return;
            case RaidLayers.Building or RaidLayers.BulletOnlyBuilding:
                if (struck.GetComponentInParent<UpgradableBaseObject>() is not { } building)
                {
                    return;
                }

                if (sparksOnlyWhenLanded)
                {
                    if (building.Target.Hit(damage, color, false))
                    {
                        Impact(prefabs?.HitMetalEffect, Sfx.ImpactMetal, collision.Point);
                    }

                    return;
                }

                Impact(prefabs?.HitMetalEffect, Sfx.ImpactMetal, collision.Point);
                building.Target.Hit(damage, color, false);
                return;
            default:
                Scenery(prefabs, struck.Layer, collision.Point);
                return;
        }
    }

    public static void Impact(Template? effect, Sfx sound, Vector3 point)
    {
        if (effect is not null)
        {
            SimplePool.Spawn(effect, point, Quaternion.Identity);
        }

        SoundFxManager.Instance?.Play3D(sound, point);
    }

    /// <summary>The scenery answer of a bullet by the struck layer (water, ground, rock, metal); false for any other layer.</summary>
    public static bool Scenery(PrefabManager? prefabs, int layer, Vector3 point)
    {
        switch (layer)
        {
            case RaidLayers.Water:
                Impact(prefabs?.HitWaterEffect, Sfx.ImpactWater, point);
                return true;
            case RaidLayers.Ground:
                Impact(prefabs?.HitGroundEffect, Sfx.ImpactGround, point);
                return true;
            case RaidLayers.Rock:
                Impact(prefabs?.HitRockEffect, Sfx.ImpactGround, point);
                return true;
            case RaidLayers.Metal:
                Impact(prefabs?.HitMetalEffect, Sfx.ImpactMetal, point);
                return true;
            default:
                return false;
        }
    }
}
