using System.Text.Json.Nodes;

namespace Korvane.Backend.Analytics;

/// <summary>
/// The engine's analytics on a desktop: nothing leaves the machine; each report is one JSON line of
/// "analytics/events.jsonl" in the data folder.
/// </summary>
public sealed class LocalAnalytics(string dataFolder) : IEngineAnalytics
{
    public const string FileName = "events.jsonl";

    private readonly JsonLinesFile file = new(System.IO.Path.Combine(dataFolder, LocalAttribution.Folder, FileName));

    public string Path => file.Path;

    public void SetUserId(string id) => file.Append(new JsonObject { ["event"] = "user_id", ["id"] = id });

    public void CustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        var line = new JsonObject { ["event"] = "custom", ["name"] = name };
        if (parameters is not null)
        {
            line["parameters"] = JsonValues.Of(parameters);
        }

        file.Append(line);
    }

    public void Transaction(string productId, decimal amount, string currency) => file.Append(new JsonObject
    {
        ["event"] = "transaction",
        ["product_id"] = productId,
        ["amount"] = amount,
        ["currency"] = currency,
    });
}
