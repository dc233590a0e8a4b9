/*
 * Queues the helicopter actions, from building, breeding and buying to repairs, squad slots and
 * equipment, and merges the replies into this copy. The public methods give back empty results at
 * once, since the replies come later through the private operations. A single helicopter is merged
 * with UpdateHelicopter, while the research record (blueprintsData), the squad (heliSlots), the
 * quest rewards and the consumables are replaced whole. Those records are required before anything
 * is assigned, so keep that order when a reply gains another one.
 */
using Korvane.GameData;
using Korvane.Json;

namespace Korvane.Backend;

public partial class PlayerDataServer
{
    // The results of these actions (a new ability, the research draws) are the client rule's; the server copy only queues.
    public override void UpgradeHelicopter(string instanceId, out HeliAbility? newAbility)
    {
        // Set because an out parameter needs a value; null here does not mean that the upgrade
        // brought no ability.
        newAbility = null;
        Enqueue(new ApiCall(UpgradeHelicopterCall, new() { ["instanceId"] = instanceId }));
    }

    public override void BuildHelicopter(string itemId) =>
        Enqueue(new ApiCall(BuildHelicopterCall, new() { ["itemId"] = itemId }));

    /// <summary>
    /// Carries no helicopter id: the call names only whether to force the delivery, and the reply
    /// says which helicopter came out.
    /// </summary>
    public override void DeliverHelicopter(bool force) =>
        Enqueue(new ApiCall(DeliverHelicopterCall, new() { ["force"] = force }));

    /// <summary>The ids are copied, so a caller that reuses its array cannot change what goes up.</summary>
    public override void BreedHelicopter(string[] itemIds, bool forceProgress, out (string id, bool alreadyOwned)[] results)
    {
        // Empty rather than null, so a caller may loop over it or read its length without a check.
        results = [];
        Enqueue(new ApiCall(BreedHelicopterCall, new() { ["itemIds"] = itemIds.ToArray(), ["forceProgress"] = forceProgress }));
    }

    public override void FtueBreed() => Enqueue(new ApiCall(FtueBreedCall));

    public override void BuyHelicopter(string itemId) =>
        Enqueue(new ApiCall(BuyHelicopterCall, new() { ["itemId"] = itemId }));

    public override void RepairHelicopter(string instanceId) =>
        Enqueue(new ApiCall(RepairHelicopterCall, new() { ["instanceId"] = instanceId }));

    /// <summary>
    /// Both ids go up in a fixed order, the current helicopter first. Exchanging them would ask for
    /// a different swap.
    /// </summary>
    public override void SwapHelicopter(string currentId, string targetId) =>
        Enqueue(new ApiCall(SwapHelicopterCall, new() { ["currentId"] = currentId, ["targetId"] = targetId }));

    public override void BuyHelicopterSlot() => Enqueue(new ApiCall(BuyHelicopterSlotCall));

    /// <summary>The backend reads the kind of item first: the parameters go up as "type", "instanceId", "id", "equip".</summary>
    public override void EquipHelicopterItem(string instanceId, string type, int id, bool equip) =>
        Enqueue(new ApiCall(EquipHelicopterItemCall, new() { ["type"] = type, ["instanceId"] = instanceId, ["id"] = id, ["equip"] = equip }));

    private async Task UpgradeHelicopterCall(OrderedDictionary<string, object?> args)
    {
        const string function = "upgradeHelicopter";
        var reply = await Send<HelicopterResponse>(function, args);
        CheckError(reply.error);
        // The quest rewards are checked before the balances and the helicopter change, although
        // they are assigned last.
        var quests = Require(reply.questRewards, function, "questRewards");
        UpdateCurrencies(reply.virtualCurrency);
        UpdateHelicopter(reply.helicopter);
        questRewards = quests;
    }

    private async Task BuildHelicopterCall(OrderedDictionary<string, object?> args)
    {
        const string function = "buildHelicopter";
        var reply = await Send<HelicopterResponse>(function, args);
        CheckError(reply.error);
        // Starting an assembly changes just the research record in this copy. The helicopter
        // itself is merged by DeliverHelicopterCall when it is delivered.
        blueprintsData = Require(reply.blueprintsData, function, "blueprintsData");
    }

