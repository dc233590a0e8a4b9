namespace Korvane.Store;

/// <summary>A purchase the store completed: the product, the store's transaction and its receipt, which the backend checks before it credits.</summary>
public sealed record StorePurchase(string ProductId, string TransactionId, string Receipt);
