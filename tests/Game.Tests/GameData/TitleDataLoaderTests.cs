/*
 * Loads a fixture set of title data entries through TitleDataLoader and checks both the decoded
 * tables and the way a load fails. Entries are key and text pairs; the tables of this build carry
 * the suffix "_3", and the loader strips it for variant names. Failure tests start from the good
 * entries, remove or replace one with Without or With, and expect a GameDataException that names
 * the full key. A forced update is no failure: the load then returns null.
 */
using Korvane.GameData;

namespace Skyraid.Tests.Game.GameData;

public class TitleDataLoaderTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a test has its own loaded
    /// set.
    /// </summary>
    private readonly TitleDataSet data = GameDataFixtures.LoadTitleData();

    [Fact]
    public void EveryTableIsDecoded()
    {
        // Four cells make one level row, so the three requirements prove that the flat list was
        // cut at the right places.
        Assert.Equal([0L, 100L, 300L], data.levelData.levelTable.Select(r => r.xp_requirement));
        Assert.Equal((60, 4), (data.levelData.levelTable[1].xp_max_battle, data.levelData.levelTable[2].max_farming));
        Assert.Equal([(60, 100), (300, 500)], data.areaData.slots.Select(r => (r.clean_time, r.fl_cost)));
        Assert.Equal((600, 1000), (data.areaData.fog[0].clean_time, data.areaData.fog[0].fl_cost));
        Assert.Equal((1000f, 1f, 60f, 1000f, 20f), (data.currencyConversion.FL, data.currencyConversion.HC, data.currencyConversion.TIME, data.currencyConversion.SC, data.currencyConversion.BP));
        Assert.Equal((1.5f, 1.25f, 2f, 2f, 2), (data.vipData.farming, data.vipData.missions, data.vipData.heli_xp, data.vipData.daily_rewards, data.vipData.builder_limit));

        Assert.Equal([5, 15, 60, 180], data.consumables.boosts);
        Assert.Equal([(1, 20), (5, 80)], data.consumables.repairKits.Select(p => (p.amount, p.price)));
        Assert.Equal([(1, 30), (5, 120)], data.consumables.boostPacks.Select(p => (p.amount, p.price)));
        Assert.Equal(12.5f, data.consumables.GetStatBoost(BoostType.HeliHealth));

        Assert.Equal(2, data.dailyRewards.cycle_length);
        // Rewards lie in one flat list, cycle after cycle. With a cycle length of 2, the second
        // day (1) of the second cycle (2 * 1) is index 3.
        var secondDayOfSecondCycle = data.dailyRewards.rewards[1 + (2 * 1)];
        Assert.Equal(("CR", 0, 1), (secondDayOfSecondCycle.reward_type, secondDayOfSecondCycle.reward_id, secondDayOfSecondCycle.reward_amount));

        Assert.Equal([100, 250], data.forgeData.slot_price);
        var item = data.forgeData.GetItem(1, "SB");
        Assert.Equal((2, 30, 2), (item?.time, item?.speed_up_cost, item?.forge_level));
        // An item is found by both id and type: id 1 exists as "SB", yet asking for it as "TB"
        // gives null.
        Assert.Null(data.forgeData.GetItem(1, "TB"));
        // One packs cell holds several contents separated by line breaks, so a single pack yields
        // two entries here.
        Assert.Equal([("TB", 0, 3), ("SB", 0, 1)], data.forgeData.packs[0].content.Select(c => (c.type, c.id, c.amount)));
        Assert.Equal((50, 1), (data.forgeData.packs[0].price, data.forgeData.packs[0].forge_level));

        Assert.Equal([6, 12], data.fakeAttackData.time);
        Assert.Equal([10, 40], data.fakeAttackData.destruction);
        Assert.Equal((20, 24), (data.fakeAttackData.baseChance, data.fakeAttackData.lastUpgradeHours));

        Assert.Equal(3, data.dropChances.max_count);
        Assert.Equal([("none", 0, 5), ("HP", 0, 0), ("TB", 1, 15)], data.dropChances.chances.Select(c => (c.item, c.id, c.weight)));
        // The weights 5, 0 and 15 add up to 20; the entry with weight 0 stays in the list.
        Assert.Equal(20, data.dropChances.TotalWeight);

        var bronze = data.armoryData.crates[0];
        Assert.Equal(("Bronze", 240, 3), (bronze.name, bronze.free_frecuency, bronze.daily_count));
        // The first number is the rarity stored beside the content, so an item is a pair and not a
        // plain content cell.
        Assert.Equal([(0, "TB", 0, 1), (1, "AB", 8, 1)], bronze.items.Select(e => (e.rarity, e.content.type, e.content.id, e.content.amount)));
        Assert.Equal((100, 900), (data.armoryData.crates[1].single_cost, data.armoryData.crates[1].multi_cost));

        // The order of the source is kept, unsorted, so code that needs the largest count cannot
        // just take the last row.
        Assert.Equal([4, 6, 5], data.heliSlots.extras.Select(e => e.count));

        Assert.Equal([(0, 1, "defeat", "any", 2L, 4L), (1, 1, "destroy", "random_turret", 1L, 3L)],
            data.missionsData.missions.Select(m => (m.slot, m.tier, m.type, m.target_type, m.target_min, m.target_max)));
        Assert.Equal((1, 15, 6, 40, 3), (data.missionsData.slots[1].slot, data.missionsData.slots[1].bp, data.missionsData.slots[1].cooldown, data.missionsData.slots[1].speedup_cost, data.missionsData.slots[1].unlock_count));
        Assert.Equal([0.05, 0.25], data.missionsData.ftue_times);
        Assert.Equal((0.5f, 5), (data.missionsData.tier_multiplier, data.missionsData.max_delta_level));

        Assert.Equal([("HC", 0, 20), ("SC", 0, 500)], data.questsData.quests.Select(q => (q.reward_type, q.reward_id, q.reward_amount)));

        Assert.Equal(["heli1", "heli2", "heli12", "heli3"], data.breedingData.breeding[0].d);
        Assert.Equal((10, 50, 3), (data.breedingData.bp_cost, data.breedingData.hc_cost, data.breedingData.force_progress_amount));
        Assert.Equal(30, data.breedingData.rarity_weights.GetWeight(HeliRarity.rare));

        Assert.Equal((100, 2.5f), (data.abilities.max_rage, data.abilities.rage_refill_rate));
        var cloak = data.abilities.active[1];
        Assert.Equal((HeliAbility.Cloak, HeliAbilityFamily.Cloak, HeliAbilityColor.Blue, 40, 5f, 20f, 7.5f), (cloak.type, cloak.family, cloak.color, cloak.rage_cost, cloak.duration, cloak.cooldown, cloak.range));
        Assert.Equal((TurretAttackType.Storm, 30f), (data.abilities.passive[1].attack_type, data.abilities.passive[1].damage_reduced));
        // GetWeapon can return null for an ability without a weapon row, hence the
        // null-conditional reads; a missing row would fail the comparison.
        Assert.Equal((1.5f, 1), (data.abilities.GetWeapon(HeliAbility.FireballAttack)?.firerate, data.abilities.GetWeapon(HeliAbility.FireballAttack)?.burst));

        Assert.Equal(7, data.cloudscriptVersion);
        Assert.Equal(2, data.segmentsTitleDataKeys.Count);
    }

    [Fact]
    public void OnlyKeysOfThisBuildCountAndUnknownNamesAreKeptAsVariants()
    {
        // The unsuffixed "levelTable" holds cells that are no numbers: had it been read, the load would have failed.
        Assert.Equal(3, data.levelData.levelTable.Length);
        // These names belong to no known table. They lose the build suffix and are kept in the
        // order listed here, so a change in the order of loading would show up too.
        Assert.Equal(["levelTableB", "levelTableC", "currencyConversionX", "abc"], data.ABTestData.Keys);
    }

    [Fact]
    public void CloudscriptVersionIsLiveWhenNotGiven() =>
        Assert.Equal(-1, GameDataFixtures.LoadTitleData(GameDataFixtures.TitleDataEntries().Without("cloudscriptVersion_3")).cloudscriptVersion);

    /// <summary>
    /// Built from the loader's own list, so a table added there gets a test case without a change
    /// here.
    /// </summary>
    public static TheoryData<string> RequiredKeys => new(TitleDataLoader.requiredTables.Select(t => t + "_3"));

    [Theory]
    [MemberData(nameof(RequiredKeys))]
    public void MissingTableFailsTheLoadNamingIt(string key)
    {
        var error = Assert.Throws<GameDataException>(() => GameDataFixtures.LoadTitleData(GameDataFixtures.TitleDataEntries().Without(key)));

        // The reported name includes the suffix, so it can be searched for among the entries as it
        // stands.
        Assert.Equal((key, "missing"), (error.Table, error.Reason));
    }

    /// <summary>
    /// Row is -1 when the fault concerns a whole list and not one of its rows: five level cells do
    /// not fill rows of four, and two lists of unequal length do not pair up. Otherwise it counts
    /// from zero: in the fifth case "x" is the seventh cell, so row 1, third column,
    /// xp_max_transfer. A nested list is named with its index, as in crates[0].items.
    /// </summary>
    [Theory]
    [InlineData("levelTable_3", """{"levelTable":["0","40","0","2","100"]}""", "levelTable", -1)]
    [InlineData("areaData_3", """{"slots":[60,100,300],"fog":[]}""", "slots", -1)]
    [InlineData("missionsData_3", """{"missions":["0","1","defeat","any","2"],"slots":[]}""", "missions", -1)]
    [InlineData("armoryData_3", """{"crates":[{"rarity_weights":[1],"items":["0"]}]}""", "crates[0].items", -1)]
    [InlineData("levelTable_3", """{"levelTable":["0","40","0","2", "100","60","x","3"]}""", "levelTable.xp_max_transfer", 1)]
    [InlineData("abilities_3", """{"active":[],"passive":["ArcherResist","Resist","20","arrow"],"weapons":[]}""", "passive.attack_type", 0)]
    [InlineData("forgeData_3", """{"slot_price":[],"items":[],"packs":["0","TB:0:3\n","50","1"]}""", "packs.content", 0)]
    [InlineData("questsData_3", "{}", "quests", -1)]
    [InlineData("consumables_3", """{"repairKits":[],"boostPacks":[],"statBoosts":[]}""", "boosts", -1)]
    [InlineData("fakeAttackData_3", """{"time":[6],"destruction":[10,40]}""", "time", -1)]
    [InlineData("breedingData_3", """{"breeding":[{"d":["heli1"]}]}""", "breeding", 0)]
    [InlineData("ABTest_3", """{"seg":{"key":"levelTableB"}}""", "seg", -1)]
    public void BrokenTableFailsTheLoadNamingWhere(string key, string value, string field, int row)
    {
        var error = Assert.Throws<GameDataException>(() => GameDataFixtures.LoadTitleData(GameDataFixtures.TitleDataEntries().With(key, value)));

        Assert.Equal((key, field, row), (error.Table, error.Field, error.Row));
    }

    /// <summary>
    /// These cases check only the key, because the value may fail as a whole, before a field or row
    /// is known. The last one shows that a variant of a table is decoded during the load as well,
    /// so a broken variant stops it even if no player is using it.
    /// </summary>
    [Theory]
    [InlineData("vipData_3", """{"farming":"fast"}""")]
    [InlineData("currencyConversion_3", "not json")]
    [InlineData("cloudscriptVersion_3", "seven")]
    [InlineData("forceUpdate", "[]")]
    [InlineData("levelTableB_3", """{"levelTable":["0"]}""")]
    public void UndecodableValueFailsTheLoadNamingItsKey(string key, string value)
    {
        var error = Assert.Throws<GameDataException>(() => GameDataFixtures.LoadTitleData(GameDataFixtures.TitleDataEntries().With(key, value)));

        Assert.Equal(key, error.Table);
    }

    /// <summary>
    /// The callback decides: 4 is not above Const.forceUpdateVersion and the load goes on, 5 is
    /// above it and the load gives null.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void ForcedUpdateStopsTheLoad(int android, bool stops)
    {
        var asked = new List<int>();
        var entries = GameDataFixtures.TitleDataEntries().With("forceUpdate", $$"""{"android":{{android}},"ios":1}""");

        var loaded = TitleDataLoader.Load(entries, build =>
        {
            asked.Add(build);
            return build > Const.forceUpdateVersion;
        });

        // The callback is asked once, with the android number; the ios value 1 is never passed to
        // it in this run.
        Assert.Equal([android], asked);
        Assert.Equal(stops, loaded is null);
    }

    [Fact]
    public void ForcedUpdateStopsBeforeTheEntriesAfterIt()
    {
        // The broken table after the entry is never read.
        var entries = GameDataFixtures.TitleDataEntries().Without("forceUpdate").With("levelTable_3", "not json");
        // Entries are handled in list order, so the position matters: placed first, the update
        // request ends the load with null. Were "levelTable_3" reached before it, the call would
        // throw instead.
        entries.Insert(0, new("forceUpdate", """{"android":9}"""));

        Assert.Null(TitleDataLoader.Load(entries, build => build > Const.forceUpdateVersion));
    }
}
