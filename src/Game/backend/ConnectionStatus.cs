using System.Collections;
using Korvane.Backend.Analytics;
using Korvane.Backend.Client;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Skyraid.Platform.Net;
using Skyraid.Platform.Serialization;
using Skyraid.Platform.Timing;

namespace Korvane.Backend;

/// <summary>
/// The connection watchdog, a service of the splash scene that lives for the whole run. It polls the version page
/// at the start of every loop and the status page every 10 s while connected (backing off while not), and its
/// <see cref="connected"/> is the game's one answer to whether the backend may be called. It tells the player what
/// it finds on the <see cref="overlay"/>, freezes game time while the connection is lost, and asks for the
/// the soft restart when the connection stays lost or the game was away too long. The overlay's and the
/// restart's static entry points stay here, where the login flows and the action queue reach them. Main thread only.
/// </summary>
public sealed partial class ConnectionStatus : SimpleSingleton<ConnectionStatus>
{
    /// <summary>The failed-check count at which the watchdog restarts the game: more than five failures.</summary>
    public const int maxAttempt = 6;

    public const string StatusPage = "status.html";
    public const string VersionPage = "version2.html";

    /// <summary>Real seconds between two status checks while connected.</summary>
    public const float ConnectedPollSeconds = 10f;

    /// <summary>Real seconds in the background after which a return restarts the game: 6 hours.</summary>
    public const double TimeOutSeconds = 21600;

    /// <summary>The game may call the backend: the last status check answered "ok".</summary>
    public static bool connected;

    /// <summary>Real time (seconds since the loop started) of the last move to the background; also set at creation.</summary>
    public static double pauseTime;

    /// <summary>The application is in the background.</summary>
    public static bool paused;

    /// <summary>The web host of the status and version pages, ending in "/"; set by the host before the splash scene loads.</summary>
    public static string webHost = "";

    /// <summary>Fetches the pages; set by the host before the splash scene loads.</summary>
    public static HttpFetcher? fetcher;

    /// <summary>The screens drawn above everything, set by the splash scene.</summary>
    public IConnectionOverlay? overlay;

    /// <summary>The soft restart this watchdog asks for, on the same object; set by the splash scene.</summary>
    public IRestart? softRestart;

    /// <summary>When set, the version page is not fetched, and a new version or maintenance does not end the loop.</summary>
    public bool versionCheckOverride;

    /// <summary>Failed checks since the last "ok".</summary>
    public int attempt;

    /// <summary>A new version or maintenance was reported: the loop ends, for the rest of the run.</summary>
    public bool newVersionExist;

    /// <summary>The index into <see cref="hosts"/> of the host in use.</summary>
    public int currentHost;

    /// <summary>The base addresses of the status host, each ending in "/".</summary>
    public string[] hosts = [webHost];

    /// <summary>The account of the platform identity, shown by the account-exists overlay.</summary>
    public Json.PlayerInfoSmall? otherAccountInfo;

    /// <summary>Completed, and forgotten, when the watchdog next turns connected; made by the first to wait for it.</summary>
    private static TaskCompletionSource? turningConnected;

    // Only for the cache-busting query; nothing random that matters comes from here.
    private readonly Random random = new();

    private readonly WaitForRealSeconds connectedPoll = new(ConnectedPollSeconds);

    private StatusProbe? probe;

    private bool started;
    private bool listening;

    /// <summary>Bumped by every start of the loop, so a loop replaced while it ran ends at its next step.</summary>
    private int loopRun;

    /// <summary>Run by <see cref="Restart"/>; each subscriber adds itself (the action queue's stop, the screens, the base).</summary>
    public static event Action onRestart = static () => { };

    /// <summary>Runs every subscriber of <see cref="onRestart"/>: the soft restart calls it once it has unloaded what it must.</summary>
    public static void RaiseRestart() => onRestart();

    /// <summary>True only until the return from more than 6 hours in the background has been handled.</summary>
    public static bool TimeOut => paused && GameTime.RealtimeSinceStartup - pauseTime > TimeOutSeconds;

