using Korvane.Backend;
using Korvane.Backend.Client;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Startup;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Net;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Backend.Identity;

/// <summary>
/// One device running the game headless against a running backend, 60 frames a second: its own data folder and
/// settings, the interface, the connection watchdog polling the backend's pages, a splash scene that makes the
/// session, an empty base scene, and the platform sign-in on the backend's identity provider with a player who
/// answers the sign-in question with <c>signInName</c>. Only one device runs at a time: the game's state is the process's.
/// </summary>
internal sealed class GameDevice : IDisposable
{
    private readonly HttpFetcher pages = new(TimeSpan.FromSeconds(5));
    private readonly LocalGameServices services;

    public GameDevice(Uri backend, string? signInName)
    {
        Folder = Path.Combine(Path.GetTempPath(), "skyraid-device-" + Guid.NewGuid().ToString("N"));
        Host = HeadlessHost.WithFixedStep();
        ForgetProcessState();
        Log.Sink = (_, line) =>
        {
            lock (LogLines)
            {
                LogLines.Add(line);
            }
        };
        Settings = new StoredSettings(Folder);
        Skyraid.Platform.Storage.Settings.Use(Settings);
        BackendClient.Configure(new BackendSettings(backend, "SKYRAID"));
        SceneManager.Register(0, "Splash", static _ =>
        {
            new GameObject(nameof(MyProfile)).AddComponent<MyProfile>();
            new GameObject(nameof(CatalogDownload)).AddComponent<CatalogDownload>();
        });
        SceneManager.Register(1, "Base", static _ => { });
        UIContent.Register();
        UIContent.CreateRoot();

        ConnectionStatus.fetcher = pages;
        ConnectionStatus.webHost = backend.AbsoluteUri;
        Watchdog = SplashScene.AddWatchdog();
        Watchdog.hosts = [backend.AbsoluteUri];

        Prompt = new NamedPrompt(signInName);
        services = new LocalGameServices(backend, Folder, Prompt);
        GameServicesMgr.Use(services, backend, pages);
        SignIn = new GameObject(nameof(GameServicesMgr)).AddComponent<GameServicesMgr>();
        SceneManager.LoadScene(0);
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public StoredSettings Settings { get; }

    public ConnectionStatus Watchdog { get; }

    public GameServicesMgr SignIn { get; }

    public NamedPrompt Prompt { get; }

    public List<string> LogLines { get; } = [];

    /// <summary>Runs frames until the condition holds, pausing a moment after each so the backend's answers are in (at most twenty seconds).</summary>
    public void RunUntil(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Host.RunFrame();
            Thread.Sleep(1);
        }

        Assert.True(done(), what + " did not come; the log: " + string.Join(" | ", LogLines));
    }

    public void RunSeconds(double seconds)
    {
        for (var i = 0; i < (int)Math.Ceiling(seconds * 60); i++)
        {
            Host.RunFrame();
            Thread.Sleep(1);
        }
    }

    /// <summary>The start-up road: logged in and the record loaded, then the base scene with its Base screen, as the splash gate opens them.</summary>
    public void ReachTheBase()
    {
        RunUntil(static () => PlayerProfileV2.loaded && Catalog.loaded, "the loaded record and catalog");
        SceneManager.LoadScene(1);
        Host.RunFrame();
        UIScreenManager.Instance!.ShowScreen(ScreenType.Base);
    }

    public void Dispose()
    {
        Engine.Quit();
        Host.RunFrame();
        ForgetProcessState();
        GameServicesMgr.Use(null, null, null);
        GameServicesMgr.userId = null;
        GameServicesMgr.loginKey = null;
        Log.Sink = null;
        services.Dispose();
        pages.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private static void ForgetProcessState()
    {
        if (PlayerProfileV2.server is { } server)
        {
            server.StopApiLoop();
        }

        ConnectionStatus.connected = false;
        ConnectionStatus.paused = false;
        ConnectionStatus.fetcher = null;
        MyProfile.restarting = false;
        MyProfile.forcingSocialLogin = false;
        PlayerProfileV2.loaded = false;
        TitleData.loaded = false;
        Catalog.loaded = false;
        PlayerDataServer.IsConnected = static () => true;
        AddressablePool.isConnected = static () => true;
        GameTime.TimeScale = 1f;
    }
}
