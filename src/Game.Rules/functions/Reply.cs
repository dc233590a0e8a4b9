/*
 * Pairs, for each piece of a function's reply, a wire key with a way to read it from the judged
 * call and a way to put it into a player copy. Write takes its value from the FunctionRun, and
 * Merge later applies such a value to the copy. The shared parts keep no state of a call, so one
 * instance serves many calls; whatever differs between calls comes from the run's record,
 * arguments and before-call notes. Whole fields overwrite the copy's, while buildings and
 * helicopters go through the record's update methods. The two factories taking a parameter look up
 * the item whose id the call passed.
 */
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Progression;

namespace Korvane.Functions;

/// <summary>The parts a server function's reply can carry, each declared once with how it is written and merged.</summary>
public static class Reply
{
    /// <summary>The four balances, set (not added) from the reply; larger stocks travel as the largest 32-bit value.</summary>
    public static readonly ReplyPart Currencies = new RecordPart<CurrencyResponse>(
        "virtualCurrency",
        static p => new CurrencyResponse { HC = Clamp(p.HC), SC = Clamp(p.SC), FL = Clamp(p.FL), BP = Clamp(p.BP) },
        static (p, v) => p.UpdateCurrencies(v),
        required: false);

    /// <summary>
    /// Merge assigns the very object it is given, so the copy holds that object afterwards and
    /// anything the copy's old one held is dropped.
    /// </summary>
    public static readonly ReplyPart BaseData = Record("baseData", static p => p.baseData, static (p, v) => p.baseData = v);
    public static readonly ReplyPart Blueprints = Record("blueprintsData", static p => p.blueprintsData, static (p, v) => p.blueprintsData = v);
    public static readonly ReplyPart QuestRewards = Record("questRewards", static p => p.questRewards, static (p, v) => p.questRewards = v);
    public static readonly ReplyPart Consumables = Record("consumables", static p => p.consumables, static (p, v) => p.consumables = v);
    public static readonly ReplyPart Missions = Record("missionsData", static p => p.missionsData, static (p, v) => p.missionsData = v);
    public static readonly ReplyPart Forge = Record("forgeData", static p => p.forgeData, static (p, v) => p.forgeData = v);
    public static readonly ReplyPart HeliSlots = Record("heliSlots", static p => p.heliSlots, static (p, v) => p.heliSlots = v);
    public static readonly ReplyPart Crates = Record("cratesData", static p => p.cratesData, static (p, v) => p.cratesData = v);
    public static readonly ReplyPart Offers = Record("offersData", static p => p.offersData, static (p, v) => p.offersData = v);
    public static readonly ReplyPart Match = Record("matchData", static p => p.matchData, static (p, v) => p.matchData = v);
    /// <summary>
    /// Shares its key with RunningFakeAttacks but has no condition: the copy takes this record even
    /// when lastAttackTime is still 0.
    /// </summary>
    public static readonly ReplyPart FakeAttacks = Record("fakeAttackData", static p => p.fakeAttackData, static (p, v) => p.fakeAttackData = v);
    public static readonly ReplyPart DailyRewards = Record("dailyRewards", static p => p.dailyRewards, static (p, v) => p.dailyRewards = v);

    /// <summary>
    /// Capped before the cast, which could otherwise wrap to a negative number: 3,000,000,000 is
    /// written as 2,147,483,647, and the merge then sets the copy's xp to that capped figure.
    /// </summary>
    public static readonly ReplyPart Xp = Value("xp", static p => (int)Math.Min(p.xp, int.MaxValue), static (p, v) => p.xp = v);
    public static readonly ReplyPart LastUpgrade = Value("lastUpgrade", static p => p.lastUpgrade, static (p, v) => p.lastUpgrade = v);
    public static readonly ReplyPart VipTime = Value("vipTime", static p => p.vipTime, static (p, v) => p.vipTime = v);
    public static readonly ReplyPart TutorialStep = Value("ftueStep", static p => p.ftueStep, static (p, v) => p.ftueStep = v);

    /// <summary>The simulated attacks' clock, taken only once it runs: before that the backend's record is no newer than the copy's.</summary>
    public static readonly ReplyPart RunningFakeAttacks = new RecordPart<PlayerDataBase.FakeAttackData?>(
        "fakeAttackData", static p => p.fakeAttackData, static (p, v) => p.fakeAttackData = v!, required: false)
    {
        TakenWhen = static v => v is { lastAttackTime: > 0 },
    };

    /// <summary>Every owned building, each merged by its id (the base upload's answer).</summary>
    public static readonly ReplyPart Buildings = new ListPart<PlayerDataBase.BuildingData>("buildings", static r => r.Player.buildings, static (p, b) => p.UpdateBuilding(b));

    /// <summary>Every helicopter the settled raid flew, as the record holds them now.</summary>
    public static readonly ReplyPart FlownHelicopters = new ListPart<PlayerDataBase.HelicopterData>(
        "helicopters",
        static r => r.UsedHelisBefore.Select(r.Helicopter).OfType<PlayerDataBase.HelicopterData>().ToList(),
        static (p, h) => p.UpdateHelicopter(h));

    /// <summary>The building the call made.</summary>
    public static readonly ReplyPart NewBuilding = Building(static r => r.NewBuilding);

    /// <summary>The helicopter the call made.</summary>
    public static readonly ReplyPart NewHelicopter = Helicopter(static r => r.NewHelicopter);

    /// <summary>The building the parameter names.</summary>
    public static ReplyPart BuildingNamedBy(FunctionParameter<string> parameter) => Building(r => r.Building(r.Args.Of(parameter)));

    /// <summary>The helicopter the parameter names.</summary>
    public static ReplyPart HelicopterNamedBy(FunctionParameter<string> parameter) => Helicopter(r => r.Helicopter(r.Args.Of(parameter)));

    /// <summary>
    /// When the read finds no building, ItemPart writes null and its Merge hands that null on, so
    /// UpdateBuilding is what meets the absent case.
    /// </summary>
    private static ReplyPart Building(Func<FunctionRun, PlayerDataBase.BuildingData?> read) =>
        new ItemPart<PlayerDataBase.BuildingData>("building", read, static (p, b) => p.UpdateBuilding(b));

    private static ReplyPart Helicopter(Func<FunctionRun, PlayerDataBase.HelicopterData?> read) =>
        new ItemPart<PlayerDataBase.HelicopterData>("helicopter", read, static (p, h) => p.UpdateHelicopter(h));

    /// <summary>
    /// For nested records and lists; the class constraint sends plain numbers and enums to Value
    /// instead. Marked required, with no TakenWhen, so each merge overwrites the field.
    /// </summary>
    private static ReplyPart Record<T>(string key, Func<PlayerDataBase, T> read, Action<PlayerDataBase, T> write)
        where T : class => new RecordPart<T>(key, read, write, required: true);

    /// <summary>
    /// Not marked required, yet Merge unboxes straight to T: a null value would throw, so a caller
    /// must skip an absent key rather than merge null.
    /// </summary>
    private static ReplyPart Value<T>(string key, Func<PlayerDataBase, T> read, Action<PlayerDataBase, T> write)
        where T : struct => new RecordPart<T>(key, read, write, required: false);

    /// <summary>
    /// Bounds both ends, so the cast cannot overflow: 3,000,000,000 gives 2,147,483,647 and
    /// -3,000,000,000 gives -2,147,483,648, while values within range pass unchanged.
    /// </summary>
    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
