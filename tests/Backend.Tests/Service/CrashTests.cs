using System.Text.Json.Nodes;
using Skyraid.Backend.Functions;
using Skyraid.Backend.Storage;

namespace Skyraid.Tests.Backend.Service;

/// <summary>
/// The backend killed in the middle of a stream of actions loses none it answered and applies none twice: after a
/// restart on the same data folder, the record holds exactly the actions its database recorded as committed.
/// </summary>
public sealed class CrashTests
{
    [Fact]
    public async Task AKilledBackendLosesNoCommittedActionAndAppliesNoneTwice()
    {
        var dataDirectory = RunningBackend.NewDataDirectory();
        try
        {
            string ticket;
            var answered = 0;
            var sent = 0;
            using (var first = await BackendProcess.StartAsync(dataDirectory))
            {
                var api = new ApiClient(first.Client);
                (ticket, _) = await api.LoginAsync("crashing");
                await api.ResultAsync(ticket, "getAllUserData");

                // Conversions go out back to back; the process dies while one is on its way.
                var stream = Task.Run(async () =>
                {
                    while (true)
                    {
                        Interlocked.Increment(ref sent);
                        var reply = await api.ResultAsync(ticket, "convertCurrency", new JsonObject { ["currency"] = "BP", ["amount"] = 5 });
                        Assert.Null(reply["error"]);
                        Interlocked.Increment(ref answered);
                    }
                });
                while (Volatile.Read(ref answered) < 25)
                {
                    await Task.Delay(5);
                }

                first.Kill();
                await Assert.ThrowsAnyAsync<Exception>(() => stream);
            }

            using var second = await BackendProcess.StartAsync(dataDirectory);
            var again = new ApiClient(second.Client);
            var (fresh, account) = await again.LoginAsync("crashing");
            var record = await again.ResultAsync(fresh, "getAllUserData");
            var database = BackendDatabase.Open(dataDirectory);
            var committed = database.Read(connection => EventStore.Of(connection, account))
                .Count(e => e.name == ExecuteCloudScript.ExecutionEvent && e.body.Contains("convertCurrency", StringComparison.Ordinal));

            Assert.InRange(committed, answered, sent);
            Assert.Equal(20 + (5 * committed), record["BP"]!.GetValue<long>());
            Assert.Equal(100 - committed, record["HC"]!.GetValue<long>());
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dataDirectory)!, recursive: true);
        }
    }
}
