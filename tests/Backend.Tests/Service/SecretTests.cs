using System.Text;
using System.Text.Json.Nodes;
using Skyraid.Backend.Storage;

namespace Skyraid.Tests.Backend.Service;

/// <summary>A session ticket never reaches the database: not as a session, not in a player event, not as a parameter.</summary>
public sealed class SecretTests
{
    [Fact]
    public async Task NoTicketIsEverStoredAnywhereInTheDataFolder()
    {
        string ticket;
        string account;
        var dataDirectory = RunningBackend.NewDataDirectory();
        try
        {
            await using (var backend = await RunningBackend.StartAsync(dataDirectory: dataDirectory))
            {
                var api = new ApiClient(backend.Client);
                (ticket, account) = await api.LoginAsync("secretive");
                await api.ResultAsync(ticket, "getAllUserData");
                await api.ResultAsync(ticket, "convertCurrency", new JsonObject { ["currency"] = "BP", ["amount"] = 5 });
                var (_, written) = await api.PostAsync(
                    "WritePlayerEvent",
                    new JsonObject { ["EventName"] = "ftue", ["Body"] = new JsonObject { ["step"] = 1.0, ["sessionTicket"] = ticket } },
                    ticket);
                ApiClient.Data(written);

                var events = backend.Database.Read(connection => EventStore.Of(connection, account));
                Assert.Contains(events, e => e.name == "ftue");
                Assert.Contains(events, e => e.body.Contains("convertCurrency", StringComparison.Ordinal));
                Assert.All(events, e => Assert.DoesNotContain("sessionTicket", e.body, StringComparison.Ordinal));
            }

            var needle = Encoding.UTF8.GetBytes(ticket);
            foreach (var file in Directory.GetFiles(dataDirectory))
            {
                Assert.True(File.ReadAllBytes(file).AsSpan().IndexOf(needle) < 0, Path.GetFileName(file) + " holds the ticket");
            }
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dataDirectory)!, recursive: true);
        }
    }
}
