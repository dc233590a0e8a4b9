using System.Text.Json.Nodes;
using Korvane.PlayerData;
using Microsoft.Data.Sqlite;
using Skyraid.Backend.Storage;

namespace Skyraid.Tests.Backend.Service;

/// <summary>A player's record in the running backend's database, read and changed as another process on the same database would.</summary>
public static class StoredRecord
{
    public static PlayerDataClient Read(RunningBackend backend, string account)
    {
        using var connection = Open(backend);
        return LocalRules.Record(JsonNode.Parse(PlayerStore.Load(connection, null, account)!.Record)!);
    }

    /// <summary>Writes <paramref name="edit"/> of the stored record as the next version, so the backend reads it anew.</summary>
    public static void Edit(RunningBackend backend, string account, Action<PlayerDataClient> edit)
    {
        using var connection = Open(backend);
        var stored = PlayerStore.Load(connection, null, account)!;
        var record = LocalRules.Record(JsonNode.Parse(stored.Record)!);
        edit(record);
        using var transaction = connection.BeginTransaction();
        Assert.True(PlayerStore.Save(connection, transaction, account, record.ToJson(), stored.Version, 1, stored.LastNow));
        transaction.Commit();
    }

    private static SqliteConnection Open(RunningBackend backend)
    {
        var connection = new SqliteConnection("Data Source=" + Path.Combine(backend.DataDirectory, BackendDatabase.FileName) + ";Pooling=False");
        connection.Open();
        return connection;
    }
}
