using Korvane.Functions;
using System.Reflection;
using System.Text.Json.Nodes;
using Skyraid.Platform.Serialization;

namespace Skyraid.Backend.Functions;

/// <summary>
/// A reply record as the game reads it: its fields by name in the game's JSON form, leaving out every field that
/// is absent. The game tells "no error" by the missing key, and a missing nested record by its absence.
/// </summary>
public static class ReplyJson
{
    public static JsonObject Write(object reply)
    {
        var json = JsonNode.Parse(JsonUtility.ToJson(reply))!.AsObject();
        foreach (var field in reply.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(reply) is null)
            {
                json.Remove(field.Name);
            }
        }

        return json;
    }

    /// <summary>A declared function's reply: only its declared parts, so nothing travels that the game does not merge.</summary>
    public static JsonObject Write(object reply, ServerFunction function)
    {
        var json = Write(reply);
        foreach (var key in json.Select(static p => p.Key).ToList())
        {
            if (function.Parts.All(part => part.Key != key))
            {
                json.Remove(key);
            }
        }

        return json;
    }

    /// <summary>A refusal: only the error text, the refusing rule's code name.</summary>
    public static JsonObject Refusal(string code) => new() { ["error"] = code };
}
