using Korvane.Backend;
using Korvane.GameData;
using Korvane.Startup;
using Skyraid.Desktop;
using Skyraid.Platform;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Net;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;

namespace Skyraid.Bench;

/// <summary>
/// The game's own start-up road against the local backend in its own process, on a fresh data folder, as far as the
/// base scene on the new player's record, with the watchdog, the action queue and the housekeeping running.
/// </summary>
internal sealed class LiveBase : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "skyraid-bench-" + Guid.NewGuid().ToString("N"));
    private readonly HttpFetcher pages = new(HttpFetcher.DefaultTimeout);
    private readonly LocalBackendProcess backend;

    public LiveBase()
    {
        Directory.CreateDirectory(data);
        backend = LocalBackendProcess.StartAsync(Path.Combine(data, "backend"), LocalBackendProcess.DefaultStartTimeout).GetAwaiter().GetResult();
        Host = HeadlessHost.FollowingRealClock(0);
        Settings.Configure(data);
        StartUpConfiguration.Apply(data, backend.BaseAddress, pages);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.SplashIndex);
        if (!FrameMeter.RunPacedUntil(Host, static () => Open, 60))
        {
            throw new InvalidOperationException("the live base did not open within a minute");
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>The base scene is open on a loaded record and catalog.</summary>
    public static bool Open =>
        SceneManager.ActiveScene.BuildIndex == GameScenes.BaseIndex && PlayerProfileV2.loaded && Catalog.loaded;

    public void Dispose()
    {
        Engine.Quit();
        Host.RunFrame();
        Settings.Save();
        backend.Dispose();
        pages.Dispose();
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
            // The backend may hold its database a moment longer; the system cleans its temp folder.
        }
    }
}
