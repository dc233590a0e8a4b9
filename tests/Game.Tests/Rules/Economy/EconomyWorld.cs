using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Economy;

/// <summary>
/// The economy of a small game: gold at 1 per 300 fuel, 100 cash or 10 tokens; time boosts of 5, 15 and 60
/// minutes; a 7-day calendar of three cycles; a forge of two extra slots with boost, kit and ability items; three
/// armory crates (the daily-limited one, one without common items, one whose rare items are missing); a vault
/// holding 5,000 fuel and 6,000 cash at its first level; and a store of a gold pack, VIP days and offers.
/// </summary>
internal static class EconomyWorld
{
    public static readonly TitleDataSet Tables = RulesFixture.Tables with
    {
        currencyConversion = new TitleData.CurrencyConversion { FL = 300, HC = 1, TIME = 60, SC = 100, BP = 10 },
        consumables = new TitleData.Consumables
        {
            boosts = [5, 15, 60],
            repairKits = [new() { amount = 1, price = 20 }, new() { amount = 5, price = 90 }],
            boostPacks = [new() { amount = 1, price = 25 }, new() { amount = 5, price = 110 }],
        },
        dailyRewards = new TitleData.DailyRewards
        {
            cycle_length = 7,
            rewards =
            [
                Day("TB", 0, 1), Day("AB", 17, 3), Day("SB", 1, 1), Day("HP", 0, 3), Day("BP", 0, 10), Day("SC", 0, 7000), Day("FL", 0, 9000),
                Day("HC", 0, 5), Day("SCP", 5000, 1), Day("FLP", 2000, 2), Day("CR", 0, 1), Day("TB", 1, 2), Day("BP", 0, 20), Day("HC", 0, 10),
                Day("TB", 2, 1), Day("SB", 0, 2), Day("HP", 0, 5), Day("BP", 0, 30), Day("SC", 0, 500), Day("FL", 0, 500), Day("HC", 0, 50),
            ],
        },
        forgeData = new TitleData.ForgeData
        {
            slot_price = [50, 100],
            items =
            [
                new() { item_id = 1, item_type = "TB", time = 2, speed_up_cost = 20, forge_level = 1 },
                new() { item_id = 1, item_type = "SB", time = 3, speed_up_cost = 30, forge_level = 1 },
                new() { item_id = 0, item_type = "HP", time = 1, speed_up_cost = 10, forge_level = 2 },
                new() { item_id = 17, item_type = "AB", time = 4, speed_up_cost = 40, forge_level = 1 },
                new() { item_id = 5, item_type = "AB", time = 4, speed_up_cost = 40, forge_level = 1 },
                new() { item_id = 8, item_type = "AB", time = 6, speed_up_cost = 60, forge_level = 3 },
            ],
            packs =
            [
                Pack(1, 40, 1, ("TB", 0, 3), ("SB", 1, 1), ("HP", 0, 2)),
                Pack(2, 60, 1, ("AB", 0, 3)),
                Pack(3, 10, 1, ("AB", 0, 1), ("AB", 0, 2)),
                Pack(4, 10, 5, ("TB", 0, 1)),
                Pack(5, 10, 1, ("BP", 0, 100), ("HC", 0, 100)),
            ],
        },
        armoryData = new TitleData.ArmoryData
        {
            crates =
            [
                new()
                {
                    name = "Bronze", single_cost = 30, multi_cost = 250, free_frecuency = 240, daily_count = 2, rarity_weights = [60, 30, 10],
                    items = [Element(0, "TB", 0, 2), Element(0, "HP", 0, 1), Element(0, "BP", 0, 10), Element(1, "SB", 0, 1), Element(1, "AB", 17, 1), Element(2, "TB", 2, 1)],
                },
                new()
                {
                    name = "Silver", single_cost = 80, multi_cost = 700, free_frecuency = 720, daily_count = 1, rarity_weights = [0, 50, 30, 20],
                    items = [Element(1, "TB", 1, 2), Element(1, "SC", 0, 500), Element(2, "AB", 5, 2), Element(3, "BP", 0, 150)],
                },
                new()
                {
                    name = "Broken", single_cost = 10, multi_cost = 90, free_frecuency = 60, rarity_weights = [50, 50],
                    items = [Element(0, "TB", 0, 1)],
                },
            ],
        },
    };

    public static readonly CatalogSet Kinds = Catalog();

    /// <summary>A player past the tutorial at level 1 with gold, the level-1 forge, an empty forge queue of one slot and a record for each crate.</summary>
    public static PlayerDataClient Player(long hc = 1000)
    {
        var player = RulesFixture.Player();
        player.HC = hc;
        player.buildings.Add(MainBuilding("forge", 0));
        player.forgeData.slots = 1;
        player.cratesData.crates = [new() { resetTime = Now + Hour }, new(), new()];
        return player;
    }

    /// <summary>The catalog: the vault, the forge, a 100-gold pack, 30 VIP days, and the given offers.</summary>
    public static CatalogSet Catalog(params CatalogItem[] offers) => CatalogLoader.Load(
    [
        new CatalogItem
        {
            ItemId = "vault",
            ItemClass = "main",
            CustomData = """{"upgrades": ["1000","1","0","0","0","60","10","5000","6000","100","100"]}""",
        },
        new CatalogItem { ItemId = "forge", ItemClass = "main", CustomData = """{"upgrades": ["700","1","100","10", "800","2","200","20"]}""" },
        StoreItem("gold_100", "hcpack", null, hc: 100),
        StoreItem("vip_30", "viptime", """{"days": 30}"""),
        .. offers,
    ]);

    /// <summary>An offer pack for player levels <paramref name="levels"/> ("1:10"), its content lines separated by '\n'.</summary>
    public static CatalogItem Offer(
        string id, string content, string levels = "1:10", bool daily = false, bool starter = false, bool valuePack = false, int maxCount = 0) =>
        StoreItem(id, "offerpack", $$"""
            {"content": "{{content}}", "levelRequired": "{{levels}}", "is_value_pack": {{Flag(valuePack)}},
             "is_starter_pack": {{Flag(starter)}}, "is_daily_offer": {{Flag(daily)}}, "max_count": {{maxCount}}}
            """);

    private static CatalogItem StoreItem(string id, string itemClass, string? customData, uint? hc = null) => new()
    {
        ItemId = id,
        ItemClass = itemClass,
        CustomData = customData,
        VirtualCurrencyPrices = new Dictionary<string, uint> { ["RM"] = 199 },
        BundledVirtualCurrencies = hc is { } amount ? new Dictionary<string, uint> { ["HC"] = amount } : new Dictionary<string, uint>(),
    };

    private static string Flag(bool value) => value ? "true" : "false";

    private static TitleData.DailyRewards.Reward Day(string type, int id, int amount) =>
        new() { reward_type = type, reward_id = id, reward_amount = amount };

    private static TitleData.ForgeData.ForgePack Pack(int id, int price, int forgeLevel, params (string type, int id, int amount)[] content) => new()
    {
        id = id,
        price = price,
        forge_level = forgeLevel,
        content = content.Select(c => new BundledContent { type = c.type, id = c.id, amount = c.amount }).ToArray(),
    };

    private static TitleData.ArmoryData.Crate.CrateElement Element(int rarity, string type, int id, int amount) =>
        new() { rarity = rarity, content = new BundledContent { type = type, id = id, amount = amount } };
}