    /// <summary>The assembled helicopter arrives under the backend's id; the client copy takes it at the drain.</summary>
    private async Task DeliverHelicopterCall(OrderedDictionary<string, object?> args)
    {
        const string function = "deliverHelicopter";
        var reply = await Send<HelicopterResponse>(function, args);
        CheckError(reply.error);
        var blueprints = Require(reply.blueprintsData, function, "blueprintsData");
        // Squad, research and quest rewards are all required before the first assignment.
        // Otherwise a reply without quest rewards could put the helicopter in the squad and then
        // fail halfway.
        var squad = Require(reply.heliSlots, function, "heliSlots");
        var quests = Require(reply.questRewards, function, "questRewards");
        blueprintsData = blueprints;
        heliSlots = squad;
        UpdateHelicopter(reply.helicopter);
        UpdateCurrencies(reply.virtualCurrency);
        // Set after the helicopter has been merged, with no await in between, so the flag and the
        // new helicopter appear in the same step.
        newItemAdded = true;
        questRewards = quests;
    }

    private async Task BreedHelicopterCall(OrderedDictionary<string, object?> args)
    {
        const string function = "breedHelicopter";
        var reply = await Send<HelicopterResponse>(function, args);
        CheckError(reply.error);
        // The draws are not read from the reply here; their effect on this copy comes with the
        // replaced research record.
        blueprintsData = Require(reply.blueprintsData, function, "blueprintsData");
        UpdateCurrencies(reply.virtualCurrency);
    }

    private async Task FtueBreedCall(OrderedDictionary<string, object?> args)
    {
        const string function = "ftueBreed";
        var reply = await Send<FtueBreedResponse>(function, args);
        CheckError(reply.error);
        blueprintsData = Require(reply.blueprintsData, function, "blueprintsData");
        UpdateCurrencies(reply.virtualCurrency);
        // The tutorial step is the reply's value, not the old step plus one, so the copy follows
        // the backend even if it moves by more than one step.
        ftueStep = reply.ftueStep;
    }

    private async Task BuyHelicopterCall(OrderedDictionary<string, object?> args)
    {
        const string function = "buyHelicopter";
        var reply = await Send<HelicopterResponse>(function, args);
        CheckError(reply.error);
        // A bought helicopter can change the squad as well as the quests, so both records are in
        // hand before the squad is replaced and the helicopter merged.
        var squad = Require(reply.heliSlots, function, "heliSlots");
        var quests = Require(reply.questRewards, function, "questRewards");
        heliSlots = squad;
        UpdateHelicopter(reply.helicopter);
        UpdateCurrencies(reply.virtualCurrency);
        questRewards = quests;
    }

    private async Task RepairHelicopterCall(OrderedDictionary<string, object?> args)
    {
        const string function = "repairHelicopter";
        var reply = await Send<HelicopterResponse>(function, args);
        CheckError(reply.error);
        // Require comes first, so a reply without consumables leaves the helicopter unrepaired in
        // this copy. No balances are merged for a repair.
        consumables = Require(reply.consumables, function, "consumables");
        UpdateHelicopter(reply.helicopter);
    }

    /// <summary>A swap costs nothing, so its reply's currency record is not read.</summary>
    private async Task SwapHelicopterCall(OrderedDictionary<string, object?> args)
    {
        const string function = "swapHelicopter";
        var reply = await Send<HelicopterSlotResponse>(function, args);
        CheckError(reply.error);
        heliSlots = Require(reply.heliSlots, function, "heliSlots");
    }

    private async Task BuyHelicopterSlotCall(OrderedDictionary<string, object?> args)
    {
        const string function = "buyHelicopterSlot";
        var reply = await Send<HelicopterSlotResponse>(function, args);
        CheckError(reply.error);
        // The squad comes back whole with the added slot, so its size is not counted up here. It
        // is checked before the balances, which keeps price and slot together.
        heliSlots = Require(reply.heliSlots, function, "heliSlots");
        UpdateCurrencies(reply.virtualCurrency);
    }

    /// <summary>
    /// Equipping and removing share this operation; the "equip" argument tells them apart. The
    /// reply's helicopter already holds the outcome, so neither case needs a branch here.
    /// </summary>
    private async Task EquipHelicopterItemCall(OrderedDictionary<string, object?> args)
    {
        var reply = await Send<HelicopterResponse>("equipHelicopterItem", args);
        CheckError(reply.error);
        UpdateHelicopter(reply.helicopter);
    }
}
