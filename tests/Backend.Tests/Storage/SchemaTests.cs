using System.Text.Json.Nodes;
using Korvane.PlayerData;
using Microsoft.Data.Sqlite;
using Skyraid.Backend.Storage;
using Skyraid.Tests.Backend.Service;

namespace Skyraid.Tests.Backend.Storage;

/// <summary>A data folder made by an earlier build opens with what it held still judged as it was.</summary>
public sealed class SchemaTests
{
    [Fact]
    public async Task ARaidLeftPendingByAnEarlierBuildIsTimedFromTheStartItsRecordHolds()
    {
        var clock = new ManualClock();
        var dataDirectory = RunningBackend.NewDataDirectory();
        try
        {
            JsonNode opponent;
            string helicopter;
            await using (var earlier = await RunningBackend.StartAsync(clock, dataDirectory))
            {
                var api = new ApiClient(earlier.Client);
                var (ticket, _) = await api.LoginAsync("upgraded");
                helicopter = QueuedActionTests.Id(await api.ResultAsync(ticket, "getAllUserData"), "heli1");
                await RaidUpload.FinishTutorialAsync(api, ticket, clock.NowMs);
                opponent = (await api.ResultAsync(ticket, "getEnemies"))["enemies"]!.AsArray()
                    .First(static e => e!["ftue_xp"]!.GetValue<int>() == 0)!;
                var entered = await api.ResultAsync(
                    ticket,
                    "enterMatch",
                    new JsonObject { ["enemyId"] = opponent["id"]!.GetValue<string>(), ["helicopterId"] = helicopter, ["first"] = true },
                    clock.NowMs);
                Assert.Null(entered["error"]);
            }

            // An earlier build ran in a process of its own: none of its connections outlive it.
            SqliteConnection.ClearAllPools();
            AsTheFirstLayout(dataDirectory);
            clock.Advance(TimeSpan.FromSeconds(3));
            await using var upgraded = await RunningBackend.StartAsync(clock, dataDirectory);
            var again = new ApiClient(upgraded.Client);
            var (fresh, _) = await again.LoginAsync("upgraded");
            var all = RaidUpload.Standing(opponent);

            // Three seconds after the raid began, as its record says, are too few for five buildings.
            var hasty = await again.ResultAsync(fresh, "matchOver", RaidUpload.Destroying(opponent, all.Take(5).ToList(), helicopter), clock.NowMs);
            clock.Advance(TimeSpan.FromMinutes(10));
            var settled = await again.ResultAsync(fresh, "matchOver", RaidUpload.Destroying(opponent, all, helicopter), clock.NowMs);

            Assert.Equal(nameof(DataException.Code.InvalidIds), hasty["error"]?.GetValue<string>());
            Assert.True(settled["error"] is null, settled.ToJsonString());
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dataDirectory)!, recursive: true);
        }
    }

    // The tables as the first layout made them: raids not yet timed by the backend, no tutorial raids paid.
    private static void AsTheFirstLayout(string dataDirectory)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(dataDirectory, BackendDatabase.FileName) + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "ALTER TABLE matches DROP COLUMN entered; DROP TABLE tutorial_raids; PRAGMA user_version=1;";
        command.ExecuteNonQuery();
    }
}