    public override void OnCreate()
    {
        base.OnCreate();

        // A duplicate brought by a reload of the splash scene is gone by now; it still marks the start.
        pauseTime = GameTime.RealtimeSinceStartup;
        MyAnalytics.TrackAppStart();
        if (!IsAlive)
        {
            return;
        }

        listening = true;
        PlayerDataServer.IsConnected = static () => connected;
        AddressablePool.isConnected = static () => connected;
        PlayfabUtils.OnSessionRefused += RestartOnRefusedSession;
        CatalogDownload.OnFailed += ShowLoadFailed;
    }

    public override void OnStart()
    {
        StartMainLoop();
        started = true;
    }

    public override void OnAppPause(bool goingToBackground)
    {
        if (!started)
        {
            return;
        }

        if (goingToBackground)
        {
            pauseTime = GameTime.RealtimeSinceStartup;
            paused = true;
            return;
        }

        if (TimeOut)
        {
            paused = false;
            Restart();
            return;
        }

        // Every return asks for the version page again.
        paused = false;
        StartMainLoop();
    }

    /// <summary>
    /// Shows an overlay screen, unless a freezing one is up. NewVersion, UnderMaintenance, OtherLogin, AccountExist,
    /// Banned and LoadFailed freeze the overlay, as does <paramref name="forceFreeze"/>.
    /// </summary>
    public static void ShowScreen(CSSreen screen, bool forceFreeze) => Instance?.overlay?.Show(screen, forceFreeze);

    /// <summary>Hides the overlay unless it is frozen (or <paramref name="force"/> is set); the freeze itself stands.</summary>
    public static void HideAll(bool force) => Instance?.overlay?.Hide(force);

    /// <summary>The login flows hand their error messages here; the player cannot act on them, so they are dropped.</summary>
    public static void ShowDebugPopup(string text)
    {
    }

    /// <summary>
    /// True when the game must be updated: a build above this one's stops the game on the NewVersion overlay and ends
    /// all polling for the run.
    /// </summary>
    public static bool CheckNewVersion(BackendVersion v)
    {
        ArgumentNullException.ThrowIfNull(v);
        if (v.android <= Const.forceUpdateVersion)
        {
            return false;
        }

        Instance?.StopForNewVersion();
        return true;
    }

    /// <summary>
    /// Completes on the main thread when the watchdog turns connected (at once when it is), so the start-up goes on
    /// the frame the backend answers "ok" instead of at the next look of a poll.
    /// </summary>
    public static Task WhenConnected()
    {
        if (connected)
        {
            return Task.CompletedTask;
        }

        turningConnected ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return turningConnected.Task;
    }

    /// <summary>Shows the account the player's platform identity belongs to, once the player's own record is loaded.</summary>
    public static async Task ShowOtherAccount(Json.PlayerInfoSmall info)
    {
        if (Instance is not { overlay.Frozen: false } watchdog)
        {
            return;
        }

        watchdog.otherAccountInfo = info;
        while (!PlayerProfileV2.loaded)
        {
            await RealTimeWait.Milliseconds(100);
            if (Engine.QuitRequested)
            {
                return;
            }
        }

        ShowScreen(CSSreen.AccountExist, false);
    }

    /// <summary>
    /// The soft restart (the soft restart), with the watchdog's loop started anew after it. Maintenance and a
    /// new version are not left by it; an overlay on show stays until the next "ok".
    /// </summary>
    public static void Restart() => Instance?.RestartGame();

    /// <summary>The address of a page with a query of twenty random digits, so no cache answers for the host.</summary>
    public string RandomizeUrl(string url) => StatusProbe.RandomizeUrl(url, random);

    /// <summary>Fetches the pages off the main thread; made at the first check, ended with the watchdog.</summary>
    private StatusProbe Probe => probe ??= new StatusProbe();

    protected override void DestroyBehaviour()
    {
        probe?.Dispose();
        probe = null;
        if (!listening)
        {
            return;
        }

        PlayfabUtils.OnSessionRefused -= RestartOnRefusedSession;
        CatalogDownload.OnFailed -= ShowLoadFailed;
    }

    /// <summary>Real seconds to wait after a failed check: half a second more per failure, from 1 s up to 30 s.</summary>
    private static float BackOff(int failures) => Math.Clamp((failures + 1) * 0.5f, 0.5f, 30f);

    private static void RestartOnRefusedSession(PlayFabErrorCode code) => Restart();

