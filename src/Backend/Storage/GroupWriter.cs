using System.Data.Common;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Skyraid.Backend.Storage;

/// <summary>
/// The database's one writer. Writes that wait while a commit syncs to disk go into the next transaction together
/// (a group commit): one sync for all of them instead of one each. Each write runs in its own savepoint, so one that
/// fails is undone alone, and each is answered only after its group's commit is on disk. The writer keeps one
/// connection for the life of the process, its statements prepared, and runs nothing but statements while it holds
/// the write lock; whatever a write needs computed is computed by its caller before it is queued.
/// </summary>
internal sealed class GroupWriter : IAsyncDisposable
{
    /// <summary>The most writes one transaction holds, so one group never keeps the ones behind it waiting long.</summary>
    public const int MostPerGroup = 512;

    private readonly Channel<GroupedWrite> queue = Channel.CreateUnbounded<GroupedWrite>(new UnboundedChannelOptions { SingleReader = true });
    private readonly SqliteConnection connection;
    private readonly EventTrim trim = new();
    private readonly Task writing;
    private readonly WalCheckpoints checkpoints;
    private long commits;

    /// <param name="connection">The writer's own connection, kept for the life of the writer.</param>
    /// <param name="checkpointConnection">A second connection, on which the log is copied back into the file.</param>
    public GroupWriter(SqliteConnection connection, SqliteConnection checkpointConnection)
    {
        this.connection = connection;

        // The writer's commits never copy the log themselves; WalCheckpoints does it beside them.
        Sql.Execute(connection, null, "PRAGMA wal_autocheckpoint=0;");
        checkpoints = new WalCheckpoints(checkpointConnection, () => Commits);
        writing = Task.Run(WriteGroupsAsync);
    }

    public long Commits => Interlocked.Read(ref commits);

    public Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, T> work)
    {
        var write = new GroupedWriteOf<T>(work);
        if (!queue.Writer.TryWrite(write))
        {
            write.Fail(new ObjectDisposedException(nameof(GroupWriter), "the database was closed"));
        }

        return write.Done;
    }

    /// <summary>Writes what was queued before, then closes the connection.</summary>
    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        await writing.ConfigureAwait(false);
        await checkpoints.DisposeAsync().ConfigureAwait(false);
        await connection.DisposeAsync().ConfigureAwait(false);
    }

    private async Task WriteGroupsAsync()
    {
        var group = new List<GroupedWrite>(MostPerGroup);
        while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (group.Count < MostPerGroup && queue.Reader.TryRead(out var write))
            {
                group.Add(write);
            }

            Commit(group);
            group.Clear();
        }
    }

    private void Commit(List<GroupedWrite> group)
    {
        try
        {
            using var transaction = connection.BeginTransaction(deferred: false);
            var newest = EventStore.Newest(connection, transaction);
            foreach (var write in group)
            {
                write.Run(connection, transaction);
            }

            trim.AfterGroup(connection, transaction, newest);
            transaction.Commit();
        }
        catch (Exception error)
        {
            // The transaction itself failed (disk full, I/O, a savepoint SQLite had already undone): nothing of the
            // group was written, every caller hears so, and the writer goes on with the next group.
            foreach (var write in group)
            {
                write.Fail(error);
            }

            return;
        }

        Interlocked.Increment(ref commits);
        foreach (var write in group)
        {
            write.Committed();
        }
    }
}
