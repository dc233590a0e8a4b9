using Korvane.Functions;
using Korvane.PlayerData;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions.Duties;

/// <summary>
/// <see cref="ServerFunctions.ConsumePurchases"/>: the game asks to be credited for a store purchase, but only a purchase this store recorded
/// for this account counts, and each once: its receipt must be this store's, its transaction the caller's, of
/// that item and not yet credited, and it is consumed in the transaction that credits it. Anything else is refused
/// and credits nothing, so the game's word alone never buys anything.
/// </summary>
public sealed class StorePurchases(PurchaseReceipts receipts)
{
    public void Credit(ActionRun run)
    {
        var call = run.Call;
        var (itemId, transactionId) = (run.Args.Of(Param.ItemId), run.Args.Of(ServerFunctions.TransactionId));
        var account = call.Account.Id;
        if (!receipts.Verifies(transactionId, account, itemId, run.Args.Of(ServerFunctions.Receipt)))
        {
            throw new DataException(DataException.Code.CantBePurchased);
        }

        var purchase = call.Read(connection => PurchaseStore.Find(connection, null, transactionId));
        if (purchase is null || purchase.Account != account || purchase.ItemId != itemId || purchase.Consumed)
        {
            throw new DataException(DataException.Code.CantBePurchased);
        }

        run.Player.ProcessPurchase(itemId);
        var now = call.ServerNow;
        call.Write((connection, transaction) =>
        {
            if (!PurchaseStore.Consume(connection, transaction, transactionId, now))
            {
                throw new WriteConflict();
            }
        });
    }
}
