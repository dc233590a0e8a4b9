using Korvane.Backend;
using Korvane.Backend.Client;
using Korvane.Core.Pools;
using Korvane.Core.UI.Connection;
using Korvane.GameData;
using Korvane.Startup;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Net;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Platform.Timing;
using Skyraid.Tests.Game.BackendClient;
using Skyraid.Tests.Game.Content;

namespace Skyraid.Tests.Game.StartUp;

/// <summary>
/// The start-up's services on a headless host whose frames last 1/60 s: two empty scenes in the build (the splash
/// at 0, the base at 1), the connection watchdog with its overlay polling a <see cref="StatusHost"/>, the backend
/// client on a <see cref="FakeBackend"/>, and the stored settings in a fresh folder. Disposing it checks that the
/// backend was asked exactly what the test expected and puts the process-wide state back.
/// </summary>
internal sealed class StartUpWorld : IDisposable
{
    public const string WebHost = "http://pages.test/";
    public const int FramesPerSecond = 60;

    private readonly HttpFetcher pages;
    private readonly TemporaryFolder folder = new();

    public StartUpWorld(bool inBase, string[]? hosts = null, Action<StatusHost>? pagesFirst = null)
    {
        Host = HeadlessHost.WithFixedStep();
        ForgetProcessState();
        Log.Sink = static (_, _) => { };
        pagesFirst?.Invoke(Pages);
        pages = new HttpFetcher(TimeSpan.FromSeconds(5), Pages);
        Settings = new StoredSettings(folder.Path);
        Skyraid.Platform.Storage.Settings.Use(Settings);
        Korvane.Backend.Client.BackendClient.Configure(new BackendSettings(new Uri("http://backend.test/"), "SKYRAID"), Backend);
        SceneManager.Register(0, "Splash", _ => SplashLoads++);
        SceneManager.Register(1, "Base", static _ => { });
        SceneManager.LoadScene(inBase ? 1 : 0);
        SplashLoads = 0;

        ConnectionStatus.fetcher = pages;
        ConnectionStatus.webHost = WebHost;
        Watchdog = SplashScene.AddWatchdog();
        Watchdog.hosts = hosts ?? [WebHost];
    }

    public HeadlessHost Host { get; }

    public StatusHost Pages { get; } = new();

    public FakeBackend Backend { get; } = new();

    public ConnectionStatus Watchdog { get; }

    public ConnectionOverlay Screens => (ConnectionOverlay)Watchdog.overlay!;

    public SoftRestart Restarter => (SoftRestart)Watchdog.softRestart!;

    public StoredSettings Settings { get; }

    public string SettingsFile => Settings.FilePath;

    /// <summary>How often the splash scene was loaded since the start: every soft restart loads it once.</summary>
    public int SplashLoads { get; private set; }

    public ConnectionStatus.CSSreen? Overlay => Screens.Showing;

    /// <summary>Runs frames for that many seconds, pausing a moment after each so a page's answer is in by the next.</summary>
    public void RunSeconds(double seconds)
    {
        for (var i = 0; i < (int)Math.Ceiling(seconds * FramesPerSecond); i++)
        {
            Host.RunFrame();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames until the condition holds, at most two minutes of game time and ten seconds of real time.</summary>
    public void RunUntil(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        for (var i = 0; i < 120 * FramesPerSecond && !done() && DateTime.UtcNow < deadline; i++)
        {
            Host.RunFrame();
            Thread.Sleep(1);
        }

        Assert.True(done(), what + " did not come");
    }

    public void Dispose()
    {
        // The session saves the settings when it goes: now, while their folder is still there.
        Engine.Quit();
        if (MyProfile.Instance is { } session)
        {
            GameObject.DestroyImmediate(session.GameObject);
        }

        ForgetProcessState();
        Log.Sink = null;
        pages.Dispose();
        folder.Dispose();
        Backend.AssertAllAnswered();
    }

    private static void ForgetProcessState()
    {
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
