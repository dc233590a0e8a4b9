using Korvane.Functions;
using Korvane.Json;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>
    /// Credits the store purchase of catalog item <paramref name="itemId"/> once the platform store completed it; the
    /// store's transaction and receipt go with the call, so the backend credits it only if it recorded it, and once.
    /// </summary>
    public static void ProcessPurchase(string itemId, string transactionId, string receipt) =>
        Run(ServerFunctions.ConsumePurchases, itemId, transactionId, receipt);

    /// <summary>
    /// The store's side of a confirmed purchase, once every queued action went out (the store sells by the offers
    /// the backend holds): the sale recorded, or the reason the store refused it.
    /// </summary>
    public static async Task<RecordPurchaseResponse> RecordPurchase(string itemId)
    {
        await server.WaitForQueue();
        return await PlayfabUtils.ExecuteCloudscript<RecordPurchaseResponse>(DirectFunctions.RecordPurchase, new() { ["itemId"] = itemId }, null, true);
    }

    /// <summary>Which of <paramref name="transactionIds"/> the backend still has to credit, and which it credited.</summary>
    public static async Task<PurchaseStatesResponse> PurchaseStates(string[] transactionIds)
    {
        var reply = await PlayfabUtils.ExecuteCloudscript<PurchaseStatesResponse>(DirectFunctions.PurchaseStates, new() { ["transactionIds"] = transactionIds }, null, true);
        return reply.error is { } error ? throw new CloudScriptException(error) : reply;
    }
}
