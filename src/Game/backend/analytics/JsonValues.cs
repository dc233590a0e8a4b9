using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korvane.Backend.Analytics;

/// <summary>Report parameters as JSON: each value by its own type, so a number stays a number and a flag a flag.</summary>
public static class JsonValues
{
    public static JsonObject Of(IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        var json = new JsonObject();
        foreach (var (key, value) in parameters)
        {
            json[key] = value is null ? null : JsonSerializer.SerializeToNode(value, value.GetType());
        }

        return json;
    }
}
