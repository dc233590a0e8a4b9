using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>
/// One caller's unit of work in a group commit: it runs inside its own savepoint, so its failure is undone alone,
/// and its caller hears of it only after the whole group committed (or failed).
/// </summary>
internal abstract class GroupedWrite
{
    private Exception? failure;

    public void Run(DbConnection connection, DbTransaction transaction)
    {
        Sql.Execute(connection, transaction, "SAVEPOINT unit");
        try
        {
            Work(connection, transaction);
        }
        catch (Exception e)
        {
            // A unit that fails leaves no trace; the others of its group commit as they are.
            Sql.Execute(connection, transaction, "ROLLBACK TO unit");
            failure = e;
        }

        Sql.Execute(connection, transaction, "RELEASE unit");
    }

    /// <summary>The group committed: the unit's result or its own failure reaches its caller.</summary>
    public void Committed()
    {
        if (failure is null)
        {
            Answer();
        }
        else
        {
            Fail(failure);
        }
    }

    protected abstract void Work(DbConnection connection, DbTransaction transaction);

    protected abstract void Answer();

    public abstract void Fail(Exception error);
}
