using System.Text.Json.Nodes;
using Skyraid.Backend.Api;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Accounts;

/// <summary>
/// A login by a device id or a custom id ("LoginWithAndroidDeviceID", "LoginWithCustomID"): finds the account the
/// id belongs to, or makes one when the request allows it, and issues a session ticket. A banned account fails with
/// 1002; an unknown id without creation with 1001.
/// </summary>
public sealed class IdentityLogin(string name, string idField, string kind, IBackendStore database, CombinedInfo info) : IClientRequest
{
    public string Name => name;

    public bool NeedsSession => false;

    public async Task<JsonNode?> HandleAsync(ClientCall call)
    {
        var id = RequestFields.Text(call.Body, idField);
        var create = RequestFields.Flag(call.Body, "CreateAccount", false);
        var parameters = RequestFields.OptionalObject(call.Body, "InfoRequestParameters");
        var (account, ticket, created) = await database.WriteAsync((connection, transaction) =>
        {
            var found = AccountStore.FindByIdentity(connection, transaction, kind, id);
            var made = found is null;
            if (found is null)
            {
                found = create ? AccountStore.Create(connection, transaction, call.Now) : throw new ApiException(ApiError.AccountNotFound());
                AccountStore.SetIdentity(connection, transaction, kind, id, found.Id);
            }

            call.LoggedAccount = found.Id;
            return found.Banned
                ? throw new ApiException(ApiError.AccountBanned())
                : (found, SessionStore.Issue(connection, transaction, found.Id, call.Now), made);
        });
        return LoginReply.Of(ticket, account, created, info.Payload(parameters, account), call.Now);
    }
}
