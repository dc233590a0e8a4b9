namespace Korvane.Store;

/// <summary>The run's purchase service: the platform's store, or none before the start-up set it (a preview without a backend).</summary>
public static class PurchaseService
{
    /// <summary>The reason of a purchase the player cancelled; the game shows nothing for it.</summary>
    public const string Cancelled = "cancelled";

    public static IPurchaseService Current { get; private set; } = NoStore.Instance;

    public static void Use(IPurchaseService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        Current = service;
    }

    /// <summary>No store: no prices, and every purchase fails at once.</summary>
    private sealed class NoStore : IPurchaseService
    {
        public static readonly NoStore Instance = new();

        public event Action<StorePurchase> PurchaseCompleted = static _ => { };

        public event Action<string, string> PurchaseFailed = static (_, _) => { };

        public IReadOnlyList<StorePurchase> PendingPurchases => [];

        public string? GetPriceText(string productId) => null;

        public string? GetPriceText(string productId, float factor) => null;

        public void Buy(string productId) => PurchaseFailed(productId, "there is no store");

        public void Confirm(string transactionId)
        {
        }
    }
}
