/*
 * Checks the file LocalAnalytics writes when the static MyAnalytics calls go through it: one JSON
 * object a line, compared as exact text once the varying time is taken out.
 */
using System.Text.Json.Nodes;
using Korvane.Backend.Analytics;
using Skyraid.Tests.Game.Content;

namespace Skyraid.Tests.Game.Analytics;

[Collection("Engine")]
public sealed class LocalAnalyticsTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose()
    {
        MyAnalytics.Use(null);
        data.Dispose();
    }

    [Fact]
    public void The_engines_reports_are_json_lines_in_the_data_folder_with_values_of_their_own_types()
    {
        var analytics = new LocalAnalytics(data.Path);
        MyAnalytics.Use(analytics);

        MyAnalytics.SetUserId("A1B2C3");
        // A number, a text, a boolean and a null must each keep their JSON type. Four parameters
        // fit in one chunk, hence the single name ftue.0.
        MyAnalytics.TrackPlatformEvent(AnalyticEvents.ftue, new Dictionary<string, object?> { ["step"] = 3.2f, ["name"] = "Intro", ["done"] = true, ["none"] = null });
        MyAnalytics.TrackPurchase("hcpack001", 4.99m, "USD", "receipt-text", "signature-text");

        Assert.Equal(["analytics/events.jsonl"], data.Files());
        var lines = File.ReadAllLines(analytics.Path).Select(l => JsonNode.Parse(l)!.AsObject()).ToArray();
        Assert.All(lines, l => Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z$", (string?)l["time"]));
        Assert.Equal("""{"event":"user_id","id":"A1B2C3"}""", Without(lines[0], "time"));
        Assert.Equal("""{"event":"custom","name":"ftue.0","parameters":{"step":3.2,"name":"Intro","done":true,"none":null}}""", Without(lines[1], "time"));
        // The exact text also shows that the receipt and the signature are not written.
        Assert.Equal("""{"event":"transaction","product_id":"hcpack001","amount":4.99,"currency":"USD"}""", Without(lines[2], "time"));
    }

    /// <summary>
    /// Removes the key from the given object itself, so the times have to be checked before this is
    /// called.
    /// </summary>
    private static string Without(JsonObject line, string key)
    {
        line.Remove(key);
        return line.ToJsonString();
    }
}
