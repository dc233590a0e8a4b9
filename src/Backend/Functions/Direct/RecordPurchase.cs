using System.Text.Json.Nodes;
using Korvane.Functions;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Backend.Functions.Duties;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions.Direct;

/// <summary>
/// "recordPurchase" {"itemId"}: the store's side of a purchase the player confirmed. The store sells only what it
/// offers this player: gold and VIP days always, an offer pack only while it is among the player's offers, a value
/// pack only until one was bought, and neither while an earlier purchase of it waits to be credited. A sale is
/// recorded under a new transaction and answered with its receipt; a refusal records nothing.
/// </summary>
public sealed class RecordPurchase(PurchaseReceipts receipts) : IServerFunction
{
    public string Name => DirectFunctions.RecordPurchase;

    public JsonNode Run(FunctionCall call)
    {
        var itemId = call.Parameters.Text("itemId");
        var account = call.Account.Id;
        var open = call.Read(connection => PurchaseStore.Open(connection, null, account));
        if (!ForSale(call.Data.Catalog, call.Player, itemId, open))
        {
            var refusal = nameof(DataException.Code.CantBePurchased);
            call.Refuse(refusal);
            return ReplyJson.Write(new RecordPurchaseResponse { error = refusal });
        }

        var transactionId = Secrets.NewToken();
        var now = call.ServerNow;
        call.Write((connection, transaction) => PurchaseStore.Record(connection, transaction, transactionId, account, itemId, now));
        return ReplyJson.Write(new RecordPurchaseResponse { transactionId = transactionId, receipt = receipts.Sign(transactionId, account, itemId) });
    }

    private static bool ForSale(CatalogSet catalog, PlayerDataClient player, string itemId, List<PurchaseStore.Purchase> open)
    {
        if (!catalog.purchases.TryGetValue(itemId, out var product))
        {
            return false;
        }

        if (product.type != Catalog.PurchaseData.PurchaseType.offerPack)
        {
            return true;
        }

        if (product.offerData is not { } offer)
        {
            return false;
        }

        return offer.is_value_pack
            ? !player.offersData.valuePackBought && !open.Exists(p => catalog.purchases.TryGetValue(p.ItemId, out var o) && o.offerData is { is_value_pack: true })
            : player.offersData.currentOffers.Exists(o => o.id == itemId) && !open.Exists(p => p.ItemId == itemId);
    }
}
