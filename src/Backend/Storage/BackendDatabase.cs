using Microsoft.Data.Sqlite;

namespace Skyraid.Backend.Storage;

/// <summary>
/// The backend's one database file in the data folder. Every connection runs in write-ahead-log mode with full
/// synchronisation, so a committed call survives a crash or a power cut; the schema is brought up to date when the
/// database is opened. Writes go through <see cref="WriteAsync{T}"/>, one transaction each, one at a time in this process.
/// The file holds every player's record and credentials, so it is readable by its owner only, as is the signing key;
/// SQLite gives its write-ahead log and shared-memory files the database file's own mode.
/// </summary>
public sealed class BackendDatabase
{
    public const string FileName = "backend.db";

    /// <summary>The files SQLite keeps beside the database in write-ahead-log mode.</summary>
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // Writers in one process wait here in turn rather than in SQLite's busy loop, which backs off in sleeps.
    private readonly SemaphoreSlim writeGate = new(1, 1);
    private readonly string connectionString;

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
    }

    public string Path { get; }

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

    /// <summary>A new open connection for reads; each statement outside a transaction sees the last committed state.</summary>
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
    /// Runs <paramref name="work"/> in one immediate transaction and commits it; an exception rolls everything back
    /// and reaches the caller.
    /// </summary>
    public async Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        await writeGate.WaitAsync().ConfigureAwait(false);
        try
        {
            using var connection = OpenConnection();
            using var transaction = connection.BeginTransaction(deferred: false);
            var result = work(connection, transaction);
            transaction.Commit();
            return result;
        }
        finally
        {
            writeGate.Release();
        }
    }

    public Task WriteAsync(Action<SqliteConnection, SqliteTransaction> work) => WriteAsync<bool>((connection, transaction) =>
    {
        work(connection, transaction);
        return true;
    });

    /// <summary>Answers a query on a fresh connection.</summary>
    public T Read<T>(Func<SqliteConnection, T> query)
    {
        using var connection = OpenConnection();
        return query(connection);
    }
}
