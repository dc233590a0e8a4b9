using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Startup;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Net;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.EndToEnd.StartUp;

/// <summary>
/// The whole game in this process, with no window, started the way the desktop starts it (the data folder's
/// settings, the backend's address, the scenes, then the splash scene), on a headless host whose frames last 1/60 s
/// of game and real time each, run with a short pause between them so the real backend's answers come in. Every
/// process-wide state a run leaves behind is put back when it is disposed, so the next run starts as a new process would.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly HttpFetcher pages;
    private readonly List<string> log = [];
    private readonly List<string> errors = [];

    /// <param name="pageHandler">What sends the watchdog's pages and the downloads; a plain socket handler unless given.</param>
    public HeadlessGame(string dataFolder, Uri backend, HttpMessageHandler? pageHandler = null)
    {
        pages = new HttpFetcher(HttpFetcher.DefaultTimeout, pageHandler ?? new SocketsHttpHandler());
        Host = HeadlessHost.WithFixedStep();
        Driver = UIDriver.For(Host);
        ForgetEarlierRuns();
        Log.Sink = (severity, line) =>
        {
            lock (log)
            {
                log.Add(line);
                if (severity == LogSeverity.Error)
                {
                    errors.Add(line);
                }
            }
        };
        Settings.Configure(dataFolder);
        StartUpConfiguration.Apply(dataFolder, backend, pages);
        GameScenes.Register();
        SceneManager.SceneLoaded += CountSplashLoads;
        SceneManager.LoadScene(GameScenes.SplashIndex);
    }

    public HeadlessHost Host { get; }

    /// <summary>Every line the game logged as an error since it started.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (log)
            {
                return errors.ToArray();
            }
        }
    }

    /// <summary>The player's hands on the game's own screens: taps, drags and keys through the same input as the mouse.</summary>
    public UIDriver Driver { get; }

    /// <summary>How often the splash scene was loaded since the start: every soft restart loads it once more.</summary>
    public int SplashLoads { get; private set; }

    /// <summary>The base scene is open on a loaded record.</summary>
    public static bool InBase => SceneManager.ActiveScene.BuildIndex == GameScenes.BaseIndex && PlayerProfileV2.loaded;

    /// <summary>The watchdog's overlay screen on show, none while hidden.</summary>
    public static ConnectionStatus.CSSreen? Overlay => ConnectionStatus.Instance?.overlay?.Showing;

    /// <summary>Runs frames until the condition holds; fails, with the game's last log lines, after <see cref="Patience"/>.</summary>
    public void RunUntil(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!done() && DateTime.UtcNow < deadline)
        {
            Host.RunFrame();
            Thread.Sleep(1);
        }

        Assert.True(done(), what + " did not come within " + Patience.TotalSeconds + " s; the log ends:\n" + string.Join('\n', LastLogLines(20)));
    }

    /// <summary>Runs that many frames, with the same pause between them.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        // As a quit would: every loop ends at its next look, and the settings reach the disk. The session goes now,
        // while its data folder is still there, rather than with the next run's engine.
        Engine.Quit();
        Settings.Save();
        if (MyProfile.Instance is { } session)
        {
            GameObject.DestroyImmediate(session.GameObject);
        }
        ForgetEarlierRuns();
        Log.Sink = null;
        pages.Dispose();
    }

    /// <summary>
    /// The game's static state, as a new process starts with it: nothing connected, logged in or loaded, no download
    /// done, no pools or asset folders filled, and the hooks the watchdog and the record set back to their defaults.
    /// </summary>
    private static void ForgetEarlierRuns()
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
        PlayerDataChange.IsLoaded = static () => false;
        PlayerDataServer.IsConnected = static () => true;
        AddressablePool.isConnected = static () => true;
        RulesContext.SetFallback(null);
        AddressablePool.ResetDownload();
        AddressablePool.Clear();
        SimplePool.Clear();
        ResourceFolders.Clear();
        GameTime.TimeScale = 1f;
    }

    private void CountSplashLoads(Scene scene)
    {
        if (scene.BuildIndex == GameScenes.SplashIndex)
        {
            SplashLoads++;
        }
    }

    private string[] LastLogLines(int count)
    {
        lock (log)
        {
            return log.TakeLast(count).ToArray();
        }
    }
}
