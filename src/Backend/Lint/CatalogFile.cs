/*
 * Turns the JSON text of a catalog into items, reading it strictly so that a mistake stops the
 * load with its place. Parse checks the outer array and hands its elements to ReadItem, which
 * fills one item through Text, CustomData and Amounts. Bad input of the wrong shape ends in a
 * GameDataException that carries the source and, where known, the item's zero-based index and the
 * member. The first such error ends the reading, so no partial list is returned.
 */
using System.Text.Json;
using Korvane.GameData;

namespace Skyraid.Backend;

/// <summary>
/// Reads a catalog file: a JSON array of items with the members of <see cref="CatalogItem"/>. An item's
/// "CustomData" may be written as a JSON object, which is easier to edit than the text the game reads; it is
/// handed on as that object's JSON text.
/// </summary>
public static class CatalogFile
{
    public static IReadOnlyList<CatalogItem> Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            // Comments are allowed in the file, but a trailing comma is still an error, as the
            // default options have it.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new GameDataException("not valid JSON: " + e.Message, source, inner: e);
        }

        // The elements read from the document are valid until it is disposed, so the items are
        // built inside this block and hold strings and numbers of their own.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                throw new GameDataException("a catalog file holds an array of items", source);
            }

            var items = new List<CatalogItem>();
            var index = 0;
            foreach (var element in document.RootElement.EnumerateArray())
            {
                items.Add(ReadItem(element, source, index++));
            }

            return items;
        }
    }

    private static CatalogItem ReadItem(JsonElement element, string source, int index)
    {
        // This must come before the members are read, because TryGetProperty throws an exception
        // of its own on anything but an object.
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new GameDataException("an item is a JSON object", source, index);
        }

        return new CatalogItem
        {
            ItemId = Text(element, nameof(CatalogItem.ItemId), source, index) ?? throw new GameDataException("missing", source, index, nameof(CatalogItem.ItemId)),
            ItemClass = Text(element, nameof(CatalogItem.ItemClass), source, index) ?? throw new GameDataException("missing", source, index, nameof(CatalogItem.ItemClass)),
            DisplayName = Text(element, nameof(CatalogItem.DisplayName), source, index) ?? "",
            Description = Text(element, nameof(CatalogItem.Description), source, index) ?? "",
            CustomData = CustomData(element),
            VirtualCurrencyPrices = Amounts(element, nameof(CatalogItem.VirtualCurrencyPrices), source, index),
            BundledVirtualCurrencies = Amounts(element, nameof(CatalogItem.BundledVirtualCurrencies), source, index),
        };
    }

    private static string? Text(JsonElement item, string member, string source, int index)
    {
        // A member that is absent and one written as null are treated alike. ReadItem then
        // decides: an id or class is an error, a name or description becomes empty. An empty text
        // is not null and passes as it is.
        if (!item.TryGetProperty(member, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        return value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : throw new GameDataException("not a text", source, index, member);
    }

    private static string? CustomData(JsonElement item)
    {
        if (!item.TryGetProperty(nameof(CatalogItem.CustomData), out var value))
        {
            return null;
        }

        // A text is handed on unescaped, while an object keeps its JSON as written: {"hp": 5}
        // becomes those same nine characters. Arrays, numbers and booleans are passed on as raw
        // text too.
        return value.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.String => value.GetString(),
            _ => value.GetRawText(),
        };
    }

    private static Dictionary<string, uint> Amounts(JsonElement item, string member, string source, int index)
    {
        var amounts = new Dictionary<string, uint>();
        if (!item.TryGetProperty(member, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            // No prices give an empty dictionary rather than null.
            return amounts;
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            throw new GameDataException("not an object of currency amounts", source, index, member);
        }

        foreach (var currency in value.EnumerateObject())
        {
            // The kind is tested first because TryGetUInt32 throws on a value that is not a
            // number. For numbers it answers false to -1, 1.5 and 4294967296, which is one above
            // the largest uint.
            if (currency.Value.ValueKind != JsonValueKind.Number || !currency.Value.TryGetUInt32(out var amount))
            {
                throw new GameDataException("not a whole amount of 0 or more", source, index, member + "." + currency.Name);
            }

            // When a currency is written twice, the later amount replaces the earlier one.
            amounts[currency.Name] = amount;
        }

        return amounts;
    }
}
