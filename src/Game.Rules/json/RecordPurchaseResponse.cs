namespace Korvane.Json;

/// <summary>The reply of "recordPurchase": the purchase's transaction and receipt, or why the store would not sell it.</summary>
public sealed class RecordPurchaseResponse
{
    public string? transactionId;
    public string? receipt;

    /// <summary>Set when the store refused the sale; nothing was recorded.</summary>
    public string? error;
}
