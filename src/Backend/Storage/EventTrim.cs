using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>
/// Drops the oldest events of the accounts a group wrote to, once per <see cref="Slack"/> events of an account
/// rather than once per event: finding where an account's kept events begin walks all of them. An account seen
/// first since the start is trimmed at once, so a restart never lets one grow past the bound.
/// </summary>
internal sealed class EventTrim
{
    /// <summary>How many events an account may hold above <see cref="EventStore.KeptPerAccount"/> between trims.</summary>
    public const int Slack = 500;

    // Only the writer's thread touches this, one group at a time.
    private readonly Dictionary<string, int> sinceTrim = new(StringComparer.Ordinal);

    /// <summary>Trims, in the group's own transaction, the accounts that gathered enough events since their last trim.</summary>
    public void AfterGroup(DbConnection connection, DbTransaction transaction, long newestBefore)
    {
        foreach (var (account, added) in EventStore.AddedAfter(connection, transaction, newestBefore))
        {
            var pending = (sinceTrim.TryGetValue(account, out var counted) ? counted : Slack) + added;
            if (pending >= Slack)
            {
                EventStore.Trim(connection, transaction, account);
                pending = 0;
            }

            sinceTrim[account] = pending;
        }
    }
}
