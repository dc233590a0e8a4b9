using Korvane.GameData;

namespace Skyraid.Tests.Game.Raid;

/// <summary>
/// The raid's small game: every main building and the fuel mine and turret of the base tests (headquarters 2000
/// health, vault 1000, builder 500, research and assembly plants 800 each, forge 700, fuel mine 400, turret 600, red blocker 500 with a reach of 30, 18 in a raid),
/// and three helicopters, one per weapon: heli1 (health 1000, attack 25, power 30, the flamethrower at 10 shots a
/// second, archer resistance 20 %), heli2 (800, 30, power 40, lock-on 2 a second in bursts of 3) and heli3 (1200,
/// 45, power 50, fireball 1 a second), each 10 fuel a flight. Boosts raise attack by 25 % and health by 50 %.
/// </summary>
internal static class RaidGameData
{
    public const float AttackBoost = 25f;
    public const float HealthBoost = 50f;
    public const float ArcherResistance = 20f;

    public static readonly CatalogSet Kinds = CatalogLoader.Load(Items());

    public static readonly TitleDataSet Tables = new()
    {
        levelData = new TitleData.LevelData { levelTable = [new() { xp_requirement = 0, xp_max_battle = 50, max_farming = 1 }] },
        vipData = new TitleData.VipData { farming = 1f, missions = 1f, heli_xp = 1f, daily_rewards = 1f, builder_limit = 1 },
        abilities = new TitleData.Abilities
        {
            passive = [new() { type = HeliAbility.ArcherResist, family = HeliAbilityFamily.Resist, attack_type = TurretAttackType.Arrow, damage_reduced = ArcherResistance }],
            weapons =
            [
                new() { type = HeliAbility.FlamethrowerAttack, firerate = 10f, burst = 1 },
                new() { type = HeliAbility.LockonAttack, firerate = 2f, burst = 3 },
                new() { type = HeliAbility.FireballAttack, firerate = 1f, burst = 1 },
            ],
        },
        consumables = new TitleData.Consumables
        {
            statBoosts = [new() { type = BoostType.HeliAttack, amount = AttackBoost }, new() { type = BoostType.HeliHealth, amount = HealthBoost }],
        },
    };

    /// <summary>The small game with <paramref name="more"/> kinds added, or put in place of those of the same id.</summary>
    public static CatalogSet KindsWith(params CatalogItem[] more) =>
        CatalogLoader.Load([.. Items().Where(i => !more.Any(m => m.ItemId == i.ItemId)), .. more]);

    public static CatalogItem Building(string itemClass, string id, string rows, string extra = "") => new()
    {
        ItemId = id,
        ItemClass = itemClass,
        DisplayName = id,
        CustomData = "{" + extra + "\"upgrades\": [" + rows + "]}",
    };

    internal static CatalogItem[] Items() =>
    [
        Building("main", "headquarter", """ "2000","1","0","60" """),
        Building("main", "vault", """ "1000","1","0","0","0","60","10","5000","6000","100","100" """),
        Building("main", "builder", """ "500","1","0","red:0","60","5" """),
        Building("main", "shop", """ "800","1","0","60","5" """),
        Building("main", "factory", """ "800","1","0","60","5" """),
        Building("main", "forge", """ "700","1","0","60" """),
        Building("mine", "fl_mine", """ "400","1","0","100","60","5","7","100" """, """ "attack_type": "Heal", """),
        Building("defensive", "turret004", """ "500","20","0","35","1","0","500","60","5" """, """ "attack_type": "RedBlocker", "attack_range": 30, "special_attack": "RageDrain", "max_count": 2, """),
        Building("defensive", "turret000", """ "600","20","0","35","1","0","500","60","5" """, """ "attack_type": "Arrow", "special_attack": "FlamingArrow", "max_count": 3, """),
        Helicopter("heli1", "warrior", "FlamethrowerAttack", """[{"type": "ArcherResist", "level": 1}]""", "1000,25,30,10,0,0,0,60"),
        Helicopter("heli2", "hunter", "LockonAttack", "[]", "800,30,40,10,0,0,0,60"),
        Helicopter("heli3", "sorcerer", "FireballAttack", "[]", "1200,45,50,10,0,0,0,60"),
    ];

    internal static CatalogItem Helicopter(string id, string type, string weapon, string abilities, string rows) => new()
    {
        ItemId = id,
        ItemClass = "helicopter",
        DisplayName = id,
        CustomData = $$"""
            {"type": "{{type}}", "element": "fire", "tier": "red", "rarity": "common", "weapon": "{{weapon}}",
             "breedable": true, "breed_level_requirement": 1, "factory_requirement": 1, "shop_requirement": 1,
             "incubation_time": 60, "bp_requirement": 10, "hc_cost": 0, "order": 1,
             "upgrades": [{{rows}}], "abilities": {{abilities}}}
            """,
    };
}
