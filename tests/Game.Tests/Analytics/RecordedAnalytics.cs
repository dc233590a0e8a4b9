using Korvane.Backend.Analytics;

namespace Skyraid.Tests.Game.Analytics;

/// <summary>The engine's analytics as a list of the events it was given, each with a copy of its parameters.</summary>
internal sealed class RecordedAnalytics : IEngineAnalytics
{
    public List<(string Name, KeyValuePair<string, object?>[]? Parameters)> Events { get; } = [];

    public void SetUserId(string id) => Events.Add(("user:" + id, null));

    public void CustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters) => Events.Add((name, parameters?.ToArray()));

    public void Transaction(string productId, decimal amount, string currency) => Events.Add(("transaction:" + productId, null));
}
