/*
 * Runs the built backend under dotnet on a given data directory and gives tests an HttpClient
 * bound to the address it reports. StartAsync is the way to get an instance: it launches the
 * process, starts draining standard error, and constructs the object only once the address has
 * been printed. Kill ends the process abruptly and leaves the data directory, so a second instance
 * can be started on it; Dispose also kills a process that is still running.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Skyraid.Tests.Backend.Service;

/// <summary>The backend as its own process, the way the game runs it.</summary>
public sealed class BackendProcess : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> log;

    private BackendProcess(Process process, Uri address, ConcurrentQueue<string> log)
    {
        this.process = process;
        this.log = log;
        Client = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(30) };
    }

    public HttpClient Client { get; }

    /// <summary>The lines the backend wrote to its standard error so far.</summary>
    public IReadOnlyCollection<string> Log => log;

    public static async Task<BackendProcess> StartAsync(string dataDirectory)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(BackendAssembly());
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDirectory);
        var process = Process.Start(start)!;
        var log = new ConcurrentQueue<string>();
        // Runs on another thread while tests may read Log, hence the concurrent queue; null data
        // marks the end of the stream.
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
            {
                log.Enqueue(line.Data);
            }
        };
        process.BeginErrorReadLine();
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
        // A process that exits before printing yields a null line, which fails here.
        Assert.StartsWith("listening on ", line, StringComparison.Ordinal);
        return new BackendProcess(process, new Uri(line!["listening on ".Length..]), log);
    }

    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        // Kill only requests the end; waiting ensures the process is gone before the caller goes
        // on.
        process.WaitForExit();
    }

    public void Dispose()
    {
        Client.Dispose();
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
    }

    // The backend's own build output, beside which its runtime configuration and native SQLite library lie.
    private static string BackendAssembly()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Skyraid.sln")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        // The test output path ends in configuration and framework, so a Debug test run looks for
        // the backend's Debug build of the same framework.
        var configuration = here.Parent!.Name;
        var path = Path.Combine(root.FullName, "src", "Backend", "bin", configuration, here.Name, "Skyraid.Backend.dll");
        Assert.True(File.Exists(path), "the backend is not built at " + path);
        return path;
    }
}
