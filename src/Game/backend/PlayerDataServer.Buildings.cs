/*
 * Queues the base's building, clearing and raid actions as server function calls and merges each
 * reply into this copy of the player's data. A public method only packs its arguments into an
 * ApiCall and returns; the private operation named with it runs later, once the calls queued
 * before it have finished. An operation sends, checks the error, takes out the whole records with
 * Require and only then assigns, so a reply turned down by those checks leaves the copy as it was.
 * Slot and fog clearing share their operations, and so do the two raid checks.
 */
using Korvane.Json;

namespace Korvane.Backend;

public partial class PlayerDataServer
{
    /// <summary>
    /// The keys are the function's parameter names and go up in the order written here, with
    /// "client_time" added last: a purchase for slot 3 sends itemId, slot = 3, client_time.
    /// </summary>
    public override void BuyBuilding(string itemId, int slot) =>
        Enqueue(new ApiCall(BuyBuildingCall, new() { ["itemId"] = itemId, ["slot"] = slot }));

    public override void StartBuildingUpgrade(string instanceId) =>
        Enqueue(new ApiCall(StartUpgradeBuildingCall, new() { ["instanceId"] = instanceId }));

    /// <summary>
    /// No timer is checked here: force goes up as passed, and the copy changes only by what the
    /// reply holds.
    /// </summary>
    public override void DeliverBuildingUpgrade(string instanceId, bool force) =>
        Enqueue(new ApiCall(DeliverUpgradeBuildingCall, new() { ["instanceId"] = instanceId, ["force"] = force }));

    public override void CollectMineCurrency(string instanceId) =>
        Enqueue(new ApiCall(CollectMineCurrencyCall, new() { ["instanceId"] = instanceId }));

    public override void StartClearSlot(int slot) =>
        Enqueue(new ApiCall(StartClearSlotCall, new() { ["slot"] = slot }));

    public override void DeliverClearSlot(int slot, bool force) =>
        Enqueue(new ApiCall(DeliverClearSlotCall, new() { ["slot"] = slot, ["force"] = force }));

    /// <summary>
    /// With no argument list given, ApiCall starts an empty one, so "client_time" is the sole
    /// parameter sent.
    /// </summary>
    public override void StartClearFog() => Enqueue(new ApiCall(StartClearFogCall));

    public override void DeliverClearFog(bool force) =>
        Enqueue(new ApiCall(DeliverClearFogCall, new() { ["force"] = force }));

    public override void CheckForFakeAttack() => Enqueue(new ApiCall(CheckForFakeAttackCall));

    /// <summary>
    /// Uploads the client copy's base record after a move or a repair. It is held by reference and written when the
    /// call is sent, so it goes up as the base is then, changes made after the queuing included.
    /// </summary>
    public void UpdateBaseData(BaseData clientBase) =>
        Enqueue(new ApiCall(UpdateBaseDataCall, new() { ["baseData"] = clientBase }));

    /// <summary>Asks the backend to apply the raids real players made on this base.</summary>
    public void CheckForRealAttack() => Enqueue(new ApiCall(CheckForRealAttackCall));

    private async Task BuyBuildingCall(OrderedDictionary<string, object?> args)
    {
        const string function = "buyBuilding";
        var reply = await Send<BuildingResponse>(function, args);
        CheckError(reply.error);
        // Held in a local until the balances and the building are merged. Requiring it further
        // down would let a reply without "baseData" fail after the balances had already changed.
        var newBase = Require(reply.baseData, function, "baseData");
        UpdateCurrencies(reply.virtualCurrency);
        UpdateBuilding(reply.building);
        // Raised only once the reply has passed its checks, so a refused purchase does not
        // announce a new item.
        newItemAdded = true;
        baseData = newBase;
    }

    private async Task StartUpgradeBuildingCall(OrderedDictionary<string, object?> args)
    {
        const string function = "startBuildingUpgrade";
        var reply = await Send<BuildingResponse>(function, args);
        CheckError(reply.error);
        var blueprints = Require(reply.blueprintsData, function, "blueprintsData");
        UpdateCurrencies(reply.virtualCurrency);
        UpdateBuilding(reply.building);
        blueprintsData = blueprints;
    }

