/*
 * Answers a catalog query from one JSON reply that is built when the object is constructed and
 * reused for each call. A request for the served version, or for none in particular, gets a copy
 * of it, and another version is refused as invalid parameters.
 */
using System.Text.Json.Nodes;
using Skyraid.Backend.Api;

namespace Skyraid.Backend.GameData;

/// <summary>"GetCatalogItems": the items of this build's catalog version, with their custom data as text and the prices in "RM".</summary>
public sealed class CatalogRequest(ShippedData data) : IClientRequest
{
    private readonly JsonObject reply = Reply(data);

    public string Name => "GetCatalogItems";

    public bool NeedsSession => true;

    public Task<JsonNode?> HandleAsync(ClientCall call)
    {
        // A request without a version means the served one.
        var version = RequestFields.OptionalText(call.Body, "CatalogVersion") ?? ContentFolder.CatalogVersion;
        // Copied per call because a JSON node can have only one parent, and changes to a
        // handed-out reply must not reach the shared one.
        return version == ContentFolder.CatalogVersion
            ? Task.FromResult<JsonNode?>(reply.DeepClone())
            : throw new ApiException(ApiError.InvalidParams("no catalog version '" + ClientApi.Printable(version) + "'"));
    }

    /// <summary>
    /// An item without bundled currencies keeps its "Bundle" key, with a null value.
    /// </summary>
    private static JsonObject Reply(ShippedData data) => new()
    {
        ["Catalog"] = new JsonArray(data.CatalogItems.Select(static item => (JsonNode?)new JsonObject
        {
            ["ItemId"] = item.ItemId,
            ["ItemClass"] = item.ItemClass,
            ["CatalogVersion"] = ContentFolder.CatalogVersion,
            ["DisplayName"] = item.DisplayName,
            ["Description"] = item.Description,
            ["CustomData"] = item.CustomData,
            ["VirtualCurrencyPrices"] = Amounts(item.VirtualCurrencyPrices),
            ["Bundle"] = item.BundledVirtualCurrencies.Count == 0
                ? null
                : new JsonObject { ["BundledVirtualCurrencies"] = Amounts(item.BundledVirtualCurrencies) },
        }).ToArray()),
    };

    /// <summary>
    /// An empty dictionary gives an empty object, not null.
    /// </summary>
    private static JsonObject Amounts(IReadOnlyDictionary<string, uint> amounts)
    {
        var json = new JsonObject();
        foreach (var (currency, amount) in amounts)
        {
            json[currency] = amount;
        }

        return json;
    }
}
