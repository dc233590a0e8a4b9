using Korvane.Backend.Client;
using Korvane.PlayerData;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Backend;

/// <summary>
/// The server copy of the player record: only what the backend has confirmed. Its actions apply no rule; each one
/// queues the action as a named server function call and returns at once. <see cref="ApiLoop"/> sends the calls
/// strictly one at a time, in order, and merges each reply into this copy. A failed call drops the whole queue.
/// Main thread only.
/// </summary>
public partial class PlayerDataServer : PlayerDataBase
{
    /// <summary>Queue length from which every further queuing raises <see cref="OnQueueLimitReached"/>.</summary>
    private const int maxCount = 5;

    /// <summary>Calls waiting to be sent; the head stays queued until its call has finished.</summary>
    private readonly Queue<ApiCall> apiQueue = new();

    /// <summary>Set by the merges that add a building or a helicopter; handed to <see cref="OnQueueEnded"/>.</summary>
    private bool newItemAdded;

    private bool stopped;

    /// <summary>Raised once when the queue has become empty after one or more calls ran (also after a failure).</summary>
    public event Action<bool> OnQueueEnded = static _ => { };

    /// <summary>Raised by <see cref="Enqueue"/> whenever the queue then holds <see cref="maxCount"/> calls or more.</summary>
    public event Action OnQueueLimitReached = static () => { };

    /// <summary>Raised after a failure that calls for reloading all player data.</summary>
    public event Action OnCloudScriptError = static () => { };

    /// <summary>
    /// Whether the game is connected: while it answers false nothing is sent and queued calls wait with the time
    /// they were queued at. The connection watchdog sets it; with no watchdog the game counts as connected.
    /// </summary>
    public static Func<bool> IsConnected { get; set; } = static () => true;

    /// <summary>Calls queued or in flight.</summary>
    public int QueuedCalls => apiQueue.Count;

    /// <summary>Appends a call; it goes out when every call before it has finished.</summary>
    public void Enqueue(ApiCall call)
    {
        apiQueue.Enqueue(call);
        if (apiQueue.Count >= maxCount)
        {
            OnQueueLimitReached();
        }
    }

    /// <summary>Starts the loop that sends the queued calls; it runs until its first wait, then this returns.</summary>
    public void ApiLoop() => _ = RunApiLoop();

    /// <summary>Stops the loop for good and drops every queued call; a call in flight still completes and is merged.</summary>
    public void StopApiLoop()
    {
        stopped = true;
        apiQueue.Clear();
    }

    /// <summary>Completes once the queue is empty: every queued call has finished or was dropped.</summary>
    public async Task WaitForQueue()
    {
        while (apiQueue.Count > 0)
        {
            await RealTimeWait.NextFrame();
        }
    }

    private async Task RunApiLoop()
    {
        var running = false;
        while (!stopped && !Engine.QuitRequested)
        {
            if (!IsConnected())
            {
                await RealTimeWait.NextFrame();
                continue;
            }

            if (apiQueue.Count == 0)
            {
                if (running)
                {
                    running = false;
                    RaiseQueueEnded();
                }

                await RealTimeWait.NextFrame();
                continue;
            }

            running = true;
            await Send(apiQueue.Peek());
        }
    }

    /// <summary>
    /// Sends one call and merges its reply. A failure drops it and every call behind it, never sent; a refusal of
    /// the backend and the codes of a backend fault reload everything, any other failure rolls the client copy back.
    /// </summary>
    private async Task Send(ApiCall call)
    {
        try
        {
            await call.action(call.args);

            // A stop while the call was in flight may have emptied the queue already.
            if (apiQueue.Count > 0)
            {
                apiQueue.Dequeue();
            }
        }
        catch (Exception e)
        {
            apiQueue.Clear();
            if (CallsForReload(e))
            {
                OnCloudScriptError();
            }

            Log.Error("a backend call failed and the calls queued behind it were dropped: " + e);
        }
    }

    private void RaiseQueueEnded()
    {
        try
        {
            OnQueueEnded(newItemAdded);
        }
        catch (Exception)
        {
            // A failing subscriber must not stop the queue; the next drain brings the copies in line again.
        }

        newItemAdded = false;
    }

    private static bool CallsForReload(Exception e) => e switch
    {
        CloudScriptException => true,
        PlayfabUtils.PlayFabException failure => failure.error.Error is PlayFabErrorCode.JavascriptException
            or PlayFabErrorCode.InternalServerError
            or PlayFabErrorCode.CloudScriptExecutionTimeLimitExceeded
            or PlayFabErrorCode.CloudScriptAPIRequestCountExceeded
            or PlayFabErrorCode.CloudScriptAPIRequestError
            or PlayFabErrorCode.CloudScriptHTTPRequestError,
        _ => false,
    };
}
