using System.Text.Json.Nodes;

namespace Skyraid.Tests.Backend.Service;

/// <summary>A record's JSON as its leaves, each under its path, so two records can be told apart leaf by leaf.</summary>
public static class RecordLeaves
{
    public static SortedDictionary<string, string> Of(JsonNode? node)
    {
        var leaves = new SortedDictionary<string, string>(StringComparer.Ordinal);
        Collect(node, "$", leaves);
        return leaves;
    }

    /// <summary>Every leaf that differs, one a line as "path: left | right"; empty when the records are equal.</summary>
    public static string Differences(JsonNode? left, JsonNode? right)
    {
        var a = Of(left);
        var b = Of(right);
        var lines = a.Keys.Union(b.Keys)
            .Where(path => a.GetValueOrDefault(path) != b.GetValueOrDefault(path))
            .Select(path => "  " + path + ": " + (a.GetValueOrDefault(path) ?? "(none)") + " | " + (b.GetValueOrDefault(path) ?? "(none)"));
        return string.Join('\n', lines);
    }

    private static void Collect(JsonNode? node, string path, SortedDictionary<string, string> leaves)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (key, value) in record)
                {
                    Collect(value, path + "." + key, leaves);
                }

                break;
            case JsonArray list:
                for (var i = 0; i < list.Count; i++)
                {
                    Collect(list[i], path + "[" + i + "]", leaves);
                }

                break;
            default:
                leaves[path] = node?.ToJsonString() ?? "null";
                break;
        }
    }
}
