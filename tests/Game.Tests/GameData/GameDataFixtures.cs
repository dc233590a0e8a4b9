/*
 * Supplies the raw title-data entries and catalog items that the tests load, change or break. The
 * entries and items go through the real loaders, so tests get the same typed sets as the game.
 * Each call builds new lists, which lets a test add to or alter its own without touching
 * another's. The numbers are tied to expected values in many tests, so a changed row, order or
 * price here can break assertions elsewhere.
 */
using Korvane.GameData;

namespace Skyraid.Tests.Game.GameData;

/// <summary>A small but complete set of game data: every title-data table, one A/B test, and catalog items of every class.</summary>
internal static class GameDataFixtures
{
    /// <summary>
    /// Keys ending in _3 belong to the version being loaded. The plain levelTable holds words where
    /// numbers belong, so a loader that picked it over levelTable_3 would fail. Many tables are
    /// flat lists cut into rows: the level table takes four strings for each level, so the second
    /// level starts at "100". The variants levelTableB and levelTableC differ from it in that
    /// place, with 50 and 70, and so show which one was applied. The "wide" test also lists an
    /// empty key and "nothere", which has no entry, and both must be passed over.
    /// </summary>
    public static List<KeyValuePair<string, string>> TitleDataEntries() =>
    [
        new("forceUpdate", """{"android":4,"ios":4}"""),
        new("levelTable_3", """{"levelTable":["0","40","0","2", "100","60","0","3", "300","80","0","4"]}"""),
        new("areaData_3", """{"slots":[60,100, 300,500],"fog":[600,1000]}"""),
        new("currencyConversion_3", """{"FL":1000,"HC":1,"TIME":60,"SC":1000,"BP":20}"""),
        new("breedingData_3", """
            {"breeding":[{"d":["heli1","heli2","heli12","heli3"]}],
             "rarity_weights":{"common":50,"rare":30,"epic":15,"legendary":4,"mythic":1},
             "bp_cost":10,"hc_cost":50,"force_progress_amount":3}
            """),
        new("abilities_3", """
            {"max_rage":100,"rage_refill_rate":2.5,
             "active":["Rejuvenate","Heal","White","30","3","1","10","0","25","0",
                       "Cloak","Cloak","Blue","40","5","0","20","7.5","0","0"],
             "passive":["ArcherResist","Resist","20","Arrow",
                        "StormResist","Resist","30","Storm",
                        "Evasion","Dodge","10","Cannon",
                        "Cloak","Cloak","5","Heal"],
             "weapons":["FlamethrowerAttack","8","1", "FireballAttack","1.5","1", "LockonAttack","2","3"]}
            """),
        new("heliSlots_3", """{"extras":[{"count":4,"price":100},{"count":6,"price":300},{"count":5,"price":200}]}"""),
        new("missionsData_3", """
            {"missions":["0","1","defeat","any","2","4", "1","1","destroy","random_turret","1","3"],
             "slots":["0","10","4","30","0", "1","15","6","40","3"],
             "ftue_times":[0.05,0.25],"tier_multiplier":0.5,"max_delta_level":5}
            """),
        new("questsData_3", """{"quests":["upgrade","headquarter","3","2","HC","0","20", "clear","fog","2","0","SC","0","500"]}"""),
        new("consumables_3", """{"boosts":[5,15,60,180],"repairKits":[1,20, 5,80],"boostPacks":[1,30, 5,120],"statBoosts":["HeliAttack","10", "HeliHealth","12.5"]}"""),
        new("dailyRewards_3", """{"cycle_length":2,"rewards":["SC","0","500", "TB","1","2", "HC","0","10", "CR","0","1"]}"""),
        new("forgeData_3", """{"slot_price":[100,250],"items":["0","TB","1","20","1", "1","SB","2","30","2"],"packs":["0","TB:0:3\nSB:0:1","50","1"]}"""),
        new("fakeAttackData_3", """{"time":[6,12],"destruction":[10,40],"baseChance":20,"lastUpgradeHours":24}"""),
        new("dropChances_3", """{"max_count":3,"chances":["none","0","5", "HP","0","0", "TB","1","15"]}"""),
        new("armoryData_3", """
            {"crates":[
              {"single_cost":0,"multi_cost":0,"rarity_weights":[70,25,5,0,0],"name":"Bronze","free_frecuency":240,"daily_count":3,
               "items":["0","TB:0:1", "1","AB:8:1"]},
              {"single_cost":100,"multi_cost":900,"rarity_weights":[0,0,0,0,0],"name":"Empty","free_frecuency":0,"daily_count":0,"items":[]}]}
            """),
        new("vipData_3", """{"farming":1.5,"missions":1.25,"heli_xp":2,"daily_rewards":2,"builder_limit":2}"""),
        new("ABTest_3", """
            {"early":{"key":["levelTableB"],"time":1000},
             "wide":{"key":["","levelTableC","currencyConversionX","nothere"],"time":0}}
            """),
        new("levelTableB_3", """{"levelTable":["0","1","0","1", "50","1","0","1"]}"""),
        new("levelTableC_3", """{"levelTable":["0","1","0","1", "70","1","0","1"]}"""),
        new("currencyConversionX_3", """{"FL":1,"HC":2,"TIME":60,"SC":1,"BP":1}"""),
        new("cloudscriptVersion_3", "7"),
        new("abc_3", "{}"),
        new("levelTable", """{"levelTable":["not","a","number","here"]}"""),
    ];

