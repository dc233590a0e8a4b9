/*
 * Queues the forge and armory actions and merges their replies into the forge, consumables and
 * crates records. Nothing is worked out here: the public methods pass ids, indexes and modes on as
 * given, and the private operations install what the reply returns when the queue reaches them.
 * Jobs are addressed by their index in the forge, so the order in which these calls are queued
 * matters. Each operation checks the error and its required records before it assigns the first of
 * them.
 */
using Korvane.Json;

namespace Korvane.Backend;

public partial class PlayerDataServer
{
    /// <summary>The backend names a forge item by its kind first: the parameters go up as "type", "id".</summary>
    public override void StartForgeItem(int id, string type) =>
        Enqueue(new ApiCall(StartForgeItemCall, new() { ["type"] = type, ["id"] = id }));

    /// <summary>
    /// Both parameters go up as they are, with the forced type ahead of the index. The index is not
    /// checked against forgeData here.
    /// </summary>
    public override void DeliverForgeItem(string forceType, int index) =>
        Enqueue(new ApiCall(DeliverForgeItemCall, new() { ["forceType"] = forceType, ["index"] = index }));

    public override void BuyForgeSlot() => Enqueue(new ApiCall(BuyForgeSlotCall));

    /// <summary>
    /// The index means the job's place when the backend handles the call. If an earlier queued call
    /// removes a job and the later ones move up, the same number names another job.
    /// </summary>
    public override void CancelForgeItem(int index) =>
        Enqueue(new ApiCall(CancelForgeItemCall, new() { ["index"] = index }));

    public override void BuyForgePack(int id) =>
        Enqueue(new ApiCall(BuyForgePackCall, new() { ["id"] = id }));

    public override void BuyArmoryCrate(int id, string mode) =>
        Enqueue(new ApiCall(BuyArmoryCrateCall, new() { ["id"] = id, ["mode"] = mode }));

    private async Task StartForgeItemCall(OrderedDictionary<string, object?> args)
    {
        const string function = "startForgeItem";
        var reply = await Send<ForgeResponse>(function, args);
        CheckError(reply.error);
        forgeData = Require(reply.forgeData, function, "forgeData");
    }

    private async Task DeliverForgeItemCall(OrderedDictionary<string, object?> args)
    {
        const string function = "deliverForgeItem";
        var reply = await Send<ForgeResponse>(function, args);
        CheckError(reply.error);
        // A delivery takes the item out of the forge and into the consumables, so both records are
        // required first; installing one alone could show the item twice or not at all.
        var forge = Require(reply.forgeData, function, "forgeData");
        var kept = Require(reply.consumables, function, "consumables");
        UpdateCurrencies(reply.virtualCurrency);
        forgeData = forge;
        consumables = kept;
    }

    private async Task BuyForgeSlotCall(OrderedDictionary<string, object?> args)
    {
        const string function = "buyForgeSlot";
        var reply = await Send<ForgeResponse>(function, args);
        CheckError(reply.error);
        // The forge record is replaced whole, new slot included, so no slot is added by hand. The
        // price shows in the balances merged next.
        forgeData = Require(reply.forgeData, function, "forgeData");
        UpdateCurrencies(reply.virtualCurrency);
    }

    /// <summary>A cancelled job gives nothing back, so its reply's currency record is not read.</summary>
    private async Task CancelForgeItemCall(OrderedDictionary<string, object?> args)
    {
        const string function = "cancelForgeItem";
        var reply = await Send<ForgeResponse>(function, args);
        CheckError(reply.error);
        forgeData = Require(reply.forgeData, function, "forgeData");
    }

    private async Task BuyForgePackCall(OrderedDictionary<string, object?> args)
    {
        const string function = "buyForgePack";
        var reply = await Send<ForgeResponse>(function, args);
        CheckError(reply.error);
        // Pack contents and forge state are both checked before the balances change, so a reply
        // lacking one of them cannot leave the pack paid for but not received in this copy.
        var kept = Require(reply.consumables, function, "consumables");
        var forge = Require(reply.forgeData, function, "forgeData");
        UpdateCurrencies(reply.virtualCurrency);
        consumables = kept;
        forgeData = forge;
    }

    private async Task BuyArmoryCrateCall(OrderedDictionary<string, object?> args)
    {
        const string function = "buyArmoryCrate";
        var reply = await Send<ArmoryResponse>(function, args);
        CheckError(reply.error);
        var kept = Require(reply.consumables, function, "consumables");
        // The crates record is replaced together with the consumables. Any new whole record read
        // from this reply belongs up here, before UpdateCurrencies.
        var crates = Require(reply.cratesData, function, "cratesData");
        UpdateCurrencies(reply.virtualCurrency);
        consumables = kept;
        cratesData = crates;
    }
}
