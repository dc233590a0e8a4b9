namespace Korvane.Backend.Client;

/// <summary>Asks for the items of one catalog version.</summary>
public sealed class GetCatalogItemsRequest
{
    public string CatalogVersion { get; set; } = "";
}
