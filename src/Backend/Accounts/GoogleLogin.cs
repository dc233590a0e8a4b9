using System.Text.Json.Nodes;
using Skyraid.Backend.Api;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Accounts;

/// <summary>
/// "LoginWithGoogleAccount": the server auth code of a platform sign-in names the Google id; the login goes to
/// the account linked to it. A code that proves nothing fails with 1026, an identity linked to no account with
/// 1001 unless the request makes one.
/// </summary>
public sealed class GoogleLogin(IBackendStore database, IServerAuthCodes codes, CombinedInfo info) : IClientRequest
{
    public string Name => "LoginWithGoogleAccount";

    public bool NeedsSession => false;

    public async Task<JsonNode?> HandleAsync(ClientCall call)
    {
        var code = RequestFields.Text(call.Body, "ServerAuthCode");
        var create = RequestFields.Flag(call.Body, "CreateAccount", false);
        var parameters = RequestFields.OptionalObject(call.Body, "InfoRequestParameters");
        var (account, ticket, created) = await database.WriteAsync((connection, transaction) =>
        {
            var googleId = codes.Redeem(connection, transaction, code, call.Now) ?? throw new ApiException(ApiError.InvalidGoogleToken());
            var found = AccountStore.FindByGoogleId(connection, transaction, googleId);
            var made = found is null;
            if (found is null)
            {
                found = create ? AccountStore.Create(connection, transaction, call.Now) : throw new ApiException(ApiError.AccountNotFound());
                AccountStore.SetGoogleId(connection, transaction, found.Id, googleId);
                found = found with { GoogleId = googleId };
            }

            call.LoggedAccount = found.Id;
            return found.Banned
                ? throw new ApiException(ApiError.AccountBanned())
                : (found, SessionStore.Issue(connection, transaction, found.Id, call.Now), made);
        });
        return LoginReply.Of(ticket, account, created, info.Payload(parameters, account), call.Now);
    }
}
