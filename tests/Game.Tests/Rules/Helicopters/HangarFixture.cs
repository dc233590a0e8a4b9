using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;

namespace Skyraid.Tests.Game.Rules.Helicopters;

/// <summary>
/// A small game for the helicopter and raid rules. Helicopter kinds (levels from 0; costs in fuel and experience
/// of reaching that level):
/// heli1, common red, Fireball from level 3: L0 power 35, fuel 5, cooldown 30 s; L1 fuel 500, xp 200; L2 fuel 900, xp 400, headquarter 2.
/// heli2, rare purple, Cloak from level 1: L0 power 40; L1 fuel 800, xp 300.
/// heli3, epic blue, sold for 500 gold, not breedable. heli7, epic red. heli12, common red, breeds from level 3.
/// Research of heli1 and heli2 draws heli1 (weight 9), heli2 (4) or heli3 (1); heli1 with heli7 draws 3 to 1.
/// The opponent's base kinds: a vault (health 1000, 10 xp), a turret (600, 40 xp, power 35) and two mines
/// (400, 5 xp, 100 an hour into 1000, 40 % protected).
/// </summary>
internal static class HangarFixture
{
    public const long Now = 1_700_000_000_000;
    public const long Hour = 3_600_000;

    public static readonly CatalogSet Kinds = CatalogLoader.Load(
    [
        Building("main", "vault", """
            "1000","1","0","0","0","60","10","5000","6000","100","200",
            "1200","2","0","0","4000","600","20","10000","12000","20000","20000"
            """),
        Building("main", "headquarter", """
            "2000","1","0","60",
            "2500","2","3000","600"
            """),
        Building("main", "builder", """
            "500","1","0","red:0","10","5"
            """),
        Building("main", "shop", """
            "800","1","0","60","5"
            """),
        Building("main", "factory", """
            "800","1","0","60","5"
            """),
        Building("mine", "sc_mine", """
            "400","1","0","100","60","5","100","1000"
            """, """ "attack_type": "Heal", "protected_percent": 0.4, """),
        Building("mine", "fl_mine", """
            "400","1","0","100","60","5","100","1000"
            """, """ "attack_type": "Heal", "protected_percent": 0.4, """),
        Building("defensive", "turret000", """
            "600","20","0","35","1","0","500","60","40"
            """, """ "attack_type": "Arrow", "special_attack": "FlamingArrow", "max_count": 3, """),
        Helicopter("heli1", "common", "red", hcCost: 0, breedLevel: 1, abilities: """[{"type": "Fireball", "level": 3}]""",
            rows: "100,10,35,5,0,0,0,30, 150,15,50,6,1,200,500,40, 200,20,70,7,2,400,900,50"),
        Helicopter("heli2", "rare", "purple", hcCost: 0, breedLevel: 1, abilities: """[{"type": "Cloak", "level": 1}]""",
            rows: "120,12,40,5,0,0,0,30, 170,17,60,6,0,300,800,40"),
        Helicopter("heli3", "epic", "blue", hcCost: 500, breedLevel: 1, abilities: "[]", rows: "300,30,120,9,0,0,0,60", breedable: false),
        Helicopter("heli7", "epic", "red", hcCost: 0, breedLevel: 1, abilities: "[]", rows: "100,10,30,5,0,0,0,30"),
        Helicopter("heli12", "common", "red", hcCost: 0, breedLevel: 3, abilities: "[]", rows: "100,10,30,5,0,0,0,30"),
    ]);

