namespace Korvane.Backend.Analytics;

/// <summary>
/// The engine's analytics service. Every report is fire-and-forget; parameters are read during the call only, so a
/// caller may reuse its dictionary at once.
/// </summary>
public interface IEngineAnalytics
{
    void SetUserId(string id);

    /// <summary>A custom event; <paramref name="parameters"/> is null for an event without any.</summary>
    void CustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters);

    void Transaction(string productId, decimal amount, string currency);
}
