using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Skyraid.Backend.Storage;

/// <summary>
/// The backend's one database file in the data folder. Every connection runs in write-ahead-log mode with full
/// synchronisation, so a committed write survives a crash or a power cut; the schema is brought up to date when the
/// database is opened. Writes go through <see cref="WriteAsync{T}"/> to the process's one <see cref="GroupWriter"/>,
/// which commits the writes that wait together; reads go to connections kept open for the life of the process.
/// The file holds every player's record and credentials, so it is readable by its owner only, as is the signing key;
/// SQLite gives its write-ahead log and shared-memory files the database file's own mode.
/// </summary>
public sealed class BackendDatabase : IBackendStore, IAsyncDisposable
{
    public const string FileName = "backend.db";

    /// <summary>The files SQLite keeps beside the database in write-ahead-log mode.</summary>
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string connectionString;

    // Idle read connections; one is taken per query and put back after, so there are never more than queries at once.
    private readonly ConcurrentBag<SqliteConnection> readers = [];
    private readonly Lazy<GroupWriter> writer;

    private BackendDatabase(string path)
    {
        Path = path;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();

        // A process that only reads (a test looking at the file, an operator's verb) never starts the writer.
        writer = new Lazy<GroupWriter>(() => new GroupWriter(OpenConnection(), OpenConnection()));
    }

    public string Path { get; }

    public long Commits => writer.IsValueCreated ? writer.Value.Commits : 0;

    /// <summary>Opens (and makes, when missing) the database of a data folder and brings its schema up to date.</summary>
    public static BackendDatabase Open(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        var database = new BackendDatabase(System.IO.Path.Combine(dataDirectory, FileName));
        if (!OperatingSystem.IsWindows())
        {
            KeepToOwner(database.Path);
        }

        using var connection = database.OpenConnection();
        using (var wal = connection.CreateCommand())
        {
            // The journal mode is kept in the file itself; the other settings belong to each connection.
            wal.CommandText = "PRAGMA journal_mode=WAL;";
            wal.ExecuteNonQuery();
        }

        Schema.Migrate(connection);
        return database;
    }

    /// <summary>
    /// Makes the database file, when there is none, before SQLite would make it readable by everyone; an older data
    /// folder's files are narrowed to the owner as they are found.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void KeepToOwner(string path)
    {
        try
        {
            using (new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly }))
            {
            }
        }
        catch (IOException) when (File.Exists(path))
        {
            // The database is there already, made by an earlier start or by another process just now.
        }

        foreach (var file in CompanionSuffixes.Select(suffix => path + suffix).Prepend(path).Where(File.Exists))
        {
            File.SetUnixFileMode(file, OwnerOnly);
        }
    }

    /// <summary>A new open connection of its caller's own; each statement outside a transaction sees the last committed state.</summary>
    public SqliteConnection OpenConnection()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var settings = connection.CreateCommand();
        settings.CommandText = "PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON;";
        settings.ExecuteNonQuery();
        return connection;
    }

    /// <summary>
    /// Runs <paramref name="work"/> in its own savepoint of the writer's next group and answers once that group is
    /// committed; an exception undoes only this work and reaches the caller.
    /// </summary>
    public Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, T> work) =>
        writer.Value.WriteAsync((connection, transaction) => work((SqliteConnection)connection, (SqliteTransaction)transaction));

    public Task WriteAsync(Action<SqliteConnection, SqliteTransaction> work) => WriteAsync<bool>((connection, transaction) =>
    {
        work(connection, transaction);
        return true;
    });

    Task<T> IBackendStore.WriteAsync<T>(Func<DbConnection, DbTransaction, T> work) => writer.Value.WriteAsync(work);

    /// <summary>Answers a query on one of the kept read connections.</summary>
    public T Read<T>(Func<SqliteConnection, T> query)
    {
        var connection = readers.TryTake(out var kept) ? kept : OpenConnection();
        try
        {
            return query(connection);
        }
        finally
        {
            readers.Add(connection);
        }
    }

    T IBackendStore.Read<T>(Func<DbConnection, T> query) => Read(query);

    public async ValueTask DisposeAsync()
    {
        if (writer.IsValueCreated)
        {
            await writer.Value.DisposeAsync().ConfigureAwait(false);
        }

        while (readers.TryTake(out var connection))
        {
            await connection.DisposeAsync().ConfigureAwait(false);
        }
    }
}
