using Korvane.GameData;

namespace Skyraid.Tests.Game.Base;

/// <summary>
/// A small catalog with every main building, a fuel mine and one defence, each of three levels (a minute, then an
/// hour, then two to build), and title data with the clearing prices, five player levels one forge item and a research of three helicopter kinds. The raid's catalog adds the two blocker towers.
/// </summary>
internal static class BaseGameData
{
    /// <summary>Catalog attack ranges; in a raid they reach 0.6 as far.</summary>
    public const float MineHealRange = 12f;

    public const float RedBlockerRange = 13.5f;

    /// <summary>Experience between two player levels: level n (1-based) starts at (n - 1) x this.</summary>
    public const int LevelXp = 100;

    /// <summary>The forge table's one item, "TB" 1, two hours long.</summary>
    public const int ForgeItemId = 1;

    public const string ForgeItemType = "TB";

    public const int ForgeItemHours = 2;

    /// <summary>A research the player can make once they own both parents, with the research plant built.</summary>
    public const string ResearchChild = "heli103";

    public static readonly string[] ResearchParents = ["heli101", "heli102"];

    public const float BlueBlockerRange = 40f;

    private static readonly CatalogItem[] Items =
    [
        Building("main", "headquarter", """ "2000","1","0","60", "2500","1","3000","60", "3000","1","8000","3600" """),
        Building("main", "vault", """
            "1000","1","0","0","0","60","10","5000","6000","100","100",
            "1200","1","0","0","4000","60","20","10000","12000","200","200",
            "1500","1","0","0","9000","3600","30","20000","24000","300","300"
            """),
        Building("main", "builder", """ "500","1","0","red:0","60","5", "600","1","2000","red:0","60","15", "700","1","4000","red:0","3600","25" """),
        Building("main", "shop", """ "800","1","0","60","5", "900","1","5000","60","10", "1000","1","9000","3600","15" """),
        Building("main", "factory", """ "800","1","0","60","5", "900","1","5000","60","10", "1000","1","9000","3600","15" """),
        Building("main", "forge", """ "700","1","0","60", "800","1","3000","60", "900","1","6000","3600" """),
        Building("mine", "fl_mine", """
            "400","1","0","100","60","5","7","100",
            "450","1","0","200","60","10","20","500",
            "500","1","0","300","3600","15","30","900"
            """, """ "attack_type": "Heal", "attack_range": 12, "attack_power": 20, "min_heal_time": 2, "max_heal_time": 3, """),
        Building("defensive", "turret000", """
            "600","20","0","35","1","0","500","60","5",
            "700","25","0","50","1","0","1500","60","10",
            "800","30","0","65","1","0","2500","3600","15"
            """, """ "attack_type": "Arrow", "special_attack": "FlamingArrow", "max_count": 3, """),
        Helicopter(ResearchParents[0]),
        Helicopter(ResearchParents[1]),
        Helicopter(ResearchChild),
    ];

    public static readonly CatalogSet Kinds = CatalogLoader.Load(Items);

    public static readonly CatalogSet RaidKinds = CatalogLoader.Load(
    [
        .. Items,
        Tower("turret004", "RedBlocker", RedBlockerRange),
        Tower("turret005", "BlueBlocker", BlueBlockerRange),
    ]);

    /// <summary>The base's catalog with one helicopter kind, heli1 (an armored kind of two abilities, assembled from three blueprints in a minute).</summary>
    public static readonly CatalogSet AssemblyKinds = CatalogLoader.Load(
    [
        .. Items,
        new CatalogItem
        {
            ItemId = "heli1",
            ItemClass = "helicopter",
            DisplayName = "Hornet",
            CustomData = """
                {"type": "warrior", "element": "fire", "tier": "red", "rarity": "rare", "weapon": "FlamethrowerAttack", "breedable": true,
                 "incubation_time": 60, "bp_requirement": 3, "hc_cost": 0, "order": 1,
                 "upgrades": [100,10,50,5,0,0,0,30], "abilities": [{"type": "Fireball", "level": 0}, {"type": "ExplosiveShield", "level": 3}]}
                """,
        },
    ]);

    public static readonly TitleDataSet Tables = new()
    {
        levelData = new TitleData.LevelData
        {
            levelTable = [.. Enumerable.Range(0, 5).Select(static i => new TitleData.LevelData.Upgrade { xp_requirement = i * LevelXp, xp_max_battle = 50, max_farming = 1 })],
        },
        forgeData = new TitleData.ForgeData { items = [new() { item_id = ForgeItemId, item_type = ForgeItemType, time = ForgeItemHours, speed_up_cost = 10 }] },
        areaData = new TitleData.AreaData
        {
            slots = Enumerable.Range(0, 26).Select(i => new TitleData.AreaData.Upgrade { clean_time = 60, fl_cost = 10 * i }).ToArray(),
            fog = Enumerable.Range(0, 5).Select(i => new TitleData.AreaData.Upgrade { clean_time = 600, fl_cost = 100 * i }).ToArray(),
        },
        breedingData = new TitleData.BreedingData { breeding = [new() { d = [ResearchParents[0], ResearchParents[1], ResearchChild] }] },
        vipData = new TitleData.VipData { farming = 1f, missions = 1f, heli_xp = 1f, daily_rewards = 1f, builder_limit = 1 },
    };

    private static CatalogItem Tower(string id, string attackType, float range) => Building(
        "defensive",
        id,
        """ "500","20","0","35","1","0","500","60","5" """,
        $$""" "attack_type": "{{attackType}}", "attack_range": {{range.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "special_attack": "RageDrain", "max_count": 2, """);

    private static CatalogItem Helicopter(string id) => new()
    {
        ItemId = id,
        ItemClass = "helicopter",
        DisplayName = id,
        CustomData = """
            {"type": "warrior", "element": "fire", "tier": "red", "rarity": "common", "weapon": "FlamethrowerAttack",
             "breedable": true, "breed_level_requirement": 1, "factory_requirement": 1, "shop_requirement": 1,
             "incubation_time": 60, "bp_requirement": 10, "hc_cost": 0, "order": 1,
             "upgrades": [100,10,50,5,0,0,0,30], "abilities": []}
            """,
    };

    private static CatalogItem Building(string itemClass, string id, string rows, string extra = "") => new()
    {
        ItemId = id,
        ItemClass = itemClass,
        DisplayName = id,
        CustomData = "{" + extra + "\"upgrades\": [" + rows + "]}",
    };
}