    /// <summary>
    /// Loads the given entries, or the standard ones when null. The callback answers false, so the
    /// load is not stopped for an update. The loader signals such a stop with null, which is turned
    /// into an exception here so that tests get a usable set or a clear failure.
    /// </summary>
    public static TitleDataSet LoadTitleData(IEnumerable<KeyValuePair<string, string>>? entries = null) =>
        TitleDataLoader.Load(entries ?? TitleDataEntries(), _ => false)
        ?? throw new InvalidOperationException("the fixture asked for a forced update");

    /// <summary>The entries with one value replaced, or added at the end when the key is new.</summary>
    public static List<KeyValuePair<string, string>> With(this List<KeyValuePair<string, string>> entries, string key, string value)
    {
        // Finds the first entry with this exact key, version suffix included: "ABTest_3" matches,
        // "ABTest" would be added as a new entry.
        var index = entries.FindIndex(e => e.Key == key);
        // The change is made on a copy, so the list passed in stays as it was and calls can be
        // chained.
        var changed = new List<KeyValuePair<string, string>>(entries);
        if (index < 0)
        {
            changed.Add(new(key, value));
        }
        else
        {
            // Replacing in place keeps the entry's position and the order of the others.
            changed[index] = new(key, value);
        }

        return changed;
    }

    /// <summary>
    /// Drops each entry with the key and returns a new list. A key that is not there gives an equal
    /// copy, so a misspelt key would leave the table in place.
    /// </summary>
    public static List<KeyValuePair<string, string>> Without(this List<KeyValuePair<string, string>> entries, string key) =>
        entries.Where(e => e.Key != key).ToList();

