using System.Numerics;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Weapons;

/// <summary>The effect and sound where a bullet struck scenery, taken from the pool at the point with the effect's own pose.</summary>
public static class WeaponEffects
{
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
