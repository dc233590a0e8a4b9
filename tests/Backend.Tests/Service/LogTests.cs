/*
 * Checks the backend's log from outside: each test starts a BackendProcess on a new data
 * directory, makes calls and then matches the lines it logged. Ordinary calls go through
 * ApiClient, while CloseMidBodyAsync writes raw HTTP over TCP so that it can stop halfway through
 * a body. LinesAsync polls for the call lines, because they arrive after the replies. The process
 * is declared inside the try, so it is disposed before the finally block deletes its folder.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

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
            // The body names "pullInfo", yet the expected line has "-" for both function and
            // account: with a ticket that is not accepted, neither is logged.
            await api.PostAsync("ExecuteCloudScript", """{"FunctionName":"pullInfo"}""", "forged-ticket");

            var lines = await LinesAsync(backend, 4);

            // Assert.Collection wants exactly one line per matcher, in order, so a missing,
            // doubled or swapped line fails. The conversion of 0 is logged as refused with its
            // reason, unlike the bad ticket, which gets a numbered error.
            Assert.Collection(
                lines,
                line => Assert.Matches("LoginWithAndroidDeviceID - account=" + account + " result=OK [0-9.]+ ms$", line),
                line => Assert.Matches("ExecuteCloudScript getAllUserData account=" + account + " result=OK [0-9.]+ ms$", line),
                line => Assert.Matches("ExecuteCloudScript convertCurrency account=" + account + " result=refused InsufficientAmount [0-9.]+ ms$", line),
                line => Assert.Matches("ExecuteCloudScript - account=- result=1074 NotAuthenticated [0-9.]+ ms$", line));
            // These two checks run over the whole log and not just the call lines, since a ticket
            // or the login name could leak through any other logger.
            Assert.All(backend.Log, line => Assert.DoesNotContain(ticket, line, StringComparison.Ordinal));
            Assert.All(backend.Log, line => Assert.DoesNotContain("talkative", line, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dataDirectory)!, recursive: true);
        }
    }

    /// <summary>Requests whose client goes away before the body is whole, each its own way.</summary>
    public static TheoryData<string, string, bool> CutShort => new()
    {
        { "/Client/LoginWithCustomID", "Content-Length: 1000", false },
        { "/Client/LoginWithCustomID", "Transfer-Encoding: chunked", false },
        { "/Client/LoginWithCustomID", "Content-Length: 1000", true },
        { "/idp/signin", "Transfer-Encoding: chunked", true },
    };

    /// <summary>
    /// The cases cover both ways of framing a body and both ways of closing. A cut "/Client/"
    /// request may log one InvalidParams line, while "/idp/signin" may log no call line at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(CutShort))]
    public async Task AClientThatClosesMidBodyIsOneLineOfAClientErrorAndNoFailure(string path, string framing, bool reset)
    {
        var dataDirectory = RunningBackend.NewDataDirectory();
        try
        {
            using var backend = await BackendProcess.StartAsync(dataDirectory);
            await CloseMidBodyAsync(backend.Client.BaseAddress!, path, framing, reset);
            // This login shows that the backend still answers after the cut, and its account
            // identifies the one line that must be present.
            var (_, account) = await new ApiClient(backend.Client).LoginAsync("after-the-cut");

            var lines = await LinesAsync(backend, path.StartsWith("/Client/", StringComparison.Ordinal) ? 2 : 1);

            Assert.DoesNotContain(backend.Log, static line => line.Contains("fail:", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal));

            // The cut request's line may come after the next login's on a busy machine: the server learns of the cut late.
            Assert.Single(lines, line => Regex.IsMatch(line, "LoginWithAndroidDeviceID - account=" + account + " result=OK [0-9.]+ ms$"));
            var cut = lines.Count(static line => Regex.IsMatch(line, "LoginWithCustomID - account=- result=1000 InvalidParams [0-9.]+ ms$"));
            // The upper bound is 1 for a "/Client/" path and 0 otherwise. The next check then ties
            // the total to it: with one cut line there must be exactly two lines, with none
            // exactly one, so no unexpected call line slips through.
            Assert.InRange(cut, 0, path.StartsWith("/Client/", StringComparison.Ordinal) ? 1 : 0);
            Assert.Equal(1 + cut, lines.Count);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dataDirectory)!, recursive: true);
        }
    }

    /// <summary>Sends the headers and part of a body, then closes the connection: gently, or with a reset.</summary>
    private static async Task CloseMidBodyAsync(Uri backend, string path, string framing, bool reset)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(backend.Host, backend.Port);
        var stream = client.GetStream();
        // Both bodies stop early. The chunked one sends a complete chunk of 6 bytes but never the
        // closing zero chunk; the other sends 16 bytes of the 1000 that its header announces.
        var part = framing.StartsWith("Transfer", StringComparison.Ordinal) ? "6\r\n{\"Cust\r\n" : "{\"CustomId\": \"cu";
        await stream.WriteAsync(Encoding.ASCII.GetBytes("POST " + path + " HTTP/1.1\r\nHost: " + backend.Authority + "\r\nContent-Type: application/json\r\n" + framing + "\r\n\r\n" + part));
        await stream.FlushAsync();
        // The pause gives the server time to read the headers and start on the body, so that the
        // close falls in the middle of it.
        await Task.Delay(200);
        if (reset)
        {
            // Lingering with a timeout of zero makes Close drop the connection with a TCP reset
            // instead of the usual orderly end.
            client.LingerState = new LingerOption(true, 0);
        }

        client.Close();
        await Task.Delay(200);
    }

    // The logger writes on its own thread; the lines of the calls come a moment after their replies.
    private static async Task<List<string>> LinesAsync(BackendProcess backend, int count)
    {
        // Waits up to 100 times 50 ms, about five seconds, and returns as soon as enough call
        // lines are there. It may return more than count, so callers check the number themselves.
        // On a timeout the whole unfiltered log comes back.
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
