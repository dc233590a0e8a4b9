/*
 * Queues the currency, mission, quest, boost and daily reward actions and takes their results over
 * from the server's replies. The public methods return before any reply exists, so a caller cannot
 * learn the outcome from them; the private operations change the copy when their turn in the queue
 * comes. Balances go through UpdateCurrencies, while missions, quests, consumables and the other
 * records are replaced whole. Where a reply brings several whole records, they are all required
 * into locals before the first assignment, which keeps them in step with each other.
 */
using Korvane.Json;

namespace Korvane.Backend;

public partial class PlayerDataServer
{
    /// <summary>
    /// The amount goes up unchecked and no balance moves here; the new balances arrive with the
    /// reply.
    /// </summary>
    public override void ConvertCurrency(string currency, int amount) =>
        Enqueue(new ApiCall(ConvertCurrencyCall, new() { ["currency"] = currency, ["amount"] = amount }));

    public override void CollectMissionReward() => Enqueue(new ApiCall(CollectMissionRewardCall));

    /// <summary>
    /// Only the slot number identifies the mission. Calls go out one after another, so an earlier
    /// queued mission call may have changed that slot by the time this one is sent.
    /// </summary>
    public override void RemoveMission(int slot) =>
        Enqueue(new ApiCall(RemoveMissionCall, new() { ["slot"] = slot }));

    public override void UpgradeMissions() => Enqueue(new ApiCall(UpgradeMissionsCall));

    public override void CollectQuestReward(string rewardId) =>
        Enqueue(new ApiCall(CollectQuestRewardCall, new() { ["rewardId"] = rewardId }));

    /// <summary>
    /// Whether the timer finished is the client rule's answer. The boosts are copied, so a caller that reuses its
    /// list cannot change what goes up.
    /// </summary>
    public override void UseTimeBoost(List<int> boosts, string type, string instanceId, out bool completed)
    {
        // An out parameter must be set before returning. The call has not been answered at this
        // point, so false does not mean that the timer is still running.
        completed = false;
        Enqueue(new ApiCall(UseTimeBoostCall, new() { ["boosts"] = boosts.ToList(), ["type"] = type, ["instanceId"] = instanceId }));
    }

    /// <summary>
    /// All three values go up whatever the type is; nothing here decides which of id and boostId
    /// matters for it.
    /// </summary>
    public override void BuyConsumable(string type, int id, int boostId) =>
        Enqueue(new ApiCall(BuyConsumableCall, new() { ["type"] = type, ["id"] = id, ["boostId"] = boostId }));

    public override void ConsumeBoost(string type, int id) =>
        Enqueue(new ApiCall(ConsumeBoostCall, new() { ["type"] = type, ["id"] = id }));

    public override void CollectDailyReward() => Enqueue(new ApiCall(CollectDailyRewardCall));

    /// <summary>All four balances come from the reply, the premium currency spent included.</summary>
    private async Task ConvertCurrencyCall(OrderedDictionary<string, object?> args)
    {
        var reply = await Send<SimpleCurrencyResponse>("convertCurrency", args);
        CheckError(reply.error);
        UpdateCurrencies(reply.virtualCurrency);
    }

    private async Task CollectMissionRewardCall(OrderedDictionary<string, object?> args)
    {
        const string function = "collectMissionReward";
        var reply = await Send<MissionsResponse>(function, args);
        CheckError(reply.error);
        // Require runs before the assignment and before the balances, so a reply without missions
        // changes neither. With a single whole record no local is needed.
        missionsData = Require(reply.missionsData, function, "missionsData");
        UpdateCurrencies(reply.virtualCurrency);
    }

    /// <summary>Removing a mission costs nothing, so its reply's currency record is not read.</summary>
    private async Task RemoveMissionCall(OrderedDictionary<string, object?> args)
    {
        const string function = "removeMission";
        var reply = await Send<MissionsResponse>(function, args);
        CheckError(reply.error);
        missionsData = Require(reply.missionsData, function, "missionsData");
    }

    /// <summary>The upgrade is paid with a common blueprint, which the research record holds.</summary>
    private async Task UpgradeMissionsCall(OrderedDictionary<string, object?> args)
    {
        const string function = "upgradeMissions";
        var reply = await Send<MissionsResponse>(function, args);
        CheckError(reply.error);
        // Both records are taken out before either is assigned: otherwise a reply lacking the
        // blueprints would leave upgraded missions next to blueprints that still look unspent.
        var missions = Require(reply.missionsData, function, "missionsData");
        var blueprints = Require(reply.blueprintsData, function, "blueprintsData");
        missionsData = missions;
        blueprintsData = blueprints;
    }

    private async Task CollectQuestRewardCall(OrderedDictionary<string, object?> args)
    {
        const string function = "collectQuestReward";
        var reply = await Send<QuestResponse>(function, args);
        CheckError(reply.error);
        // The rewards and the consumables must arrive together, as a collected reward can show in
        // both; they are checked before the balances move.
        var quests = Require(reply.questRewards, function, "questRewards");
        var kept = Require(reply.consumables, function, "consumables");
        UpdateCurrencies(reply.virtualCurrency);
        questRewards = quests;
        consumables = kept;
    }

    /// <summary>A boost may speed up any of four timers, so the reply carries every record one of them lives in.</summary>
    private async Task UseTimeBoostCall(OrderedDictionary<string, object?> args)
    {
        const string function = "useTimeBoost";
        var reply = await Send<TimeBoostResponse>(function, args);
        CheckError(reply.error);
        // Four whole records are required, whichever timer was boosted. A reply to a forge boost
        // that left out "baseData" would count as failed too, and none of the four would be
        // replaced.
        var blueprints = Require(reply.blueprintsData, function, "blueprintsData");
        var kept = Require(reply.consumables, function, "consumables");
        var newBase = Require(reply.baseData, function, "baseData");
        var forge = Require(reply.forgeData, function, "forgeData");
        // The building is merged singly, not as a whole record, and without a Require of its own.
        UpdateBuilding(reply.building);
        blueprintsData = blueprints;
        consumables = kept;
        baseData = newBase;
        forgeData = forge;
    }

    private async Task BuyConsumableCall(OrderedDictionary<string, object?> args)
    {
        const string function = "buyConsumable";
        var reply = await Send<BuyConsumableResponse>(function, args);
        CheckError(reply.error);
        var kept = Require(reply.consumables, function, "consumables");
        UpdateCurrencies(reply.virtualCurrency);
        consumables = kept;
    }

    private async Task ConsumeBoostCall(OrderedDictionary<string, object?> args)
    {
        const string function = "consumeBoost";
        var reply = await Send<BuyConsumableResponse>(function, args);
        CheckError(reply.error);
        // The consumables are replaced, not reduced by one here, so the count left after using a
        // boost is the reply's. The balances follow only if the record was there.
        consumables = Require(reply.consumables, function, "consumables");
        UpdateCurrencies(reply.virtualCurrency);
    }

    private async Task CollectDailyRewardCall(OrderedDictionary<string, object?> args)
    {
        const string function = "collectDailyReward";
        var reply = await Send<DailyRewardResponse>(function, args);
        CheckError(reply.error);
        var kept = Require(reply.consumables, function, "consumables");
        // The calendar is checked along with the consumables, so a collected day is not marked in
        // the copy while its reward is missing from it.
        var calendar = Require(reply.dailyRewards, function, "dailyRewards");
        UpdateCurrencies(reply.virtualCurrency);
        consumables = kept;
        dailyRewards = calendar;
    }
}