    public static readonly TitleDataSet Tables = new()
    {
        levelData = new TitleData.LevelData
        {
            levelTable =
            [
                new() { xp_requirement = 0, xp_max_battle = 50, max_farming = 2 },
                new() { xp_requirement = 100, xp_max_battle = 80, max_farming = 2 },
                new() { xp_requirement = 300, xp_max_battle = 120, max_farming = 3 },
            ],
        },
        vipData = new TitleData.VipData { farming = 1.5f, missions = 2f, heli_xp = 2f, daily_rewards = 2f, builder_limit = 2 },
        missionsData = new TitleData.Missions { max_delta_level = 1 },

        // One gold buys a minute.
        currencyConversion = new TitleData.CurrencyConversion { HC = 1, TIME = 60, FL = 1, SC = 1, BP = 1 },
        heliSlots = new TitleData.HelicopterSlots { extras = [new() { count = 3, price = 100 }, new() { count = 4, price = 300 }] },
        breedingData = new TitleData.BreedingData
        {
            breeding = [new() { d = ["heli1", "heli2", "heli3"] }],
            bp_cost = 20,
            hc_cost = 50,
            force_progress_amount = 3,
        },
        dropChances = new TitleData.DropChances
        {
            max_count = 3,
            chances =
            [
                new() { item = "none", weight = 50 },
                new() { item = RewardType.HP, weight = 30 },
                new() { item = RewardType.TB, id = 1, weight = 20 },
            ],
        },
        questsData = new TitleData.Quests
        {
            quests =
            [
                new() { type = QUEST_TYPE.TRAIN, target_type = "heli1", target_amount = 1, target_level = 1, reward_type = RewardType.HC, reward_amount = 5 },
                new() { type = QUEST_TYPE.TRAIN, target_type = "red", target_amount = 1, target_level = 3, reward_type = RewardType.HC, reward_amount = 5 },
            ],
        },
        abilities = new TitleData.Abilities { weapons = [new() { type = HeliAbility.FlamethrowerAttack, firerate = 1.5f, burst = 3 }] },
    };

    /// <summary>
    /// A level-1 player with a level-1 vault, headquarter, builder, shop and factory, 1000 fuel, 1000 gold,
    /// 100 tokens, two squad places and no helicopter, past the tutorial.
    /// </summary>
    public static PlayerDataClient Player(params PlayerDataBase.HelicopterData[] fleet)
    {
        var player = new PlayerDataClient { ftueStep = FTUE_STEP.End, FL = 1000, HC = 1000, BP = 100, SC = 1000 };
        foreach (var id in new[] { "vault", "headquarter", "builder", "shop", "factory" })
        {
            player.buildings.Add(new PlayerDataBase.BuildingData { id = id, type = BUILDING_TYPE.main, instanceId = "main-" + id });
        }

        player.baseData.slots = Enumerable.Range(0, 5).Select(i => new PlayerDataBase.BaseData.Slot { cleaned = i < 3 }).ToArray();
        player.heliSlots.max = 2;
        player.helicopters.AddRange(fleet);
        return player;
    }

    /// <summary>A player whose squad holds the given helicopters, in order.</summary>
    public static PlayerDataClient Squad(params PlayerDataBase.HelicopterData[] fleet)
    {
        var player = Player(fleet);
        player.heliSlots.max = Math.Max(2, fleet.Length);
        player.heliSlots.slots.AddRange(fleet.Select(h => h.instanceId));
        return player;
    }

    public static PlayerDataBase.HelicopterData Heli(string id, string instanceId, int level = 0, int xp = 0) =>
        new() { id = id, instanceId = instanceId, level = level, xp = xp };

    /// <summary>The tutorial at an authored step.</summary>
    public static TutorialView Tutorial(FtueStepData step) => new(true, step);

    private static CatalogItem Building(string itemClass, string id, string rows, string extra = "") => new()
    {
        ItemId = id,
        ItemClass = itemClass,
        DisplayName = id,
        CustomData = "{" + extra + "\"upgrades\": [" + rows + "]}",
    };

    private static CatalogItem Helicopter(
        string id, string rarity, string tier, int hcCost, int breedLevel, string abilities, string rows, bool breedable = true) => new()
    {
        ItemId = id,
        ItemClass = "helicopter",
        DisplayName = id,
        CustomData = $$"""
            {"type": "warrior", "element": "fire", "tier": "{{tier}}", "rarity": "{{rarity}}", "weapon": "FlamethrowerAttack",
             "breedable": {{(breedable ? "true" : "false")}}, "breed_level_requirement": {{breedLevel}}, "factory_requirement": 1,
             "shop_requirement": 1, "incubation_time": 60, "bp_requirement": 10, "hc_cost": {{hcCost}}, "order": 1,
             "upgrades": [{{rows}}], "abilities": {{abilities}}}
            """,
    };
}
