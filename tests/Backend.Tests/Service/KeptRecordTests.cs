using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Skyraid.Backend.Storage;

namespace Skyraid.Tests.Backend.Service;

/// <summary>
/// The backend keeps each player's record in memory between calls, but the database stays the truth: a record
/// another process wrote (over the version the backend kept) is the one the next call reads and judges.
/// </summary>
public sealed class KeptRecordTests : RunningBackendTest
{
    [Theory]
    [InlineData("getAllUserData", "HC", 50)]
    [InlineData("convertCurrency", "virtualCurrency", 49)]
    public async Task ARecordAnotherProcessWroteIsTheOneTheNextCallSees(string function, string part, int gold)
    {
        var (ticket, account) = await api.LoginAsync("shared-" + function);
        await api.ResultAsync(ticket, "getAllUserData");
        var kept = await api.ResultAsync(ticket, "convertCurrency", Conversion());
        Assert.Equal(99, kept["virtualCurrency"]!["HC"]!.GetValue<int>());

        WriteGoldElsewhere(account, 50);

        var reply = await api.ResultAsync(ticket, function, function == "convertCurrency" ? Conversion() : null);
        var read = part == "HC" ? reply["HC"]! : reply[part]!["HC"]!;
        Assert.Equal(gold, read.GetValue<int>());
        var stored = await api.ResultAsync(ticket, "getAllUserData");
        Assert.Equal(gold, stored["HC"]!.GetValue<int>());
    }

    private static JsonObject Conversion() => new() { ["currency"] = "SC", ["amount"] = 10 };

    /// <summary>Sets the player's gold as another process on the same database would: its own connection, the store's version check.</summary>
    private void WriteGoldElsewhere(string account, int gold)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(backend.DataDirectory, BackendDatabase.FileName) + ";Pooling=False");
        connection.Open();
        var stored = PlayerStore.Load(connection, null, account)!;
        var record = LocalRules.Record(JsonNode.Parse(stored.Record)!);
        record.HC = gold;
        using var transaction = connection.BeginTransaction();
        Assert.True(PlayerStore.Save(connection, transaction, account, record.ToJson(), stored.Version, 1, stored.LastNow));
        transaction.Commit();
    }
}
