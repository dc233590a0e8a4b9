/*
 * Supplies the game data, records and contexts that rule tests share. The catalog is built by
 * passing hand-written items through the real CatalogLoader, while the title data tables are
 * filled in directly. A test usually takes a record from Player, adds buildings or helicopters
 * with the small factories, and then wraps it with For or asks one question through Read. Kinds
 * and Tables are shared by all tests and should be treated as read-only; records and contexts are
 * made anew at each call.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;

namespace Skyraid.Tests.Game.Rules;

/// <summary>
/// A small game: a three-level vault whose cash capacity is above its fuel capacity, the other main buildings,
/// both mines, one defence and three helicopters, with title data tables just large enough for the queries.
/// </summary>
internal static class RulesFixture
{
    public const long Now = 1_700_000_000_000;
    /// <summary>
    /// Milliseconds, the same unit as Now, so tests can add the two.
    /// </summary>
    public const long Hour = 3_600_000;

    /// <summary>
    /// Upgrade rows are flat lists cut into levels by a width that depends on the item: twelve
    /// values for the vault, four for the headquarter, six for the builder, five for shop and
    /// factory, eight for mines and helicopters, nine for defences. Dropping one value shifts all
    /// that follow. The heli1 list has 24 numbers and so three levels; heli3 has eight and so one.
    /// The order values put heli2 before heli1, so sorting by them differs from the listing.
    /// </summary>
    public static readonly CatalogSet Kinds = CatalogLoader.Load(
    [
        Building("main", "vault", """
            "1000","1","0","0","0","60","10","5000","6000","100","100",
            "1200","2","0","0","4000","600","20","10000","12000","200","200",
            "1500","3","0","0","9000","3600","30","20000","24000","300","300"
            """),
        Building("main", "headquarter", """
            "2000","1","0","60",
            "2500","2","3000","600",
            "3000","4","8000","3600"
            """),
        Building("main", "builder", """
            "500","1","0","red:0","10","5",
            "600","2","2000","red:5","600","15"
            """),
        Building("main", "shop", """
            "800","1","0","60","5",
            "900","3","5000","600","10"
            """),
        Building("main", "factory", """
            "800","1","0","60","5",
            "900","2","5000","600","10"
            """),
        Building("mine", "fl_mine", """
            "400","1","0","100","60","5","7","100",
            "450","2","2","11000","600","10","20","500"
            """, """ "attack_type": "Heal", """),
        Building("mine", "sc_mine", """
            "400","1","0","100","60","5","10","200",
            "450","2","0","300","600","10","30","800"
            """, """ "attack_type": "Heal", """),
        Building("defensive", "turret000", """
            "600","20","0","35","1","0","500","60","5",
            "700","25","0","50","2","2","1500","600","10"
            """, """ "attack_type": "Arrow", "special_attack": "FlamingArrow", "max_count": 3, """),
        Building("defensive", "turret001", """
            "600","20","0","35","1","0","500","60","5",
            "900","30","0","80","1","0","30000","600","10"
            """, """ "attack_type": "Cannon", "special_attack": "Storm", "max_count": 1, """),
        Helicopter("heli1", order: 2, rarity: "common", tier: "red", hcCost: 0, abilities: """[{"type": "Fireball", "level": 3}]""",
            rows: "100,10,50,5,0,0,0,30, 150,15,70,6,1,200,500,40, 200,20,90,7,2,400,900,50"),
        Helicopter("heli2", order: 1, rarity: "rare", tier: "purple", hcCost: 0, abilities: "[]",
            rows: "120,12,60,5,0,0,0,30, 170,17,80,6,0,300,15000,40"),
        Helicopter("heli3", order: 3, rarity: "epic", tier: "blue", hcCost: 0, abilities: "[]",
            rows: "300,30,120,9,0,0,0,60"),
        Helicopter("heli4", order: 4, rarity: "common", tier: "red", hcCost: 50, abilities: "[]",
            rows: "100,10,50,5,0,0,0,30, 110,11,55,5,0,0,0,30"),
    ]);

    /// <summary>
    /// Numbers are chosen to be easy to check by hand. Slot i takes 60 * (i + 1) to clean and costs
    /// 100 * i, so slot 0 costs nothing and slot 5 takes 360 and costs 500. Fog works alike with
    /// 3600 and 1000. Six slot rows cover the five slots of the record from Player. Changing a
    /// value here can break tests elsewhere that rely on it, such as the level expected for 150 xp.
    /// </summary>
    public static readonly TitleDataSet Tables = new()
    {
        levelData = new TitleData.LevelData
        {
            levelTable =
            [
                new() { xp_requirement = 0, xp_max_battle = 50, max_farming = 1 },
                new() { xp_requirement = 100, xp_max_battle = 80, max_farming = 2 },
                new() { xp_requirement = 300, xp_max_battle = 120, max_farming = 3 },
            ],
        },
        areaData = new TitleData.AreaData
        {
            slots = Enumerable.Range(0, 6).Select(i => new TitleData.AreaData.Upgrade { clean_time = 60 * (i + 1), fl_cost = 100 * i }).ToArray(),
            fog = Enumerable.Range(0, 3).Select(i => new TitleData.AreaData.Upgrade { clean_time = 3600 * (i + 1), fl_cost = 1000 * i }).ToArray(),
        },
        vipData = new TitleData.VipData { farming = 1.5f, missions = 2f, heli_xp = 2f, daily_rewards = 2f, builder_limit = 2 },
        missionsData = new TitleData.Missions
        {
            tier_multiplier = 0.5f,
            slots =
            [
                new() { slot = 0, bp = 10, cooldown = 4, speedup_cost = 40, unlock_count = 0 },
                new() { slot = 1, bp = 15, cooldown = 8, speedup_cost = 80, unlock_count = 5 },
            ],
        },
        forgeData = new TitleData.ForgeData
        {
            items =
            [
                new() { item_id = 1, item_type = "TB", time = 2, speed_up_cost = 20 },
                new() { item_id = 2, item_type = "SB", time = 3, speed_up_cost = 30 },
            ],
        },
        armoryData = new TitleData.ArmoryData
        {
            crates = [new() { name = "Bronze", daily_count = 2 }, new() { name = "Silver", daily_count = 0 }],
        },
        fakeAttackData = new TitleData.FakeAttackData { time = [4, 8], destruction = [10, 30] },
        abilities = new TitleData.Abilities { weapons = [new() { type = HeliAbility.FlamethrowerAttack, firerate = 1.5f, burst = 3 }] },
        breedingData = new TitleData.BreedingData { breeding = [new() { d = ["heli1", "heli2", "heli3"] }] },
    };

    /// <summary>A record with a level-1 vault, headquarter, builder and shop, and three cleaned slots of five.</summary>
    public static PlayerDataClient Player()
    {
        // The tutorial step is at its end, which fits the TutorialView.None that For supplies when
        // no tutorial is given.
        var player = new PlayerDataClient { ftueStep = FTUE_STEP.End };
        // Levels count from zero in the record, so 0 selects the first upgrade row and is what the
        // tests call level 1. The factory is left out; a test that needs one adds it.
        player.buildings.Add(MainBuilding("vault", 0));
        player.buildings.Add(MainBuilding("headquarter", 0));
        player.buildings.Add(MainBuilding("builder", 0));
        player.buildings.Add(MainBuilding("shop", 0));
        // Slots 0 to 2 are cleaned and 3 and 4 are not, so a test has both kinds at hand.
        player.baseData.slots = Enumerable.Range(0, 5).Select(i => new PlayerDataBase.BaseData.Slot { cleaned = i < 3 }).ToArray();
        return player;
    }

    /// <summary>
    /// Optional arguments are null by default because C# defaults must be constants; the fallbacks
    /// are filled in below. Ids and opponents are not set, so a context from here uses the defaults
    /// of RulesContext for them.
    /// </summary>
    public static RulesContext For(PlayerDataBase player, long now = Now, TutorialView? tutorial = null, IRuleEventTarget? events = null) => new()
    {
        Player = player,
        Now = now,
        TitleData = Tables,
        Catalog = Kinds,
        Tutorial = tutorial ?? TutorialView.None,
        Events = events ?? NoRuleEvents.Instance,
    };

    /// <summary>Answers a query on the player's record at that time.</summary>
    public static T Read<T>(this PlayerDataBase player, Func<T> query, long now = Now) => For(player, now).Read(query);

    /// <summary>
    /// Without an instance id it becomes main- plus the kind, such as main-vault. Two buildings of
    /// one kind on a record therefore need explicit ids to be told apart.
    /// </summary>
    public static PlayerDataBase.BuildingData MainBuilding(string id, int level, string? instanceId = null) => new()
    {
        id = id,
        type = BUILDING_TYPE.main,
        level = level,
        instanceId = instanceId ?? "main-" + id,
    };

    /// <summary>
    /// For buildings other than the main ones, where several of a kind may stand; the caller must
    /// choose the instance id so that it is unique on the record.
    /// </summary>
    public static PlayerDataBase.BuildingData Placed(string id, string type, int level, string instanceId) =>
        new() { id = id, type = type, level = level, instanceId = instanceId };

    /// <summary>
    /// Like buildings, level 0 means the first row of the helicopter's upgrades.
    /// </summary>
    public static PlayerDataBase.HelicopterData Heli(string id, string instanceId, int level = 0, int xp = 0) =>
        new() { id = id, instanceId = instanceId, level = level, xp = xp };

    /// <summary>
    /// The extra text is placed directly before the upgrades key, so it must be complete JSON
    /// members ending in a comma, as in the mines' attack type. The rows are only the inside of the
    /// array and must not end in a comma.
    /// </summary>
    private static CatalogItem Building(string itemClass, string id, string rows, string extra = "") => new()
    {
        ItemId = id,
        ItemClass = itemClass,
        DisplayName = id + " name",
        CustomData = "{" + extra + "\"upgrades\": [" + rows + "]}",
    };

    /// <summary>
    /// The doubled dollar sign makes single braces plain JSON and double braces the inserted
    /// values. Abilities must be a whole JSON array, brackets included, while rows are bare
    /// numbers. Breeding, factory and shop requirements are the same for every helicopter, so tests
    /// can tell kinds apart only by the parameters.
    /// </summary>
    private static CatalogItem Helicopter(string id, int order, string rarity, string tier, int hcCost, string abilities, string rows) => new()
    {
        ItemId = id,
        ItemClass = "helicopter",
        DisplayName = id + " name",
        CustomData = $$"""
            {"type": "warrior", "element": "fire", "tier": "{{tier}}", "rarity": "{{rarity}}", "weapon": "FlamethrowerAttack",
             "breedable": true, "breed_level_requirement": 2, "factory_requirement": 1, "shop_requirement": 1,
             "incubation_time": 60, "bp_requirement": 10, "hc_cost": {{hcCost}}, "order": {{order}},
             "upgrades": [{{rows}}], "abilities": {{abilities}}}
            """,
    };
}
