using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Api;

/// <summary>Finds the account of a request's session ticket, or the error that refuses the request.</summary>
public static class SessionCheck
{
    public const string Header = "X-Authorization";

    public static Account Account(BackendDatabase database, string? ticket, long now)
    {
        if (string.IsNullOrEmpty(ticket) || ticket.Length > RequestFields.MaxIdLength)
        {
            throw new ApiException(ApiError.NotAuthenticated());
        }

        return database.Read(connection =>
        {
            var session = SessionStore.Find(connection, ticket) ?? throw new ApiException(ApiError.NotAuthenticated());
            if (now - session.created >= SessionStore.Lifetime)
            {
                throw new ApiException(ApiError.ExpiredAuthToken());
            }

            var account = AccountStore.Find(connection, null, session.account) ?? throw new ApiException(ApiError.NotAuthenticated());
            return account.Banned ? throw new ApiException(ApiError.AccountBanned()) : account;
        });
    }
}
