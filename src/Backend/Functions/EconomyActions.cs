/*
 * Lists the economy and meta game calls a client can make by name, each as a queued action pairing
 * a rule with a reply. The rule lambda reads its typed arguments from the call's parameters and
 * changes the player's record in place; the reply lambda then picks from that same record the
 * parts to send back. Everything passes through the run handed to the lambdas, which are static
 * and capture nothing, so calls share no state here. Actions that touch the same parts of the
 * record share a reply builder at the end of the class.
 */
using Korvane.Json;
using Skyraid.Backend.Functions.Duties;

namespace Skyraid.Backend.Functions;

/// <summary>
/// The server functions of the economy and the meta game. The armory's daily counts start a new day before any
/// crate is opened or credited, as the game does on its own side before it shows the armory.
/// </summary>
public static class EconomyActions
{
    /// <summary>
    /// Builds a new list on each call. Names are matched by exact case, and ExecuteCloudScript
    /// throws while being built if two functions share one. Arguments are read before the rule
    /// method is entered: "buyForgePack" with "id" 3 runs BuyForgePack(3), while "id" sent as the
    /// text "3" throws in Int and the rule never starts. For "useTimeBoost", a missing "instanceId"
    /// reaches both the rule and the building lookup as an empty text, and more than 64 boosts are
    /// refused.
    /// </summary>
    public static IEnumerable<IServerFunction> All() =>
    [
        new QueuedAction("convertCurrency", static r => r.Player.ConvertCurrency(r.Parameters.Text("currency"), r.Parameters.Int("amount")), static r => new SimpleCurrencyResponse
        {
            virtualCurrency = r.Currencies,
        }),
        new QueuedAction("getNewMissions", static r => r.Player.GetNewMissions(r.Parameters.Int("resetSlot")), Missions),
        new QueuedAction("collectMissionReward", static r => r.Player.CollectMissionReward(), Missions),
        new QueuedAction("removeMission", static r => r.Player.RemoveMission(r.Parameters.Int("slot")), Missions),
        new QueuedAction("upgradeMissions", static r => r.Player.UpgradeMissions(), Missions),
        new QueuedAction("collectQuestReward", static r => r.Player.CollectQuestReward(r.Parameters.Text("rewardId")), static r => new QuestResponse
        {
            virtualCurrency = r.Currencies,
            questRewards = r.Player.questRewards,
            consumables = r.Player.consumables,
        }),
        new QueuedAction(
            "useTimeBoost",
            static r => r.Player.UseTimeBoost(r.Parameters.IntList("boosts"), r.Parameters.Text("type"), r.Parameters.OptionalText("instanceId"), out _),
            static r => new TimeBoostResponse
            {
                consumables = r.Player.consumables,
                blueprintsData = r.Player.blueprintsData,
                building = r.Building(r.Parameters.OptionalText("instanceId")),
                baseData = r.Player.baseData,
                forgeData = r.Player.forgeData,
            }),
        new QueuedAction("buyConsumable", static r => r.Player.BuyConsumable(r.Parameters.Text("type"), r.Parameters.Int("id"), r.Parameters.Int("boostId")), Consumables),
        new QueuedAction("consumeBoost", static r => r.Player.ConsumeBoost(r.Parameters.Text("type"), r.Parameters.Int("id")), Consumables),
        new QueuedAction("collectDailyReward", static r => r.Player.CollectDailyReward(), static r => new DailyRewardResponse
        {
            virtualCurrency = r.Currencies,
            consumables = r.Player.consumables,
            dailyRewards = r.Player.dailyRewards,
        }),
        new QueuedAction("startForgeItem", static r => r.Player.StartForgeItem(r.Parameters.Int("id"), r.Parameters.Text("type")), Forge),
        new QueuedAction("deliverForgeItem", static r => r.Player.DeliverForgeItem(r.Parameters.Text("forceType"), r.Parameters.Int("index")), Forge),
        new QueuedAction("buyForgeSlot", static r => r.Player.BuyForgeSlot(), Forge),
        new QueuedAction("cancelForgeItem", static r => r.Player.CancelForgeItem(r.Parameters.Int("index")), Forge),
        new QueuedAction("buyForgePack", static r => r.Player.BuyForgePack(r.Parameters.Int("id")), Forge),
        new QueuedAction("buyArmoryCrate", static r =>
        {
            // Must run before the purchase, so that BuyArmoryCrate is judged on the current day's
            // counts; a reset placed after it could wipe the count the purchase had just made.
            r.Player.cratesData.CheckAndResetCrate();
            r.Player.BuyArmoryCrate(r.Parameters.Int("id"), r.Parameters.Text("mode"));
        }, static r => new ArmoryResponse
        {
            virtualCurrency = r.Currencies,
            consumables = r.Player.consumables,
            cratesData = r.Player.cratesData,
        }),
        new QueuedAction("consumePurchases", static r => StorePurchases.Credit(r.Call, r.Parameters.Text("itemId")), static r => new ConsumePurchasesResponse
        {
            vipTime = r.Player.vipTime,
            consumables = r.Player.consumables,
            virtualCurrency = r.Currencies,
            cratesData = r.Player.cratesData,
            offersData = r.Player.offersData,
        }),
        new QueuedAction("checkOffers", static r => r.Player.CheckOffers(), static r => new CheckOffersResponse { offersData = r.Player.offersData }),
        new QueuedAction("nextFtueStep", static r => r.Player.NextFtueStep(), Tutorial)
        {
            // The game merges this reply without looking for an error, so a refused step answers the record's own.
            WhenRefused = static (r, _) => Tutorial(r),
        },
    ];

    /// <summary>
    /// Four mission actions share this reply, so it carries currencies, missions and blueprints
    /// whichever of them the action changed.
    /// </summary>
    private static object Missions(ActionRun run) => new MissionsResponse
    {
        virtualCurrency = run.Currencies,
        missionsData = run.Player.missionsData,
        blueprintsData = run.Player.blueprintsData,
    };

    /// <summary>
    /// Answers both buying and consuming a boost, so currencies are sent even when a boost is only
    /// consumed.
    /// </summary>
    private static BuyConsumableResponse Consumables(ActionRun run) => new()
    {
        consumables = run.Player.consumables,
        virtualCurrency = run.Currencies,
    };

    /// <summary>
    /// Shared by the five forge actions; a field dropped here disappears from all of their replies.
    /// </summary>
    private static ForgeResponse Forge(ActionRun run) => new()
    {
        virtualCurrency = run.Currencies,
        consumables = run.Player.consumables,
        forgeData = run.Player.forgeData,
    };

    /// <summary>
    /// Answers "nextFtueStep" whether it succeeded or was refused, so it must not assume that the
    /// step moved on.
    /// </summary>
    private static FtueResponse Tutorial(ActionRun run) => new()
    {
        ftueStep = run.Player.ftueStep,
        fakeAttackData = run.Player.fakeAttackData,
    };
}
