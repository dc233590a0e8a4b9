using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.Pools;

/// <summary>
/// Holds the templates of effects, weapons and widgets that the base and the raid spawn through the pools, and the
/// remote references of the base's debris and free-site marker. Set on its template, read through the properties.
/// </summary>
public sealed class PrefabManager : Component
{
    public Template? hitGroundEffect;
    public Template? hitMetalEffect;
    public Template? hitRockEffect;
    public Template? hitWaterEffect;
    public Template? heliGroundDeath;
    public Template? heliWaterDeath;
    public Template? finalFireworksVfx;
    public Sprite? skullSprite;
    public Sprite? heartSprite;
    public Template? abilityItem;
    public Template? pointsEffect;
    public Template? heliSelectPrefab;

    /// <summary>References in the remote content store of the obstacles placed on areas not yet cleared.</summary>
    public string[] clearablePrefabs = [];

    /// <summary>Reference in the remote content store of the base's selectable marker.</summary>
    public string selectablePrefab = "";

    public Template? buildEffect;
    public Template? revealEffect;
    public Template? clearBaseObjectEffect;
    public Template? baseHealEffect;
    public Template? healParticle;
    public Template? playerMachineGun;
    public Template? playerRocketLauncher;
    public Template? playerBurstWeapon;

    public Template? HitGroundEffect => hitGroundEffect;

    public Template? HitMetalEffect => hitMetalEffect;

    public Template? HitRockEffect => hitRockEffect;

    public Template? HitWaterEffect => hitWaterEffect;

    public Template? HeliGroundDeath => heliGroundDeath;

    public Template? HeliWaterDeath => heliWaterDeath;

    public Template? FinalFireworksVfx => finalFireworksVfx;

    public Sprite? SkullSprite => skullSprite;

    public Sprite? HeartSprite => heartSprite;

    public Template? AbilityItem => abilityItem;

    public Template? PointsEffect => pointsEffect;

    public Template? HeliSelectPrefab => heliSelectPrefab;

    public string SelectablePrefab => selectablePrefab;

    public Template? BuildingEffect => buildEffect;

    public Template? RevealEffect => revealEffect;

    public Template? ClearBaseObjectEffect => clearBaseObjectEffect;

    public Template? BaseHealEffect => baseHealEffect;

    public Template? HealParticle => healParticle;

    /// <summary>One of the debris references, chosen evenly with the general random source (no seeded outcome hangs on it).</summary>
    public override void OnCreate() => RunServices.Find().Register(this);

    public string GetRandomClearable() =>
        clearablePrefabs.Length == 0 ? "" : clearablePrefabs[Random.Shared.Next(clearablePrefabs.Length)];

    /// <summary>The player's weapon template of a weapon kind; none for any other ability.</summary>
    public Template? GetPlayerWeapon(HeliAbility weapon) => weapon switch
    {
        HeliAbility.FlamethrowerAttack => playerMachineGun,
        HeliAbility.FireballAttack => playerRocketLauncher,
        HeliAbility.LockonAttack => playerBurstWeapon,
        _ => null,
    };
}
