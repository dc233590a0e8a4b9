using System.Text.Json.Nodes;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Storage;

namespace Korvane.Store;

/// <summary>
/// The purchases the store completed and the game has not confirmed, kept in the data folder and written whole at
/// every change, so a purchase charged before the game stopped is still there at the next start.
/// </summary>
public sealed class PendingPurchases
{
    public const string FileName = "store-pending.json";

    private readonly SettingsFile file;
    private readonly List<StorePurchase> purchases = [];

    public PendingPurchases(string dataFolder)
    {
        file = new SettingsFile(dataFolder, FileName, static problem => Log.Warning("the store's pending purchases: " + problem));
        foreach (var (transactionId, value) in file.Read())
        {
            if (value is JsonObject { } entry && entry["productId"]?.GetValue<string>() is { } product && entry["receipt"]?.GetValue<string>() is { } receipt)
            {
                purchases.Add(new StorePurchase(product, transactionId, receipt));
            }
        }
    }

    public IReadOnlyList<StorePurchase> All => purchases;

    public void Add(StorePurchase purchase)
    {
        purchases.Add(purchase);
        Write();
    }

    public void Remove(string transactionId)
    {
        if (purchases.RemoveAll(p => p.TransactionId == transactionId) > 0)
        {
            Write();
        }
    }

    private void Write()
    {
        var values = new JsonObject();
        foreach (var purchase in purchases)
        {
            values[purchase.TransactionId] = new JsonObject { ["productId"] = purchase.ProductId, ["receipt"] = purchase.Receipt };
        }

        file.Write(values);
    }
}
