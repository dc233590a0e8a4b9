using System.Globalization;
using Skyraid.Platform.Diagnostics;

namespace Skyraid.Desktop;

/// <summary>
/// Keeps the local backend running for as long as the game runs. When the child process dies, it is started again
/// on the same data folder and the same port, so the game finds it at the address it already uses; each start that
/// follows a short life waits twice as long as the one before (up to <see cref="LocalBackendBackOff.Longest"/>), so a backend
/// that cannot stay up is not started in a tight loop. Every stop and start again is said in the log.
/// </summary>
public sealed class LocalBackendSupervisor : IDisposable
{
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(10);

    private readonly string backendAssembly;
    private readonly string dataDirectory;
    private readonly TimeSpan startTimeout;
    private readonly LocalBackendBackOff backOff;
    private readonly CancellationTokenSource stopping = new();
    private readonly object gate = new();
    private LocalBackendProcess current;
    private Task supervision = Task.CompletedTask;
    private int restarts;
    private bool disposed;

    private LocalBackendSupervisor(string backendAssembly, string dataDirectory, TimeSpan startTimeout, LocalBackendBackOff backOff, LocalBackendProcess first)
    {
        this.backendAssembly = backendAssembly;
        this.dataDirectory = dataDirectory;
        this.startTimeout = startTimeout;
        this.backOff = backOff;
        current = first;
        BaseAddress = first.BaseAddress;
    }

    /// <summary>Where the backend answers, whichever of its processes is running.</summary>
    public Uri BaseAddress { get; }

    /// <summary>The process running the backend now.</summary>
    public int ProcessId
    {
        get
        {
            lock (gate)
            {
                return current.ProcessId;
            }
        }
    }

    /// <summary>How many times the backend was started again.</summary>
    public int Restarts => Volatile.Read(ref restarts);

    /// <summary>Starts the backend the game ships with and watches over it.</summary>
    public static Task<LocalBackendSupervisor> StartAsync(string dataDirectory, TimeSpan startTimeout) =>
        StartAsync(LocalBackendProcess.DefaultBackendAssembly, dataDirectory, startTimeout, LocalBackendBackOff.Default);

    /// <summary>Starts the backend; a first start that fails is the caller's <see cref="LocalBackendException"/>, as with no supervisor.</summary>
    public static async Task<LocalBackendSupervisor> StartAsync(string backendAssembly, string dataDirectory, TimeSpan startTimeout, LocalBackendBackOff backOff)
    {
        var first = await LocalBackendProcess.StartAsync(backendAssembly, dataDirectory, startTimeout).ConfigureAwait(false);
        var supervisor = new LocalBackendSupervisor(backendAssembly, dataDirectory, startTimeout, backOff, first);
        supervisor.supervision = Task.Run(supervisor.SuperviseAsync);
        return supervisor;
    }

    /// <summary>Stops watching, then stops the backend.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        stopping.Cancel();
        supervision.Wait(StopPatience);
        lock (gate)
        {
            current.Dispose();
        }

        stopping.Dispose();
    }

    private async Task SuperviseAsync()
    {
        var token = stopping.Token;
        var wait = backOff.First;
        try
        {
            while (true)
            {
                var started = DateTime.UtcNow;
                LocalBackendProcess running;
                lock (gate)
                {
                    running = current;
                }

                await running.WaitForExitAsync(token).ConfigureAwait(false);
                if (DateTime.UtcNow - started >= backOff.SteadyLife)
                {
                    wait = backOff.First;
                }

                Log.Warning($"the local backend stopped (exit code {running.ExitCode.ToString(CultureInfo.InvariantCulture)}); "
                    + $"starting it again in {Seconds(wait)} on the same data folder");
                running.Dispose();
                var next = await StartAgainAsync(wait, token).ConfigureAwait(false);
                lock (gate)
                {
                    current = next;
                }

                Interlocked.Increment(ref restarts);
                Log.Info($"the local backend is running again at {BaseAddress}");
                wait = backOff.After(wait);
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // The game is ending; it stops the backend itself.
        }
    }

    /// <summary>Starts the backend again after <paramref name="wait"/>, and again after longer waits until it comes up.</summary>
    private async Task<LocalBackendProcess> StartAgainAsync(TimeSpan wait, CancellationToken token)
    {
        while (true)
        {
            await Task.Delay(wait, token).ConfigureAwait(false);
            try
            {
                return await LocalBackendProcess.StartAsync(backendAssembly, dataDirectory, BaseAddress.Port, startTimeout, token).ConfigureAwait(false);
            }
            catch (LocalBackendException e)
            {
                wait = backOff.After(wait);
                Log.Warning($"the local backend could not be started again ({e.Message}); trying again in {Seconds(wait)}");
            }
        }
    }

    private static string Seconds(TimeSpan span) => span.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture) + " s";
}
