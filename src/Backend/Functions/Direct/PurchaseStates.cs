using System.Text.Json.Nodes;
using Korvane.Functions;
using Korvane.Json;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions.Direct;

/// <summary>
/// "purchaseStates" {"transactionIds"}: which of the player's purchases still wait for their credit and which were
/// credited, so the store confirms a purchase only once the backend took it. Transactions of other players, or of
/// none, are in neither list.
/// </summary>
public sealed class PurchaseStates : IServerFunction
{
    public string Name => DirectFunctions.PurchaseStates;

    public JsonNode Run(FunctionCall call)
    {
        var ids = call.Parameters.TextArray("transactionIds");
        var account = call.Account.Id;
        var found = call.Read(connection => ids.Select(id => PurchaseStore.Find(connection, null, id)).OfType<PurchaseStore.Purchase>().Where(p => p.Account == account).ToList());
        return ReplyJson.Write(new PurchaseStatesResponse
        {
            open = [.. found.Where(static p => !p.Consumed).Select(static p => p.Id)],
            consumed = [.. found.Where(static p => p.Consumed).Select(static p => p.Id)],
        });
    }
}