    private static void ShowLoadFailed() => ShowScreen(CSSreen.LoadFailed, false);

    private void StartMainLoop()
    {
        loopRun++;
        StopAllRoutines();
        StartRoutine(MainLoop(loopRun));
    }

    private IEnumerator MainLoop(int run)
    {
        // The checks are written out here rather than as routines of their own, so a check every few seconds
        // makes nothing new on the main thread.
        while (!versionCheckOverride)
        {
            Ask(VersionPage);
            yield return Probe.Finished;
            if (Probe.Answer is { } version)
            {
                CheckNewVersion(ReadVersion(version));
                break;
            }

            if (!NextHost())
            {
                // Not asked again before the loop's next start.
                Failed();
                break;
            }
        }

        while (run == loopRun)
        {
            if (newVersionExist && !versionCheckOverride)
            {
                yield break;
            }

            if (attempt >= maxAttempt && !Utils.InSplash)
            {
                // The restart starts a loop of its own.
                RestartGame();
                yield break;
            }

            while (true)
            {
                Ask(StatusPage);
                yield return Probe.Finished;
                if (Probe.Answer is { } status)
                {
                    OnStatus(status);
                    break;
                }

                if (!NextHost())
                {
                    Failed();
                    break;
                }
            }

            if (run != loopRun)
            {
                yield break;
            }

            if (connected)
            {
                if (GameTime.TimeScale < 1f)
                {
                    GameTime.TimeScale = 1f;
                }

                yield return connectedPoll;
            }
            else
            {
                // Game time stands still while the backend cannot confirm anything; the waits here count real time.
                GameTime.TimeScale = 0f;
                yield return new WaitForRealSeconds(BackOff(attempt));
            }
        }
    }

    /// <summary>The whole body, compared exactly: "ok" is up, "um" is maintenance, anything else a failed check on the same host.</summary>
    private void OnStatus(string body)
    {
        switch (body)
        {
            case "ok":
                connected = true;
                if (attempt >= maxAttempt)
                {
                    RestartGame();
                }

                attempt = 0;
                overlay?.Hide(false);
                TellConnected();
                break;
            case "um":
                Show(CSSreen.UnderMaintenance, false);
                connected = false;

                // Nothing clears it for the rest of the run: the loop ends after its next wait.
                newVersionExist = true;
                break;
            default:
                Show(CSSreen.NotConnected, false);
                connected = false;
                attempt++;
                break;
        }
    }

    private static void TellConnected()
    {
        var waiting = turningConnected;
        turningConnected = null;
        waiting?.TrySetResult();
    }

    /// <summary>Every host failed: the check counts as failed and the next one starts at the first host.</summary>
    private void Failed()
    {
        Show(CSSreen.NotConnected, false);
        attempt++;
        connected = false;
        currentHost = 0;
    }

    /// <summary>Moves on to the next host; false when the one that failed was the last.</summary>
    private bool NextHost()
    {
        if (currentHost >= hosts.Length - 1)
        {
            return false;
        }

        currentHost++;
        return true;
    }

    /// <summary>Asks the probe for a page of the host in use; with no host set up the answer is a failure.</summary>
    private void Ask(string page) =>
        Probe.Ask(currentHost < hosts.Length ? fetcher : null, currentHost < hosts.Length ? hosts[currentHost] : "", page);

    /// <summary>The version page's builds; a body that does not read as JSON names no new version.</summary>
    private static BackendVersion ReadVersion(string body)
    {
        try
        {
            return JsonUtility.FromJson<BackendVersion>(body) ?? new BackendVersion();
        }
        catch (System.Text.Json.JsonException)
        {
            return new BackendVersion();
        }
    }

    private void StopForNewVersion()
    {
        Show(CSSreen.NewVersion, false);
        connected = false;
        newVersionExist = true;

        // Nothing polls any more; only the store and quit buttons remain.
        loopRun++;
        StopAllRoutines();
    }

    private void Show(CSSreen screen, bool forceFreeze) => overlay?.Show(screen, forceFreeze);

    /// <summary>The watchdog's part of the soft restart: offline until the next check, which the fresh loop makes at once.</summary>
    private void RestartGame()
    {
        connected = false;
        softRestart?.Run();
        attempt = 0;
        StartMainLoop();
    }
}
