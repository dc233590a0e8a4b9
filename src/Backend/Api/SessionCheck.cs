using System.Collections.Concurrent;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Api;

/// <summary>
/// Finds the account of a request's session ticket, or the error that refuses the request. A ticket names its
/// account and its login time for its whole life, so once found it is kept in memory until it expires and no
/// request after the first hashes it or looks it up. The account itself is read on every request, so a ban an
/// operator sets from another process holds from the next call on.
/// </summary>
public sealed class SessionCheck(IBackendStore store)
{
    public const string Header = "X-Authorization";

    /// <summary>The most tickets kept; past it the kept ones are forgotten and found again as they come.</summary>
    public const int MostKept = 100_000;

    private readonly ConcurrentDictionary<string, (string account, long created)> tickets = new(StringComparer.Ordinal);

    public Account Account(string? ticket, long now)
    {
        if (string.IsNullOrEmpty(ticket) || ticket.Length > RequestFields.MaxIdLength)
        {
            throw new ApiException(ApiError.NotAuthenticated());
        }

        var session = tickets.TryGetValue(ticket, out var known) ? known : Find(ticket);
        if (now - session.created >= SessionStore.Lifetime)
        {
            tickets.TryRemove(ticket, out _);
            throw new ApiException(ApiError.ExpiredAuthToken());
        }

        var account = store.Read(connection => AccountStore.Find(connection, null, session.account)) ?? throw new ApiException(ApiError.NotAuthenticated());
        return account.Banned ? throw new ApiException(ApiError.AccountBanned()) : account;
    }

    private (string account, long created) Find(string ticket)
    {
        var session = store.Read(connection => SessionStore.Find(connection, ticket)) ?? throw new ApiException(ApiError.NotAuthenticated());
        if (tickets.Count >= MostKept)
        {
            tickets.Clear();
        }

        tickets[ticket] = session;
        return session;
    }
}
