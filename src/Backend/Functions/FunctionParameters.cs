using System.Text.Json;
using System.Text.Json.Nodes;
using Skyraid.Backend.Api;

namespace Skyraid.Backend.Functions;

/// <summary>
/// The parameter object of a server function call, read by type. A parameter that is missing or of the wrong kind
/// refuses the call before anything is read from or written to the store.
/// </summary>
public sealed class FunctionParameters(JsonObject values)
{
    /// <summary>The longest list a parameter may hold (helicopter ids, time boosts).</summary>
    public const int MostItems = 64;

    public JsonObject Values { get; } = values;

    public string Text(string name)
    {
        var node = Values[name];
        return node is not null && node.GetValueKind() == JsonValueKind.String
            ? Limited(name, node.GetValue<string>())
            : throw RequestFields.Invalid(name, "a text");
    }

    /// <summary>A text the game may leave out or send as null, read as empty then.</summary>
    public string OptionalText(string name) => Values[name] is null ? "" : Text(name);

    public int Int(string name) =>
        Values[name] is { } node && node.GetValueKind() == JsonValueKind.Number && node.AsValue().TryGetValue<int>(out var number)
            ? number
            : throw RequestFields.Invalid(name, "a whole number of 32 bits");

    public long? OptionalLong(string name)
    {
        var node = Values[name];
        if (node is null)
        {
            return null;
        }

        return node.GetValueKind() == JsonValueKind.Number && node.AsValue().TryGetValue<long>(out var number)
            ? number
            : throw RequestFields.Invalid(name, "a whole number");
    }

    public bool Bool(string name) => Values[name]?.GetValueKind() switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw RequestFields.Invalid(name, "true or false"),
    };

    public bool OptionalBool(string name, bool absent) => Values[name] is null ? absent : Bool(name);

    public string[] TextArray(string name) =>
        Items(name).Select(item => item is not null && item.GetValueKind() == JsonValueKind.String
            ? Limited(name, item.GetValue<string>())
            : throw RequestFields.Invalid(name, "a list of texts")).ToArray();

    public List<int> IntList(string name) =>
        Items(name).Select(item => item is not null && item.GetValueKind() == JsonValueKind.Number && item.AsValue().TryGetValue<int>(out var number)
            ? number
            : throw RequestFields.Invalid(name, "a list of whole numbers")).ToList();

    public JsonObject Object(string name) => Values[name] as JsonObject ?? throw RequestFields.Invalid(name, "an object");

    private JsonArray Items(string name)
    {
        var array = Values[name] as JsonArray ?? throw RequestFields.Invalid(name, "a list");
        return array.Count <= MostItems ? array : throw RequestFields.Invalid(name, "a list of at most " + MostItems);
    }

    private static string Limited(string name, string text) =>
        text.Length <= RequestFields.MaxIdLength ? text : throw RequestFields.Invalid(name, "at most " + RequestFields.MaxIdLength + " characters");
}
