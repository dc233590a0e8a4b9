using System.Collections.Concurrent;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions;

/// <summary>
/// The records of the players this backend serves, kept in memory between their calls so a call neither reads nor
/// parses the stored text. The store stays the truth: a call first reads the stored version (a few bytes), and a
/// record kept at another version (another process wrote it) is read again. A call takes its player's record out
/// and puts back only what it committed or left untouched, so a failed or refused call never leaves a changed
/// record behind. Each account is used under its own lock (<see cref="AccountLocks"/>), one call at a time.
/// </summary>
public sealed class PlayerRecords(IBackendStore store)
{
    /// <summary>The most records kept; past it one is dropped for each new one, and read again when its player calls.</summary>
    public const int MostKept = 20_000;

    private readonly ConcurrentDictionary<string, KeptPlayer> kept = new(StringComparer.Ordinal);

    /// <summary>The account's record as stored now, or null when it has none.</summary>
    public KeptPlayer? Take(string account)
    {
        var version = store.Read(connection => PlayerStore.Version(connection, account));
        if (kept.TryRemove(account, out var record) && record.Version == version)
        {
            return record;
        }

        if (version is null)
        {
            return null;
        }

        return store.Read(connection => PlayerStore.Load(connection, null, account)) is { } stored ? KeptPlayer.Of(stored) : null;
    }

    /// <summary>Keeps the account's record as committed; null keeps nothing, and the next call reads the store.</summary>
    public void Keep(string account, KeptPlayer? record)
    {
        if (record is null)
        {
            return;
        }

        if (kept.Count >= MostKept)
        {
            DropOne();
        }

        kept[account] = record;
    }

    private void DropOne()
    {
        foreach (var entry in kept)
        {
            kept.TryRemove(entry.Key, out _);
            return;
        }
    }
}
