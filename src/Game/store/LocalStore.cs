using System.Globalization;
using Korvane.Backend;
using Korvane.GameData;
using Korvane.Json;

namespace Korvane.Store;

/// <summary>
/// The desktop's stand-in for the platform store; it charges no money. It sells the catalog's products at their
/// catalog prices, asks the player on its purchase sheet (or answers at once, as <see cref="Answer"/> says), and on
/// a confirmation has the local backend record the sale, which answers the transaction and its signed receipt.
/// The purchase then waits in the data folder until the game confirms it was credited. One purchase at a time.
/// Main thread only.
/// </summary>
public sealed class LocalStore(PendingPurchases pending, Func<string, Task<RecordPurchaseResponse>> record) : IPurchaseService
{
    /// <summary>How long a slow store takes to answer.</summary>
    public const int SlowMilliseconds = 3000;

    private bool busy;

    public event Action<StorePurchase> PurchaseCompleted = static _ => { };

    public event Action<string, string> PurchaseFailed = static (_, _) => { };

    /// <summary>How purchases are answered; the sheet unless the command line or a test chose otherwise.</summary>
    public static StoreAnswer Answer { get; set; } = StoreAnswer.Sheet;

    /// <summary>The sheet on show, when one is; set by the sheet itself.</summary>
    public static PurchaseSheet? Sheet { get; internal set; }

    /// <summary>A store on the data folder's pending purchases, recording its sales with the local backend.</summary>
    public static LocalStore ForBackend(string dataFolder) => new(new PendingPurchases(dataFolder), PlayerProfileV2.RecordPurchase);

    public IReadOnlyList<StorePurchase> PendingPurchases => pending.All;

    // The store knows its products once the catalog came; until then the cards show their own dollar prices.
    public string? GetPriceText(string productId) => GetPriceText(productId, 1f);

    public string? GetPriceText(string productId, float factor) =>
        Catalog.loaded && factor > 0f && Catalog.purchases.TryGetValue(productId, out var product)
            ? "$" + (product.price / 100.0 / factor).ToString("#,0.00", CultureInfo.InvariantCulture)
            : null;

    public void Buy(string productId)
    {
        if (busy || !Catalog.purchases.TryGetValue(productId, out var product))
        {
            PurchaseFailed(productId, busy ? "another purchase is under way" : "the store does not sell it");
            return;
        }

        busy = true;
        switch (Answer)
        {
            case StoreAnswer.Sheet:
                PurchaseSheet.Show(product, GetPriceText(productId) ?? PriceTexts.Fallback(product.price), () => _ = Complete(productId, 0), () => Fail(productId, PurchaseService.Cancelled));
                break;
            case StoreAnswer.Approve or StoreAnswer.Slow:
                _ = Complete(productId, Answer == StoreAnswer.Slow ? SlowMilliseconds : 0);
                break;
            case StoreAnswer.Decline:
                Fail(productId, PurchaseService.Cancelled);
                break;
            default:
                Fail(productId, "the store is unavailable");
                break;
        }
    }

    public void Confirm(string transactionId) => pending.Remove(transactionId);

    private async Task Complete(string productId, int delay)
    {
        StorePurchase purchase;
        try
        {
            if (delay > 0)
            {
                await RealTimeWait.Milliseconds(delay);
            }

            var reply = await record(productId);
            if (reply.error is { } refusal || reply.transactionId is null || reply.receipt is null)
            {
                Fail(productId, reply.error ?? "the sale came without a receipt");
                return;
            }

            purchase = new StorePurchase(productId, reply.transactionId, reply.receipt);
            pending.Add(purchase);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Fail(productId, e.Message);
            return;
        }

        busy = false;
        PurchaseCompleted(purchase);
    }

    private void Fail(string productId, string reason)
    {
        busy = false;
        PurchaseFailed(productId, reason);
    }
}
