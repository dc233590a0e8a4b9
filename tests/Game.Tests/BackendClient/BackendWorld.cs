using Korvane.Backend;
using Korvane.Backend.Client;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Hosting;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.BackendClient;

/// <summary>
/// The game on a headless host whose frames last 1/60 s of game and real time, its backend client pointed at a
/// <see cref="FakeBackend"/>, and the log collected. Disposing it checks that the backend was asked exactly what
/// the test expected and puts the process-wide hooks back. Make it in the test method, right after
/// <c>Engine.Reset()</c>, never in a test class's constructor: xunit runs the method under a synchronisation
/// context of its own, and the game's continuations must go to the engine's main thread, or its loops run away
/// on the thread pool.
/// </summary>
internal sealed class BackendWorld : IDisposable
{
    public const int FramesPerSecond = 60;

    private readonly List<string> log = [];

    public BackendWorld(bool loggedIn = true, TimeSpan? timeout = null)
    {
        UINetworkWait.FollowTheFacade();
        Host = HeadlessHost.WithFixedStep();
        Log.Sink = (_, line) =>
        {
            lock (log)
            {
                log.Add(line);
            }
        };
        Korvane.Backend.Client.BackendClient.Configure(
            new BackendSettings(new Uri("http://backend.test/"), "SKYRAID") { AppVersion = "9.9.9", Timeout = timeout ?? BackendSettings.DefaultTimeout },
            Backend);
        if (loggedIn)
        {
            Backend.ExpectLogin();
            Run(PlayfabUtils.LoginWithAndroidDeviceID(new LoginWithAndroidDeviceIDRequest { AndroidDeviceId = "device-1", CreateAccount = true }));
        }
    }

    public FakeBackend Backend { get; } = new();

    public HeadlessHost Host { get; }

    public IReadOnlyList<string> LogLines
    {
        get
        {
            lock (log)
            {
                return log.ToArray();
            }
        }
    }

    public UIPopupManager Popups { get; private set; } = null!;

    public UIScreenManager Screens { get; private set; } = null!;

    /// <summary>Makes the rules' title data and catalog the game's, as a login and the catalog download would.</summary>
    public static void LoadGameData()
    {
        TitleData.SetTitleData(RulesFixture.Tables);
        Catalog.SetCatalog(RulesFixture.Kinds);
    }

    /// <summary>
    /// A player of the rules' small game whose periodic checks have nothing to do (no attack, offer reset or
    /// mission slot due), with cash and fuel to spend, at the rules' now.
    /// </summary>
    public static PlayerDataServer QuietPlayer()
    {
        var player = RulesFixture.Player();
        player.time = RulesFixture.Now;
        player.SC = 1000;
        player.FL = 1000;
        player.HC = 50;
        player.fakeAttackData.lastAttackTime = RulesFixture.Now + (365 * 24 * RulesFixture.Hour);
        player.offersData.dailyResetTime = player.offersData.weeklyResetTime = RulesFixture.Now + (365 * 24 * RulesFixture.Hour);
        player.missionsData.current = [new() { cooldownTime = 0, target_amount = 5 }, new() { cooldownTime = 0, target_amount = 5 }];
        return player.Clone<PlayerDataServer>();
    }

    /// <summary>Builds every screen and popup of the build, the network wait among them.</summary>
    public void ShowInterface()
    {
        UIContent.Register();
        var root = UIContent.CreateRoot();
        Screens = root.GetComponent<UIScreenManager>()!;
        Popups = root.GetComponent<UIPopupManager>()!;
        Host.RunFrame();
    }

    /// <summary>The game with its interface and game data, and <paramref name="record"/> loaded as after a login.</summary>
    public void Install(PlayerDataServer record)
    {
        LoadGameData();
        ShowInterface();
        PlayerProfileV2.SetData(record, reloading: false);
    }

    /// <summary>Runs frames until the task is done (at most a minute of game time) and answers its result.</summary>
    public T Run<T>(Task<T> task)
    {
        Host.RunUntil(() => task.IsCompleted, 60 * FramesPerSecond);
        Assert.True(task.IsCompleted, "the task did not end within a minute of frames");
        return task.GetAwaiter().GetResult();
    }

    public void Run(Task task)
    {
        Host.RunUntil(() => task.IsCompleted, 60 * FramesPerSecond);
        Assert.True(task.IsCompleted, "the task did not end within a minute of frames");
        task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Runs frames until the condition holds, pausing briefly between them: a reply the test released comes back
    /// through the transfer's own threads, in real time (at most ten seconds).
    /// </summary>
    public void RunUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Host.RunFrame();
            Thread.Sleep(1);
        }

        Assert.True(done(), "the condition did not come within ten seconds");
    }

    public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds * FramesPerSecond));

    /// <summary>The failure the task ended with, after running frames until it ended.</summary>
    public Exception Failure(Task task)
    {
        Host.RunUntil(() => task.IsCompleted, 60 * FramesPerSecond);
        Assert.True(task.IsFaulted, "the task did not fail");
        return task.Exception!.InnerException!;
    }

    /// <summary>
    /// The failure the task ended with, running frames with short pauses so that a transfer's wall-clock time-out
    /// can pass between them (at most ten seconds).
    /// </summary>
    public Exception FailureInRealTime(Task task)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!task.IsCompleted && DateTime.UtcNow < deadline)
        {
            Host.RunFrame();
            Thread.Sleep(1);
        }

        Assert.True(task.IsFaulted, "the task did not fail within ten seconds");
        return task.Exception!.InnerException!;
    }

    public void Dispose()
    {
        if (PlayerProfileV2.server is { } server)
        {
            server.StopApiLoop();
        }

        PlayerProfileV2.loaded = false;
        PlayerDataServer.IsConnected = static () => true;
        PlayerDataChange.IsLoaded = static () => false;
        RulesContext.SetFallback(null);
        Log.Sink = null;
        Backend.AssertAllAnswered();
    }
}
