using System.Diagnostics;
using System.Globalization;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Net;

namespace Skyraid.Desktop;

/// <summary>
/// The backend service run as a child process of the game, on a free loopback port, until disposed.
/// The game and the backend never share a process, so each keeps its own clock and static state.
/// </summary>
public sealed class LocalBackendProcess : IDisposable
{
    /// <summary>How the backend's first line of output begins; the rest is its address.</summary>
    public const string ListeningPrefix = "listening on ";

    private const string StatusPage = "status.html";
    private static readonly TimeSpan StatusRetryDelay = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan StatusAttemptTimeout = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan GracefulStopTimeout = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan KilledExitTimeout = TimeSpan.FromSeconds(5);

    private readonly Process process;
    private Task outputPump = Task.CompletedTask;
    private bool disposed;

    private LocalBackendProcess(Process process)
    {
        this.process = process;
        ProcessId = process.Id;
    }

    /// <summary>Where the backend shipped with the game is: its own build output, in "backend" beside the game.</summary>
    public static string DefaultBackendAssembly => Path.Combine(AppContext.BaseDirectory, "backend", "Skyraid.Backend.dll");

    /// <summary>How long a start may take, the runtime's own start-up on a cold machine included.</summary>
    public static TimeSpan DefaultStartTimeout { get; } = TimeSpan.FromSeconds(30);

    /// <summary>The backend's base address, ending in "/" (e.g. "http://127.0.0.1:54321/").</summary>
    public Uri BaseAddress { get; private set; } = null!;

    public int ProcessId { get; }

    /// <summary>The code the backend exited with; only once <see cref="WaitForExitAsync"/> has completed.</summary>
    public int ExitCode => process.ExitCode;

    /// <summary>Starts the shipped backend with its data in <paramref name="dataDirectory"/>.</summary>
    public static Task<LocalBackendProcess> StartAsync(string dataDirectory, TimeSpan timeout, CancellationToken cancellationToken = default) =>
        StartAsync(DefaultBackendAssembly, dataDirectory, timeout, cancellationToken);

    /// <summary>
    /// Starts the shipped backend with its data in <paramref name="dataDirectory"/> on loopback port
    /// <paramref name="port"/>, so a backend started again after a stop answers at the address the game already uses.
    /// </summary>
    public static Task<LocalBackendProcess> StartAsync(string dataDirectory, int port, TimeSpan timeout, CancellationToken cancellationToken = default) =>
        StartAsync(DefaultBackendAssembly, dataDirectory, port, timeout, cancellationToken);

    /// <summary>
    /// Starts the shipped backend with its data in <paramref name="dataDirectory"/> and the further command-line
    /// <paramref name="arguments"/> it takes (another content folder, say), on a free loopback port.
    /// </summary>
    public static Task<LocalBackendProcess> StartAsync(string dataDirectory, IReadOnlyList<string> arguments, TimeSpan timeout, CancellationToken cancellationToken = default) =>
        StartAsync(DefaultBackendAssembly, dataDirectory, 0, arguments, timeout, cancellationToken);

    /// <summary>
    /// Runs "dotnet <paramref name="backendAssembly"/>", reads the address from its first line of output and waits until
    /// its status page answers "ok". A backend that exits, says something else, or is not ready within
    /// <paramref name="timeout"/> is stopped and reported as a <see cref="LocalBackendException"/>.
    /// </summary>
    public static Task<LocalBackendProcess> StartAsync(string backendAssembly, string dataDirectory, TimeSpan timeout, CancellationToken cancellationToken = default) =>
        StartAsync(backendAssembly, dataDirectory, 0, timeout, cancellationToken);

    /// <inheritdoc cref="StartAsync(string, string, TimeSpan, CancellationToken)"/>
    /// <param name="port">The loopback port to listen on; 0 for a free one.</param>
    public static Task<LocalBackendProcess> StartAsync(string backendAssembly, string dataDirectory, int port, TimeSpan timeout, CancellationToken cancellationToken = default) =>
        StartAsync(backendAssembly, dataDirectory, port, [], timeout, cancellationToken);

