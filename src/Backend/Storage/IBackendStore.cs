using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>
/// Where the backend keeps its state, as the request path sees it: reads that see the last committed state, and
/// writes that are answered only once they are durable. The stores' statements run on what it hands them, so a
/// store of another kind is one new class behind this interface.
/// </summary>
public interface IBackendStore
{
    /// <summary>Transactions this process committed so far; each is one disk sync, however many writes it held.</summary>
    long Commits { get; }

    /// <summary>Answers a query on the last committed state.</summary>
    T Read<T>(Func<DbConnection, T> query);

    /// <summary>
    /// Runs <paramref name="work"/> (statements only: nothing slow, nothing that waits) as one unit that commits
    /// whole or not at all, and answers once it is durable. An exception undoes only this unit and reaches the caller.
    /// </summary>
    Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, T> work);

    /// <inheritdoc cref="WriteAsync{T}"/>
    Task WriteAsync(Action<DbConnection, DbTransaction> work) => WriteAsync<bool>((connection, transaction) =>
    {
        work(connection, transaction);
        return true;
    });
}