    private async Task DeliverUpgradeBuildingCall(OrderedDictionary<string, object?> args)
    {
        const string function = "deliverBuildingUpgrade";
        var reply = await Send<BuildingResponse>(function, args);
        CheckError(reply.error);
        var quests = Require(reply.questRewards, function, "questRewards");
        UpdateCurrencies(reply.virtualCurrency);
        UpdateBuilding(reply.building);
        // The reply's value replaces the old one and is not added to it: with 120 here and 150 in
        // the reply, xp becomes 150.
        xp = reply.xp;
        questRewards = quests;
        lastUpgrade = reply.lastUpgrade;
    }

    private async Task CollectMineCurrencyCall(OrderedDictionary<string, object?> args)
    {
        // This reply is merged without any whole record being taken over, so there is nothing to
        // Require and the name is needed just once.
        var reply = await Send<BuildingResponse>("collectMineCurrency", args);
        CheckError(reply.error);
        UpdateCurrencies(reply.virtualCurrency);
        UpdateBuilding(reply.building);
    }

    private Task StartClearSlotCall(OrderedDictionary<string, object?> args) => StartClearingCall("startClearSlot", args);

    private Task DeliverClearSlotCall(OrderedDictionary<string, object?> args) => DeliverClearingCall("deliverClearSlot", args);

    private Task StartClearFogCall(OrderedDictionary<string, object?> args) => StartClearingCall("startClearFog", args);

    private Task DeliverClearFogCall(OrderedDictionary<string, object?> args) => DeliverClearingCall("deliverClearFog", args);

    /// <summary>
    /// The name passed in is both the function sent and the one handed to Require, so it must be
    /// the backend's exact name.
    /// </summary>
    private async Task StartClearingCall(string function, OrderedDictionary<string, object?> args)
    {
        var reply = await Send<BaseResponse>(function, args);
        CheckError(reply.error);
        var newBase = Require(reply.baseData, function, "baseData");
        UpdateCurrencies(reply.virtualCurrency);
        baseData = newBase;
    }

    /// <summary>A delivered clearing may complete quests, so its reply also carries the quest rewards.</summary>
    private async Task DeliverClearingCall(string function, OrderedDictionary<string, object?> args)
    {
        var reply = await Send<BaseResponse>(function, args);
        CheckError(reply.error);
        var newBase = Require(reply.baseData, function, "baseData");
        var quests = Require(reply.questRewards, function, "questRewards");
        UpdateCurrencies(reply.virtualCurrency);
        baseData = newBase;
        questRewards = quests;
    }

    private Task CheckForFakeAttackCall(OrderedDictionary<string, object?> args) => AttackCall("checkForFakeAttack", args);

    private Task CheckForRealAttackCall(OrderedDictionary<string, object?> args) => AttackCall("checkForRealAttack", args);

    /// <summary>
    /// Base and raid record are both required before either is assigned, so a new base cannot stand
    /// beside an old raid record.
    /// </summary>
    private async Task AttackCall(string function, OrderedDictionary<string, object?> args)
    {
        var reply = await Send<UpdateBaseResponse>(function, args);
        CheckError(reply.error);
        var newBase = Require(reply.baseData, function, "baseData");
        var attacks = Require(reply.fakeAttackData, function, "fakeAttackData");
        baseData = newBase;
        fakeAttackData = attacks;
    }

    private async Task UpdateBaseDataCall(OrderedDictionary<string, object?> args)
    {
        const string function = "updateBaseData";
        var reply = await Send<UpdateBaseResponse>(function, args);
        CheckError(reply.error);
        var newBase = Require(reply.baseData, function, "baseData");
        var changed = Require(reply.buildings, function, "buildings");
        baseData = newBase;
        // The base is replaced first, then the changed buildings are merged one at a time. An
        // empty list is valid and leaves the buildings alone, whereas a missing one is stopped by
        // Require above.
        foreach (var building in changed)
        {
            UpdateBuilding(building);
        }

        UpdateCurrencies(reply.virtualCurrency);
    }
}
