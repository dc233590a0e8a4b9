using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>A grouped write that answers a value.</summary>
internal sealed class GroupedWriteOf<T>(Func<DbConnection, DbTransaction, T> work) : GroupedWrite
{
    // The caller goes on in its own thread, never in the writer's, which has the next group to write.
    private readonly TaskCompletionSource<T> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T result = default!;

    public Task<T> Done => done.Task;

    protected override void Work(DbConnection connection, DbTransaction transaction) => result = work(connection, transaction);

    protected override void Answer() => done.TrySetResult(result);

    public override void Fail(Exception error) => done.TrySetException(error);
}
