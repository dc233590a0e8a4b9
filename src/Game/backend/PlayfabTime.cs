using Korvane.Backend.Client;
using Korvane.Core;
using Korvane.Functions;
using Korvane.Json;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Timing;

namespace Korvane.Backend;

/// <summary>
/// The game's current time everywhere: absolute times in the player record are on this clock, never the device's.
/// It starts from the device's UTC time on first use and follows the backend from the first time it reports; a
/// loop asks the backend for its time ("pullInfo") every minute and at once when the game comes back from the
/// background. Only the game reads it; the backend process judges actions with its own clock.
/// </summary>
public class PlayfabTime : AutoSingleton<PlayfabTime>
{
    /// <summary>Read by the singleton base: the clock's object survives scene loads.</summary>
    public static bool dontDestroy = true;

    /// <summary>Milliseconds between two pulls of the backend's time.</summary>
    private const int pullFrecuency = 60000;

    private static readonly PlayfabTimeClock Clock = new(
        static () => GameTime.FrameCount,
        static () => GameTime.RealtimeSinceStartup,
        DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());

    private static CancellationTokenSource? cancelToken;
    private static OrderedDictionary<string, object?>? customParameters;
    private static Action<PulledInfo>? customCallback;

    /// <summary>Unix ms on the backend's clock, the same for every reader within one frame.</summary>
    public static long Timestamp
    {
        get => Clock.Timestamp;
        set => Clock.Timestamp = value;
    }

    /// <summary>
    /// Takes the backend's time <paramref name="t"/> (Unix ms) and restarts the pull loop, whose first pull comes a
    /// minute later. Every pull sends <paramref name="parameters"/> (the same dictionary each time) and hands its
    /// reply to <paramref name="callback"/>.
    /// </summary>
    public static void Init(long t, OrderedDictionary<string, object?>? parameters, Action<PulledInfo>? callback)
    {
        // The clock's object must exist to hear of the game going to the background and coming back.
        _ = Instance;
        Timestamp = t;
        customParameters = parameters;
        customCallback = callback;
        StartLoop(false);
    }

    /// <summary>Replaces the running pull loop by a new one; with <paramref name="getImmediate"/> its first pull goes at once.</summary>
    public static void StartLoop(bool getImmediate)
    {
        cancelToken?.Cancel();
        cancelToken = new CancellationTokenSource();
        _ = Loop(cancelToken.Token, getImmediate);
    }

    public override void OnAppPause(bool paused)
    {
        Clock.Invalidate();
        if (!paused)
        {
            StartLoop(true);
        }
    }

    public override void OnAppQuit() => cancelToken?.Cancel();

    /// <summary>
    /// One pull per minute. Cancellation is seen only after a wait, so a loop replaced while its pull is in flight
    /// still applies that reply before it ends.
    /// </summary>
    private static async Task Loop(CancellationToken token, bool getImmediate)
    {
        if (!getImmediate)
        {
            await RealTimeWait.Milliseconds(pullFrecuency);
        }

        while (true)
        {
            if (!BackendClient.IsClientLoggedIn())
            {
                await RealTimeWait.Milliseconds(100);
            }

            if (Engine.QuitRequested || token.IsCancellationRequested)
            {
                return;
            }

            await Pull();
            await RealTimeWait.Milliseconds(pullFrecuency);
        }
    }

    /// <summary>A failed pull is logged; the clock runs on from the last time the backend gave.</summary>
    private static async Task Pull()
    {
        PulledInfo info;
        try
        {
            info = await PlayfabUtils.ExecuteCloudscript<PulledInfo>(DirectFunctions.PullInfo, customParameters, null, true);
        }
        catch (Exception e)
        {
            Log.Error("the backend's time could not be pulled: " + e.Message);
            return;
        }

        Timestamp = info.playfabTime;
        try
        {
            customCallback?.Invoke(info);
        }
        catch (Exception e)
        {
            Log.Error("the handler of the backend's time failed: " + e);
        }
    }
}
