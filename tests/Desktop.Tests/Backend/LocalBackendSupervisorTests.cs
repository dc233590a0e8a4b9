/*
 * Runs a LocalBackendSupervisor over a real backend process, kills that process twice and checks
 * that a new one answers at the same address with the same account. The constructor points the
 * engine's one log sink at a list, from which the test counts the warnings and the restart
 * notices, and Dispose lets the sink go. A separate theory checks the arithmetic of the waits
 * between restarts without starting a process.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Skyraid.Desktop;
using Skyraid.Platform.Diagnostics;

namespace Skyraid.Tests.Desktop.Backend;

[Collection(LogSinkCollection.Name)]
public sealed class LocalBackendSupervisorTests : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    /// <summary>
    /// Short waits, none above 400 ms, so that the restarts fit easily into the time the test
    /// allows.
    /// </summary>
    private static readonly LocalBackendBackOff Quick = new(TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(400), TimeSpan.FromMinutes(1));

    private readonly string root = Path.Combine(Path.GetTempPath(), "skyraid-supervisor-tests-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = [];

    /// <summary>
    /// Lines can come from a thread other than the test's, and a List does not bear that unguarded,
    /// so both the sink and the assertions lock it.
    /// </summary>
    public LocalBackendSupervisorTests() => Log.Sink = (severity, line) =>
    {
        lock (log)
        {
            log.Add(severity + ": " + line);
        }
    };

    public void Dispose()
    {
        Log.Sink = null;
        // The cases that only compute waits start no backend, so the folder may not exist.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public async Task A_backend_that_dies_is_started_again_at_the_same_address_on_the_same_data_until_the_supervisor_is_disposed()
    {
        using var client = new HttpClient();
        int last;
        Uri address;
        using (var supervisor = await LocalBackendSupervisor.StartAsync(LocalBackendProcess.DefaultBackendAssembly, root, StartTimeout, Quick))
        {
            address = supervisor.BaseAddress;
            var device = await Login(client, address);
            for (var death = 1; death <= 2; death++)
            {
                var dead = supervisor.ProcessId;
                Kill(dead);
                // Both conditions must hold: the restart is counted and the id has changed.
                // Otherwise the next round could take the dead process's id and try to kill it
                // again.
                await Eventually(() => supervisor.Restarts == death && supervisor.ProcessId != dead, "the backend to be started again");
                Assert.Equal("ok", await client.GetStringAsync(new Uri(address, "status.html")));
            }

            Assert.Equal(address, supervisor.BaseAddress);
            Assert.Equal(device, await Login(client, address));
            lock (log)
            {
                // Only the start of the warning is compared, since the exit code of a killed
                // process differs between platforms.
                Assert.Equal(2, log.Count(static line => line.StartsWith("Warning: the local backend stopped (exit code", StringComparison.Ordinal)));
                Assert.Equal(2, log.Count(line => line == "Info: the local backend is running again at " + address));
            }

            // Read before disposal, to check afterwards that the last process ended with its
            // supervisor.
            last = supervisor.ProcessId;
        }

        Assert.False(IsRunning(last));
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetStringAsync(new Uri(address, "status.html")));
    }

    /// <summary>Each wait doubles after one that did not help, up to the longest.</summary>
    [Theory]
    [InlineData(100, 200)]
    [InlineData(200, 400)]
    [InlineData(300, 400)]
    [InlineData(400, 400)]
    public void The_waits_double_up_to_the_longest(int waitMs, int expectedMs)
    {
        // A wait of 300 ms would double to 600 and is cut to 400, while 400 stays where it is.
        Assert.Equal(TimeSpan.FromMilliseconds(expectedMs), Quick.After(TimeSpan.FromMilliseconds(waitMs)));
    }

    /// <summary>The account of this test's device, which only the same data folder gives back.</summary>
    private static async Task<string> Login(HttpClient client, Uri address)
    {
        // CreateAccount lets the first login make the account. After a restart on lost data the
        // call would still succeed but give another id, which the caller's comparison catches.
        using var response = await client.PostAsync(
            new Uri(address, "Client/LoginWithAndroidDeviceID"),
            new StringContent("""{"AndroidDeviceId":"supervised","CreateAccount":true}""", System.Text.Encoding.UTF8, "application/json"));
        var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        return reply["data"]!["PlayFabId"]!.GetValue<string>();
    }

    private static void Kill(int processId)
    {
        using var process = Process.GetProcessById(processId);
        process.Kill();
        // Waits for the process to be gone, so that polling starts after its death.
        process.WaitForExit();
    }

    private static async Task Eventually(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + StartTimeout;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, what + " did not happen within " + StartTimeout);
            await Task.Delay(50);
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
