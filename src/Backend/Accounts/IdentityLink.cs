using System.Text.Json.Nodes;
using Skyraid.Backend.Api;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Accounts;

/// <summary>
/// "LinkAndroidDeviceID", "LinkCustomID": ties an id to the caller's account. An id that belongs to another account
/// fails with 1012 unless the request forces the link, which moves it.
/// </summary>
public sealed class IdentityLink(string name, string idField, string kind, IBackendStore database) : IClientRequest
{
    public string Name => name;

    public bool NeedsSession => true;

    public async Task<JsonNode?> HandleAsync(ClientCall call)
    {
        var id = RequestFields.Text(call.Body, idField);
        var force = RequestFields.Flag(call.Body, "ForceLink", false);
        var account = call.SessionAccount;
        await database.WriteAsync((connection, transaction) =>
        {
            var holder = AccountStore.FindByIdentity(connection, transaction, kind, id);
            if (holder is not null && holder.Id != account.Id && !force)
            {
                throw new ApiException(ApiError.LinkedAccountAlreadyClaimed());
            }

            AccountStore.SetIdentity(connection, transaction, kind, id, account.Id);
        });
        return new JsonObject();
    }
}
