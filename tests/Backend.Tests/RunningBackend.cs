using Microsoft.AspNetCore.Builder;
using Skyraid.Backend.Hosting;
using Skyraid.Backend.Storage;

namespace Skyraid.Tests.Backend;

/// <summary>The real backend service, started in this process on a free loopback port with a fresh data folder.</summary>
public sealed class RunningBackend : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly bool ownsFolder;

    private RunningBackend(WebApplication app, string dataDirectory, bool ownsFolder)
    {
        this.app = app;
        this.ownsFolder = ownsFolder;
        DataDirectory = dataDirectory;
        Client = new HttpClient { BaseAddress = BackendHost.ListeningAddress(app) };
    }

    public HttpClient Client { get; }

    public string DataDirectory { get; }

    public BackendDatabase Database => BackendHost.Database(app);

    /// <param name="clock">The backend's clock; the system's by default.</param>
    /// <param name="dataDirectory">A data folder to start on, which the caller keeps; a fresh one by default, removed at the end.</param>
    public static async Task<RunningBackend> StartAsync(TimeProvider? clock = null, string? dataDirectory = null)
    {
        var owns = dataDirectory is null;
        dataDirectory ??= NewDataDirectory();
        var app = BackendHost.Build(new BackendOptions(BackendOptions.DefaultUrls, dataDirectory, ExitWhenInputCloses: false), clock);
        await app.StartAsync();
        return new RunningBackend(app, dataDirectory, owns);
    }

    /// <summary>A data folder of its own below the temporary folder; its parent is what a test removes.</summary>
    public static string NewDataDirectory() =>
        Path.Combine(Path.GetTempPath(), "skyraid-backend-tests-" + Guid.NewGuid().ToString("N"), "data");

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        if (ownsFolder)
        {
            Directory.Delete(Path.GetDirectoryName(DataDirectory)!, recursive: true);
        }
    }
}
