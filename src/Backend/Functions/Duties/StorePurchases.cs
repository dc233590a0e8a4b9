using Korvane.Functions;
using Korvane.PlayerData;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions.Duties;

/// <summary>
/// <see cref="ServerFunctions.ConsumePurchases"/>: the game asks to be credited for a store item, but only a purchase the store recorded for
/// this account counts, and each once: the oldest open one of that item is consumed in the transaction that
/// credits it. Without one the action is refused and nothing is credited.
/// </summary>
public static class StorePurchases
{
    public static void Credit(FunctionCall call, string itemId)
    {
        var account = call.Account.Id;
        var purchase = call.Read(connection => PurchaseStore.OldestOpen(connection, null, account, itemId))
            ?? throw new DataException(DataException.Code.CantBePurchased);
        call.Player.cratesData.CheckAndResetCrate();
        call.Player.ProcessPurchase(itemId);
        var now = call.ServerNow;
        call.Write((connection, transaction) =>
        {
            if (!PurchaseStore.Consume(connection, transaction, purchase, now))
            {
                throw new WriteConflict();
            }
        });
    }
}
