using System.Text.Json;
using Korvane.GameData;

namespace Skyraid.Desktop.BaseFixture;

/// <summary>
/// Reads the game data the backend ships (its "content" folder, copied beside the game): the title-data entries,
/// the catalog's items and the new player's record, as the backend serves them.
/// </summary>
public sealed class ShippedContentFiles(string root)
{
    public const string NewPlayerFile = "newPlayer.json";

    /// <summary>The backend's content folder in the game's build output.</summary>
    public static ShippedContentFiles BesideTheGame => new(Path.Combine(AppContext.BaseDirectory, "backend", "content"));

    public string Root { get; } = root;

    /// <summary>Every title-data entry: the file name without ".json" is the key, the text is the value.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> TitleData() =>
        Directory.GetFiles(Path.Combine(Root, "titledata"), "*.json")
            .Order(StringComparer.Ordinal)
            .Select(path => KeyValuePair.Create(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)))
            .ToList();

    /// <summary>The catalog's items; an item's custom data written as a JSON object is handed on as its text.</summary>
    public IReadOnlyList<CatalogItem> Catalog()
    {
        var path = Path.Combine(Root, "catalog", "All_" + Const.backendVersion.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.EnumerateArray().Select(Item).ToList();
    }

    /// <summary>The new player's record, or none when the backend ships none.</summary>
    public string? NewPlayer()
    {
        var path = Path.Combine(Root, NewPlayerFile);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    private static CatalogItem Item(JsonElement item) => new()
    {
        ItemId = item.GetProperty(nameof(CatalogItem.ItemId)).GetString() ?? "",
        ItemClass = item.GetProperty(nameof(CatalogItem.ItemClass)).GetString() ?? "",
        DisplayName = Text(item, nameof(CatalogItem.DisplayName)),
        Description = Text(item, nameof(CatalogItem.Description)),
        CustomData = item.TryGetProperty(nameof(CatalogItem.CustomData), out var data)
            ? data.ValueKind == JsonValueKind.String ? data.GetString() : data.GetRawText()
            : null,
        VirtualCurrencyPrices = Amounts(item, nameof(CatalogItem.VirtualCurrencyPrices)),
        BundledVirtualCurrencies = Amounts(item, nameof(CatalogItem.BundledVirtualCurrencies)),
    };

    private static string Text(JsonElement item, string member) =>
        item.TryGetProperty(member, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    private static Dictionary<string, uint> Amounts(JsonElement item, string member)
    {
        var amounts = new Dictionary<string, uint>();
        if (item.TryGetProperty(member, out var value) && value.ValueKind == JsonValueKind.Object)
        {
            foreach (var currency in value.EnumerateObject())
            {
                amounts[currency.Name] = currency.Value.GetUInt32();
            }
        }

        return amounts;
    }
}
