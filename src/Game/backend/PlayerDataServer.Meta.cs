/*
 * Queues the mission refill and the offer rotation as backend calls; the API loop later runs each
 * one, and its reply replaces the matching record in this server copy.
 */
using Korvane.Json;

namespace Korvane.Backend;

public partial class PlayerDataServer
{
    public override void GetNewMissions(int resetSlot) =>
        Enqueue(new ApiCall(GetNewMissionsCall, new() { ["resetSlot"] = resetSlot }));

    public override void CheckOffers() => Enqueue(new ApiCall(CheckOffersCall));

    private async Task GetNewMissionsCall(OrderedDictionary<string, object?> args)
    {
        const string function = "getNewMissions";
        var reply = await Send<MissionsResponse>(function, args);
        CheckError(reply.error);
        // Must precede the currency merge: a reply without missions throws here, leaving both
        // missions and balances untouched.
        missionsData = Require(reply.missionsData, function, "missionsData");
        UpdateCurrencies(reply.virtualCurrency);
    }

    private async Task CheckOffersCall(OrderedDictionary<string, object?> args)
    {
        const string function = "checkOffers";
        var reply = await Send<CheckOffersResponse>(function, args);
        // A refusal throws before offersData changes, which drops the queue and raises
        // OnCloudScriptError.
        CheckError(reply.error);
        offersData = Require(reply.offersData, function, "offersData");
    }
}
