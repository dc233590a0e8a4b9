namespace Korvane.GameData;

/// <summary>One item of the backend's catalog, as the catalog loader reads it.</summary>
public sealed class CatalogItem
{
    public required string ItemId { get; init; }

    public required string ItemClass { get; init; }

    public string DisplayName { get; init; } = "";

    public string Description { get; init; } = "";

    /// <summary>The item's JSON custom data.</summary>
    public string? CustomData { get; init; }

    /// <summary>Prices by virtual-currency code ("RM" for store items).</summary>
    public IReadOnlyDictionary<string, uint> VirtualCurrencyPrices { get; init; } = new Dictionary<string, uint>();

    /// <summary>For bundles, the virtual currencies they contain, by code.</summary>
    public IReadOnlyDictionary<string, uint> BundledVirtualCurrencies { get; init; } = new Dictionary<string, uint>();
}