    /// <summary>
    /// The items are in an order that tests rely on: heli12 stands before heli3, and the turret
    /// stands between the two mines. The statue, gold_mine and mystery items match no record kind
    /// and must be skipped, and the single value in the first two would be too short for any
    /// building row. Row width depends on the building: four values for the headquarter and forge,
    /// five for the shop and factory, six for the builder, eight for mines, nine for turrets and
    /// eleven for the vault. Adding a value means adding it to each row of that item.
    /// </summary>
    public static List<CatalogItem> CatalogItems() =>
    [
        Item("headquarter", "main", """{"tooltip":"The heart of the base","upgrades":["1000","1","500","60", "2000","3","12000","120"]}"""),
        Item("vault", "main", """
            {"tooltip":"Stores","upgrades":[
              "1000","1","0","0","0","60","10","5000","5000","1000","1000",
              "1500","2","1","1","4000","120","20","10000","12000","2000","2000",
              "2000","4","2","2","9000","240","30","20000","25000","3000","3000"]}
            """),
        Item("builder", "main", """
            {"upgrades":["800","1","300","red:5","30","5", "900","3","3000","purple:2","60","10",
                         "1000","3","4000","blue","90","15", "1100","5","5000","red:1","120","20"]}
            """),
        Item("shop", "main", """{"upgrades":["700","1","100","10","1", "800","5","200","20","2", "900","3","300","30","3"]}"""),
        Item("factory", "main", """{"upgrades":["700","1","100","10","1"]}"""),
        Item("forge", "main", """{"upgrades":["700","2","100","10"]}"""),
        Item("statue", "main", """{"upgrades":["1"]}"""),
        Item("fl_mine", "mine", """
            {"attack_type":"Heal","attack_range":15,"min_heal_time":3,"max_heal_time":5,"attack_power":10,"protected_percent":0.4,
             "tooltip":"Fuel","upgrades":["500","1","1","200","30","5","100","1000"]}
            """),
        Item("gold_mine", "mine", """{"upgrades":["1"]}"""),
        Item("turret000", "defensive", """
            {"attack_type":"Arrow","attack_range":20,"attack_rate":2,"attack_duration":0,"min_heal_time":1,"max_heal_time":2,
             "special_attack":"FlamingArrow","s_attack_range":25,"s_attack_rate":10,"s_attack_uses":1,"max_count":2,"tooltip":"Tower",
             "upgrades":["600","30","5","2","1","1","250","45","8"]}
            """),
        Item("sc_mine", "mine", """
            {"attack_type":"RageDrain","attack_range":12,"min_heal_time":2,"max_heal_time":4,"attack_power":5,"protected_percent":0.25,
             "upgrades":["500","1","1","300","30","5","80","2000", "700","2","2","15000","60","10","120","4000"]}
            """),
        Helicopter("heli1", "red", "common", 1),
        Helicopter("heli2", "purple", "common", 2),
        Helicopter("heli12", "purple", "rare", 3),
        Helicopter("heli3", "red", "common", 4),
        Item("hc_small", "hcpack", null, rm: 499, hc: 100),
        Item("vip_week", "viptime", """{"days":7}""", rm: 999),
        Item("starter", "offerpack", """
            {"content":"SC:0:5000\nTB:2:3","levelRequired":"1:10","discount":50,"is_value_pack":false,"hash":"",
             "is_starter_pack":true,"is_daily_offer":false,"max_count":1,"image":"starter"}
            """, rm: 199),
        Item("mystery", "bundle", null),
    ];

    /// <summary>
    /// Runs the catalog loader over the given items, or the standard ones when null. A broken
    /// item's exception passes through to the test.
    /// </summary>
    public static CatalogSet LoadCatalog(IEnumerable<CatalogItem>? items = null) => CatalogLoader.Load(items ?? CatalogItems());

    /// <summary>
    /// Builds one raw item, with its name and description derived from the id, so "heli12" is
    /// called "heli12 name". The optional rm becomes the RM price and hc the bundled HC amount.
    /// Leaving one out gives an empty dictionary and not null, so the loader meets a missing
    /// currency, as the broken hcpack cases need. Custom data is passed on as given, null included.
    /// </summary>
    public static CatalogItem Item(string id, string itemClass, string? customData, uint? rm = null, uint? hc = null) => new()
    {
        ItemId = id,
        ItemClass = itemClass,
        DisplayName = id + " name",
        Description = id + " description",
        CustomData = customData,
        VirtualCurrencyPrices = rm is { } price ? new Dictionary<string, uint> { ["RM"] = price } : new Dictionary<string, uint>(),
        BundledVirtualCurrencies = hc is { } amount ? new Dictionary<string, uint> { ["HC"] = amount } : new Dictionary<string, uint>(),
    };

    // Level rows: hp, attack, power_level, fl_battle_cost, headquarter_requirement, xp_upgrade_cost, fl_upgrade_cost, cooldown.
    public static CatalogItem Helicopter(string id, string tier, string rarity, int order) => Item(id, "helicopter", $$"""
        {"type":"warrior","element":"fire","tier":"{{tier}}","rarity":"{{rarity}}","weapon":"FlamethrowerAttack","breedable":true,
         "breed_level_requirement":1,"factory_requirement":2,"incubation_time":600,"bp_requirement":10,"hc_cost":0,"shop_requirement":1,
         "upgrades":[100,10,1,5,1,0,0,300, 150,15,2,6,2,200,4000,320, 200,20,3,7,3,0,15000,340],
         "abilities":[{"type":"Rejuvenate","level":1},{"type":"ArcherResist","level":2}],"order":{{order}}}
        """);
}
