using Microsoft.AspNetCore.Builder;
using Skyraid.Backend.Hosting;

namespace Skyraid.Tests.Backend;

/// <summary>The real backend service, started in this process on a free loopback port with a fresh data folder.</summary>
public sealed class RunningBackend : IAsyncDisposable
{
    private readonly WebApplication app;

    private RunningBackend(WebApplication app, string dataDirectory)
    {
        this.app = app;
        DataDirectory = dataDirectory;
        Client = new HttpClient { BaseAddress = BackendHost.ListeningAddress(app) };
    }

    public HttpClient Client { get; }

    public string DataDirectory { get; }

    public static async Task<RunningBackend> StartAsync()
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "skyraid-backend-tests-" + Guid.NewGuid().ToString("N"), "data");
        var app = BackendHost.Build(new BackendOptions(BackendOptions.DefaultUrls, dataDirectory, ExitWhenInputCloses: false));
        await app.StartAsync();
        return new RunningBackend(app, dataDirectory);
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        Directory.Delete(Path.GetDirectoryName(DataDirectory)!, recursive: true);
    }
}
