/*
 * Looks up each requested Google id inside a single database read and answers one pair per id that
 * has an account, in the order of the request, so an id sent twice gives two pairs.
 */
using System.Text.Json.Nodes;
using Skyraid.Backend.Api;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Accounts;

/// <summary>"GetPlayFabIDsFromGoogleIDs": the accounts linked to Google ids, as pairs; ids linked to none are left out.</summary>
public sealed class AccountIdsByGoogleIds(IBackendStore database) : IClientRequest
{
    private const int MostIds = 100;

    public string Name => "GetPlayFabIDsFromGoogleIDs";

    public bool NeedsSession => true;

    public Task<JsonNode?> HandleAsync(ClientCall call)
    {
        var googleIds = RequestFields.TextList(call.Body, "GoogleIDs", MostIds);
        // The query is lazy, so ToArray must stay inside the callback: it makes the lookups run
        // while the read's connection is still in use.
        var pairs = database.Read(connection => googleIds
            .Select(googleId => (googleId, account: AccountStore.FindByGoogleId(connection, null, googleId)))
            .Where(static pair => pair.account is not null)
            .Select(static pair => (JsonNode?)new JsonObject { ["GoogleId"] = pair.googleId, ["PlayFabId"] = pair.account!.Id })
            .ToArray());
        return Task.FromResult<JsonNode?>(new JsonObject { ["Data"] = new JsonArray(pairs) });
    }
}
