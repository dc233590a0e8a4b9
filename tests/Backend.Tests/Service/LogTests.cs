using System.Text.Json.Nodes;

namespace Skyraid.Tests.Backend.Service;

/// <summary>The backend writes one line per call, naming the request, the server function, the account, the result and the time; never a ticket.</summary>
public sealed class LogTests
{
    [Fact]
    public async Task EveryCallWritesOneLineAndNoneHoldsATicket()
    {
        var dataDirectory = RunningBackend.NewDataDirectory();
        try
        {
            using var backend = await BackendProcess.StartAsync(dataDirectory);
            var api = new ApiClient(backend.Client);
            var (ticket, account) = await api.LoginAsync("talkative");
            await api.ResultAsync(ticket, "getAllUserData");
            await api.ResultAsync(ticket, "convertCurrency", new JsonObject { ["currency"] = "SC", ["amount"] = 0 });
            await api.PostAsync("ExecuteCloudScript", """{"FunctionName":"pullInfo"}""", "forged-ticket");

            var lines = await LinesAsync(backend, 4);

            Assert.Collection(
                lines,
                line => Assert.Matches("LoginWithAndroidDeviceID - account=" + account + " result=OK [0-9.]+ ms$", line),
                line => Assert.Matches("ExecuteCloudScript getAllUserData account=" + account + " result=OK [0-9.]+ ms$", line),
                line => Assert.Matches("ExecuteCloudScript convertCurrency account=" + account + " result=refused InsufficientAmount [0-9.]+ ms$", line),
                line => Assert.Matches("ExecuteCloudScript - account=- result=1074 NotAuthenticated [0-9.]+ ms$", line));
            Assert.All(backend.Log, line => Assert.DoesNotContain(ticket, line, StringComparison.Ordinal));
            Assert.All(backend.Log, line => Assert.DoesNotContain("talkative", line, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dataDirectory)!, recursive: true);
        }
    }

    // The logger writes on its own thread; the lines of the calls come a moment after their replies.
    private static async Task<List<string>> LinesAsync(BackendProcess backend, int count)
    {
        for (var wait = 0; wait < 100; wait++)
        {
            var calls = backend.Log.Where(static l => l.Contains("Skyraid.Backend.Calls", StringComparison.Ordinal)).ToList();
            if (calls.Count >= count)
            {
                return calls;
            }

            await Task.Delay(50);
        }

        return backend.Log.ToList();
    }
}
