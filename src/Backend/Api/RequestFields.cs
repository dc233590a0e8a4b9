/*
 * Reads members of a parsed request body by exact name and checks their JSON kind before taking
 * the value, with no conversion between kinds. An absent member and one that is JSON null look the
 * same to these methods, and each decides whether that means null, a default or a refusal. Every
 * refusal is built by Invalid, which ClientApi answers as error 1000.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Skyraid.Backend.Api;

/// <summary>Typed reads of a request object's members; a missing required member or one of the wrong kind refuses the request.</summary>
public static class RequestFields
{
    /// <summary>The longest identity or code text taken.</summary>
    public const int MaxIdLength = 256;

    /// <summary>
    /// Text of only white space is refused like a missing one, but accepted text is returned
    /// untrimmed.
    /// </summary>
    public static string Text(JsonObject request, string name)
    {
        var value = OptionalText(request, name);
        return string.IsNullOrWhiteSpace(value) ? throw Invalid(name, "a text that is not empty") : value;
    }

    /// <summary>
    /// An empty text passes here and is returned as it is; only Text refuses it.
    /// </summary>
    public static string? OptionalText(JsonObject request, string name)
    {
        var node = request[name];
        if (node is null)
        {
            return null;
        }

        if (node.GetValueKind() != JsonValueKind.String)
        {
            throw Invalid(name, "a text");
        }

        var text = node.GetValue<string>();
        // Length counts UTF-16 units: 256 pass, 257 are refused.
        return text.Length > MaxIdLength ? throw Invalid(name, "at most " + MaxIdLength + " characters") : text;
    }

    /// <summary>
    /// The default applies only to an absent or null member; the text "true" or the number 1
    /// refuses the request.
    /// </summary>
    public static bool Flag(JsonObject request, string name, bool absent)
    {
        var node = request[name];
        return node is null ? absent : node.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Invalid(name, "true or false"),
        };
    }

    public static int? OptionalInt(JsonObject request, string name)
    {
        var node = request[name];
        if (node is null)
        {
            return null;
        }

        // The number must fit an int: 5 passes, while 5.5 and 3000000000 are refused rather than
        // rounded or cut.
        return node.GetValueKind() == JsonValueKind.Number && node.AsValue().TryGetValue<int>(out var number)
            ? number
            : throw Invalid(name, "a whole number");
    }

    public static JsonObject? OptionalObject(JsonObject request, string name)
    {
        var node = request[name];
        return node switch
        {
            null => null,
            JsonObject value => value,
            _ => throw Invalid(name, "an object"),
        };
    }

    /// <summary>
    /// Unlike the optional reads, an absent list is refused, though an empty one passes. Order and
    /// duplicates are kept.
    /// </summary>
    public static List<string> TextList(JsonObject request, string name, int most)
    {
        if (request[name] is not JsonArray array)
        {
            throw Invalid(name, "a list of texts");
        }

        // Checked before any entry is read, so an overlong list costs no copying.
        if (array.Count > most)
        {
            throw Invalid(name, "at most " + most + " entries");
        }

        return array.Select(item => item is not null && item.GetValueKind() == JsonValueKind.String
            ? item.GetValue<string>()
            : throw Invalid(name, "a list of texts")).ToList();
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Invalid(...)"
    /// inside an expression; a list of 101 ids gives: "GoogleIDs" must be at most 100 entries.
    /// </summary>
    public static ApiException Invalid(string name, string expected) => new(ApiError.InvalidParams("\"" + name + "\" must be " + expected));
}
