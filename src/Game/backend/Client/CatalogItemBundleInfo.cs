namespace Korvane.Backend.Client;

/// <summary>What a bundle item of the catalog holds: the virtual currencies it gives, by code.</summary>
public sealed class CatalogItemBundleInfo
{
    public Dictionary<string, uint>? BundledVirtualCurrencies { get; set; }
}
