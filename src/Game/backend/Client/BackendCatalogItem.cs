using Korvane.GameData;

namespace Korvane.Backend.Client;

/// <summary>One item of the backend's catalog as the backend sends it; <see cref="ToCatalogItem"/> gives the game's form.</summary>
public sealed class BackendCatalogItem
{
    public required string ItemId { get; set; }

    public required string ItemClass { get; set; }

    public string? DisplayName { get; set; }

    public string? Description { get; set; }

    /// <summary>The item's custom data, a JSON text.</summary>
    public string? CustomData { get; set; }

    /// <summary>Prices by virtual-currency code.</summary>
    public Dictionary<string, uint>? VirtualCurrencyPrices { get; set; }

    /// <summary>What a bundle holds; absent for other items.</summary>
    public CatalogItemBundleInfo? Bundle { get; set; }

    public CatalogItem ToCatalogItem() => new()
    {
        ItemId = ItemId,
        ItemClass = ItemClass,
        DisplayName = DisplayName ?? "",
        Description = Description ?? "",
        CustomData = CustomData,
        VirtualCurrencyPrices = VirtualCurrencyPrices ?? [],
        BundledVirtualCurrencies = Bundle?.BundledVirtualCurrencies ?? [],
    };
}
