using Korvane.Json;

namespace Korvane.Backend;

public partial class PlayerDataServer
{
    /// <summary>Credits a completed store purchase; the backend names it "consumePurchases".</summary>
    public override void ProcessPurchase(string itemId) =>
        Enqueue(new ApiCall(ProcessPurchaseCall, new() { ["itemId"] = itemId }));

    /// <summary>A purchase may grant VIP time, consumables, crates or an offer, besides currency.</summary>
    private async Task ProcessPurchaseCall(OrderedDictionary<string, object?> args)
    {
        const string function = "consumePurchases";
        var reply = await Send<ConsumePurchasesResponse>(function, args);
        CheckError(reply.error);
        var kept = Require(reply.consumables, function, "consumables");
        var crates = Require(reply.cratesData, function, "cratesData");
        var offers = Require(reply.offersData, function, "offersData");
        vipTime = reply.vipTime;
        consumables = kept;
        cratesData = crates;
        offersData = offers;
        UpdateCurrencies(reply.virtualCurrency);
    }
}
