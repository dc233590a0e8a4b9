namespace Korvane;

/// <summary>Asks for the items of one catalog version.</summary>
public sealed class GetCatalogItemsRequest
{
    public string CatalogVersion { get; set; } = "";
}
