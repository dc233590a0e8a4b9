using Microsoft.Data.Sqlite;

namespace Skyraid.Backend.Storage;

/// <summary>
/// Copies the write-ahead log back into the database file on a connection of its own, beside the writer. Left to
/// SQLite, the commit that fills the log past its mark does the copy itself, with a sync of the database file, and
/// every write queued behind that commit waits for it. A passive copy never stops the writer; committed writes are
/// durable in the log already, so nothing waits on this for safety.
/// </summary>
internal sealed class WalCheckpoints : IAsyncDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(250);

    private readonly SqliteConnection connection;
    private readonly Func<long> commits;
    private readonly CancellationTokenSource stop = new();
    private readonly Task copying;

    public WalCheckpoints(SqliteConnection connection, Func<long> commits)
    {
        this.connection = connection;
        this.commits = commits;
        copying = Task.Run(CopyAsync);
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync().ConfigureAwait(false);
        await copying.ConfigureAwait(false);
        await connection.DisposeAsync().ConfigureAwait(false);
        stop.Dispose();
    }

    private async Task CopyAsync()
    {
        using var timer = new PeriodicTimer(Interval);
        var copied = 0L;
        try
        {
            while (await timer.WaitForNextTickAsync(stop.Token).ConfigureAwait(false))
            {
                var committed = commits();
                if (committed != copied)
                {
                    Sql.Execute(connection, null, "PRAGMA wal_checkpoint(PASSIVE);");
                    copied = committed;
                }
            }
        }
        catch (OperationCanceledException)
        {
            // The database is closing; its last connection copies what is left.
        }
    }
}
