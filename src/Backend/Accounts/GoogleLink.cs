using System.Text.Json.Nodes;
using Skyraid.Backend.Api;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Accounts;

/// <summary>
/// "LinkGoogleAccount": ties the Google id a server auth code proves to the caller's account (1026 for a code that
/// proves nothing); an identity that belongs to another account fails with 1012 unless the link is forced.
/// </summary>
public sealed class GoogleLink(IBackendStore database, IServerAuthCodes codes) : IClientRequest
{
    public string Name => "LinkGoogleAccount";

    public bool NeedsSession => true;

    public async Task<JsonNode?> HandleAsync(ClientCall call)
    {
        var code = RequestFields.Text(call.Body, "ServerAuthCode");
        var force = RequestFields.Flag(call.Body, "ForceLink", false);
        var account = call.SessionAccount;
        await database.WriteAsync((connection, transaction) =>
        {
            var googleId = codes.Redeem(connection, transaction, code, call.Now) ?? throw new ApiException(ApiError.InvalidGoogleToken());
            var holder = AccountStore.FindByGoogleId(connection, transaction, googleId);
            if (holder is not null && holder.Id != account.Id && !force)
            {
                throw new ApiException(ApiError.LinkedAccountAlreadyClaimed());
            }

            AccountStore.SetGoogleId(connection, transaction, account.Id, googleId);
        });
        return new JsonObject();
    }
}
