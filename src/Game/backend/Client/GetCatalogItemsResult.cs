namespace Korvane.Backend.Client;

/// <summary>The items of the catalog version asked for, in catalog order.</summary>
public sealed class GetCatalogItemsResult
{
    public List<BackendCatalogItem> Catalog { get; set; } = [];
}
