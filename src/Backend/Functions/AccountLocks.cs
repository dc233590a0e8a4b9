namespace Skyraid.Backend.Functions;

/// <summary>
/// One lock per account, so the calls of one player run one at a time, in the order they arrive, while the calls of
/// other players go on beside them. A lock lives only while someone holds or waits for it.
/// </summary>
public sealed class AccountLocks
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public async Task<IDisposable> AcquireAsync(string account)
    {
        Entry entry;
        lock (entries)
        {
            if (!entries.TryGetValue(account, out entry!))
            {
                entry = new Entry();
                entries[account] = entry;
            }

            entry.users++;
        }

        await entry.gate.WaitAsync().ConfigureAwait(false);
        return new Holder(this, account, entry);
    }

    private void Release(string account, Entry entry)
    {
        entry.gate.Release();
        lock (entries)
        {
            if (--entry.users == 0)
            {
                entries.Remove(account);
            }
        }
    }

    private sealed class Entry
    {
        public readonly SemaphoreSlim gate = new(1, 1);
        public int users;
    }

    private sealed class Holder(AccountLocks locks, string account, Entry entry) : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
            {
                locks.Release(account, entry);
            }
        }
    }
}
