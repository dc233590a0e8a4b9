using System.Text.Json.Nodes;
using Korvane.PlayerData;
using Skyraid.Backend.Functions;
using Skyraid.Backend.Storage;

namespace Skyraid.Tests.Backend.Service;

/// <summary>
/// The backend killed in the middle of streams of actions loses none it answered and applies none twice: after a
/// restart on the same data folder, each record holds exactly the actions its database recorded as committed. With
/// many players at once the actions are committed in groups, and an answer still comes only after its group's commit.
/// </summary>
public sealed class CrashTests
{
    /// <summary>What a new account starts with, on the shipped data.</summary>
    private static readonly PlayerDataClient NewPlayer = LocalRules.Data.NewPlayer.Create(0, new LocalInstanceIds());

    private const int AnsweredBeforeTheKill = 25;

    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    public async Task AKilledBackendLosesNoCommittedActionAndAppliesNoneTwice(int players)
    {
        var dataDirectory = RunningBackend.NewDataDirectory();
        try
        {
            var streams = Enumerable.Range(0, players).Select(i => new Stream("crashing-" + i)).ToArray();
            using (var first = await BackendProcess.StartAsync(dataDirectory))
            {
                var api = new ApiClient(first.Client);
                foreach (var stream in streams)
                {
                    (stream.Ticket, _) = await api.LoginAsync(stream.Device);
                    await api.ResultAsync(stream.Ticket, "getAllUserData");
                }

                // Each player sends conversions back to back; the process dies while many are on their way.
                var running = streams.Select(stream => Task.Run(() => stream.SendAsync(api))).ToArray();
                while (streams.Sum(static s => s.Answered) < AnsweredBeforeTheKill * players)
                {
                    await Task.Delay(5);
                }

                first.Kill();
                foreach (var stream in running)
                {
                    await Assert.ThrowsAnyAsync<Exception>(() => stream);
                }
            }

            using var second = await BackendProcess.StartAsync(dataDirectory);
            var again = new ApiClient(second.Client);
            var database = BackendDatabase.Open(dataDirectory);
            foreach (var stream in streams)
            {
                var (fresh, account) = await again.LoginAsync(stream.Device);
                var record = await again.ResultAsync(fresh, "getAllUserData");
                var committed = database.Read(connection => EventStore.Of(connection, account))
                    .Count(e => e.name == ExecuteCloudScript.ExecutionEvent && e.body.Contains("convertCurrency", StringComparison.Ordinal));

                Assert.InRange(committed, stream.Answered, stream.Sent);
                Assert.Equal(NewPlayer.BP + (5 * committed), record["BP"]!.GetValue<long>());
                Assert.Equal(NewPlayer.HC - committed, record["HC"]!.GetValue<long>());
            }
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dataDirectory)!, recursive: true);
        }
    }

    /// <summary>One player's conversions, counted as they are sent and as they are answered.</summary>
    private sealed class Stream(string device)
    {
        private int sent;
        private int answered;

        public string Device { get; } = device;

        public string Ticket { get; set; } = "";

        public int Sent => Volatile.Read(ref sent);

        public int Answered => Volatile.Read(ref answered);

        public async Task SendAsync(ApiClient api)
        {
            while (true)
            {
                Interlocked.Increment(ref sent);
                var reply = await api.ResultAsync(Ticket, "convertCurrency", new JsonObject { ["currency"] = "BP", ["amount"] = 5 });
                Assert.Null(reply["error"]);
                Interlocked.Increment(ref answered);
            }
        }
    }
}
