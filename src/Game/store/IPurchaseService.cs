namespace Korvane.Store;

/// <summary>
/// The platform store's purchase service as the game sees it: price texts of the products, a purchase of one by
/// its id, and the purchases it completed. A completed purchase stays pending, and is reported again at the next
/// start, until the game confirms that the backend credited it.
/// </summary>
public interface IPurchaseService
{
    /// <summary>The price text the store gives for the product; none while it is not ready or does not sell it.</summary>
    string? GetPriceText(string productId);

    /// <summary>The store's price text of the product's price divided by <paramref name="factor"/> (the price before a discount).</summary>
    string? GetPriceText(string productId, float factor);

    /// <summary>Asks the store to sell the product; the answer comes by <see cref="PurchaseCompleted"/> or <see cref="PurchaseFailed"/>.</summary>
    void Buy(string productId);

    /// <summary>The store charged for the purchase; it waits to be credited and confirmed.</summary>
    event Action<StorePurchase> PurchaseCompleted;

    /// <summary>The purchase of the product did not happen (cancelled, refused, failed), with the reason.</summary>
    event Action<string, string> PurchaseFailed;

    /// <summary>Completed purchases not yet confirmed, oldest first.</summary>
    IReadOnlyList<StorePurchase> PendingPurchases { get; }

    /// <summary>Tells the store the purchase was credited, so it is not reported again.</summary>
    void Confirm(string transactionId);
}
