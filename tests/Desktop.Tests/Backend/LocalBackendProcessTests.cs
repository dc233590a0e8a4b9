/*
 * Starts real backend processes through LocalBackendProcess, each on a data folder under a
 * temporary root made for the test, and talks to them over HTTP. The good runs check the loopback
 * address, the data folder, separate ports and that disposal ends the process. The other two make
 * the start fail, once for a missing assembly and once for a process that exits early, and check
 * what the exception says.
 */
using System.Diagnostics;
using Skyraid.Desktop;

namespace Skyraid.Tests.Desktop.Backend;

public sealed class LocalBackendProcessTests : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    private readonly string root = Path.Combine(Path.GetTempPath(), "skyraid-desktop-tests-" + Guid.NewGuid().ToString("N"));

    public LocalBackendProcessTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public async Task TheBackendAnswersOnAFreeLoopbackPortUntilDisposed()
    {
        var dataDirectory = Path.Combine(root, "data");
        using var client = new HttpClient();
        // Address and process id are kept outside the using block, because they are needed once
        // the backend is disposed.
        Uri address;
        int processId;

        using (var backend = await LocalBackendProcess.StartAsync(dataDirectory, StartTimeout))
        {
            address = backend.BaseAddress;
            processId = backend.ProcessId;
            Assert.Equal("127.0.0.1", address.Host);
            Assert.NotEqual(0, address.Port);
            Assert.Equal("ok", await client.GetStringAsync(new Uri(address, "status.html")));
            Assert.Contains("\"android\":4", await client.GetStringAsync(new Uri(address, "version2.html")), StringComparison.Ordinal);
            // The test made only the root, so the folder is there because the start made it.
            Assert.True(Directory.Exists(dataDirectory));
        }

        Assert.False(IsRunning(processId));
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetStringAsync(new Uri(address, "status.html")));
    }

    [Fact]
    public async Task TwoBackendsRunSideBySideOnTheirOwnPorts()
    {
        using var first = await LocalBackendProcess.StartAsync(Path.Combine(root, "first"), StartTimeout);
        // Both are alive at once, so a port shared by the two would show.
        using var second = await LocalBackendProcess.StartAsync(Path.Combine(root, "second"), StartTimeout);

        Assert.NotEqual(first.BaseAddress.Port, second.BaseAddress.Port);
    }

    [Fact]
    public async Task AMissingBackendIsAClearError()
    {
        // This overload takes the assembly's path. The root is an empty folder, so no such file is
        // found there.
        var failure = await Assert.ThrowsAsync<LocalBackendException>(
            () => LocalBackendProcess.StartAsync(Path.Combine(root, "Skyraid.Backend.dll"), Path.Combine(root, "data"), StartTimeout));

        Assert.Contains("Skyraid.Backend.dll", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task ABackendThatExitsBeforeListeningIsAClearError()
    {
        // A file where the data folder should be: the backend cannot make its folder and exits.
        var blocked = Path.Combine(root, "blocked");
        File.WriteAllText(blocked, "");

        var failure = await Assert.ThrowsAsync<LocalBackendException>(
            () => LocalBackendProcess.StartAsync(Path.Combine(blocked, "data"), StartTimeout));

        Assert.Contains("exited with code", failure.Message, StringComparison.Ordinal);
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            // GetProcessById throws ArgumentException when no process has the id, which counts as
            // not running. HasExited covers a process that has ended but can still be opened.
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