    private static async Task<LocalBackendProcess> StartAsync(
        string backendAssembly, string dataDirectory, int port, IReadOnlyList<string> arguments, TimeSpan timeout, CancellationToken cancellationToken)
    {
        ArgumentException.ThrowIfNullOrEmpty(backendAssembly);
        ArgumentNullException.ThrowIfNull(arguments);
        ArgumentOutOfRangeException.ThrowIfNegative(port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, 65535);
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        var assemblyPath = Path.GetFullPath(backendAssembly);
        if (!File.Exists(assemblyPath))
        {
            throw new LocalBackendException("the backend is not at '" + assemblyPath + "'");
        }

        var backend = new LocalBackendProcess(Launch(assemblyPath, Path.GetFullPath(dataDirectory), port, arguments));
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        deadline.CancelAfter(timeout);
        try
        {
            backend.BaseAddress = await backend.ReadAddressAsync(deadline.Token).ConfigureAwait(false);
            backend.outputPump = backend.PumpOutputAsync();
            await backend.WaitUntilReadyAsync(deadline.Token).ConfigureAwait(false);
            return backend;
        }
        catch (OperationCanceledException e) when (!cancellationToken.IsCancellationRequested)
        {
            backend.Dispose();
            throw new LocalBackendException("the backend was not ready within " + Seconds(timeout), e);
        }
        catch
        {
            backend.Dispose();
            throw;
        }
    }

    /// <summary>Completes when the backend's process has ended, whatever ended it.</summary>
    public Task WaitForExitAsync(CancellationToken cancellationToken) => process.WaitForExitAsync(cancellationToken);

    /// <summary>
    /// Stops the backend: first by closing its input, on which it shuts down cleanly, then, if it is still running,
    /// by killing it with every process it started.
    /// </summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        try
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(GracefulStopTimeout))
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(KilledExitTimeout);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            // It had already exited.
        }

        outputPump.Wait(KilledExitTimeout);
        process.Dispose();
    }

    private static Process Launch(string assemblyPath, string dataDirectory, int port, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(DotnetHost.Location)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            WorkingDirectory = Path.GetDirectoryName(assemblyPath)!,
        };
        foreach (var argument in new[] { assemblyPath, "--urls", "http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDirectory, "--exit-when-stdin-closes" }.Concat(arguments))
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            return Process.Start(start) ?? throw new LocalBackendException("the backend process did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new LocalBackendException("'" + DotnetHost.Location + "' could not be run to start the backend", e);
        }
    }

    private static string Seconds(TimeSpan span) => span.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture) + " s";

    private async Task<Uri> ReadAddressAsync(CancellationToken token)
    {
        var line = await process.StandardOutput.ReadLineAsync(token).ConfigureAwait(false);
        if (line is null)
        {
            await process.WaitForExitAsync(token).ConfigureAwait(false);
            throw new LocalBackendException(
                "the backend exited with code " + process.ExitCode.ToString(CultureInfo.InvariantCulture) + " before it listened");
        }

        if (!line.StartsWith(ListeningPrefix, StringComparison.Ordinal)
            || !Uri.TryCreate(line[ListeningPrefix.Length..].Trim(), UriKind.Absolute, out var address))
        {
            throw new LocalBackendException("the backend said '" + line + "' instead of its address");
        }

        return new Uri(address.GetLeftPart(UriPartial.Authority) + "/");
    }

    private async Task WaitUntilReadyAsync(CancellationToken token)
    {
        using var fetcher = new HttpFetcher(StatusAttemptTimeout);
        var statusUrl = new Uri(BaseAddress, StatusPage).AbsoluteUri;
        while (true)
        {
            if (process.HasExited)
            {
                throw new LocalBackendException(
                    "the backend exited with code " + process.ExitCode.ToString(CultureInfo.InvariantCulture) + " while starting");
            }

            try
            {
                if (await fetcher.GetTextAsync(statusUrl, token).ConfigureAwait(false) == "ok")
                {
                    return;
                }
            }
            catch (HttpFetchException)
            {
                // Not answering yet; ask again until the time-out.
            }

            await Task.Delay(StatusRetryDelay, token).ConfigureAwait(false);
        }
    }

    /// <summary>Keeps reading what the backend writes after its address, so its output never fills the pipe and blocks it.</summary>
    private async Task PumpOutputAsync()
    {
        try
        {
            while (await process.StandardOutput.ReadLineAsync().ConfigureAwait(false) is { } line)
            {
                Log.Info("backend: " + line);
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // The pipe went with the process; there is nothing more to read.
        }
    }
}
