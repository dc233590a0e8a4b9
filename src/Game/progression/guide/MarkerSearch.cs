using System.Numerics;
using System.Runtime.CompilerServices;
using Korvane.Base;
using Skyraid.Platform.Timing;

namespace Korvane.Progression.Guide;

/// <summary>
/// What the raid marker's loop awaits: one frame, some real time, or one search for the nearest building on a
/// thread-pool worker. It is its own awaiter and its own work item, kept for the marker's life, so a cycle queues
/// no task, delegate or closure; the marker resumes the loop from <see cref="Pump"/> on the main thread once the
/// wait is over or the worker has answered.
/// </summary>
public sealed class MarkerSearch : IThreadPoolWorkItem, ICriticalNotifyCompletion
{
    private enum Wait
    {
        Nothing,
        Frame,
        RealTime,
        Search,
    }

    private Action? continuation;
    private Wait waiting;
    private long frame;
    private double until;

    // Written by the main thread before the worker is queued; the worker only reads them.
    private Vector3 position;
    private BaseObjectState[] buildings = [];

    // Written by the worker before it clears the flag, read by the main thread after.
    private (bool Found, Vector3 Position) answer;
    private volatile bool running;
    private bool queued;

    /// <summary>The last finished search's answer.</summary>
    public (bool Found, Vector3 Position) Answer => answer;

    public bool IsCompleted => false;

    public MarkerSearch GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => this.continuation = continuation;

    public void UnsafeOnCompleted(Action continuation) => this.continuation = continuation;

    public MarkerSearch NextFrame()
    {
        frame = GameTime.FrameCount;
        waiting = Wait.Frame;
        return this;
    }

    /// <summary>Resumes once <paramref name="seconds"/> of real time have passed, whatever the time scale.</summary>
    public MarkerSearch RealSeconds(double seconds)
    {
        until = GameTime.RealtimeSinceStartup + seconds;
        waiting = Wait.RealTime;
        return this;
    }

    /// <summary>Looks for the building nearest <paramref name="from"/> on a worker; the array is only read there.</summary>
    public MarkerSearch Closest(Vector3 from, BaseObjectState[] baseObjects)
    {
        position = from;
        buildings = baseObjects;
        queued = false;
        waiting = Wait.Search;
        return this;
    }

    /// <summary>Called by the main thread every frame: resumes the waiting loop once its wait is over.</summary>
    public void Pump()
    {
        if (continuation is null || !Over())
        {
            return;
        }

        var next = continuation;
        Drop();
        next();
    }

    /// <summary>Forgets the waiting loop: it is never resumed. A search already on the worker finishes unread.</summary>
    public void Drop()
    {
        continuation = null;
        waiting = Wait.Nothing;
    }

    void IThreadPoolWorkItem.Execute()
    {
        answer = FTUEBuildingCTA.GetClosestBuilding(position, buildings);
        running = false;
    }

    private bool Over()
    {
        switch (waiting)
        {
            case Wait.Frame:
                return GameTime.FrameCount != frame;
            case Wait.RealTime:
                return GameTime.RealtimeSinceStartup >= until;
            case Wait.Search when !queued:
                // A search of a dropped loop may still be on the worker; this one waits for it, as the inputs are shared.
                if (!running)
                {
                    running = true;
                    queued = true;
                    ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
                }

                return false;
            case Wait.Search:
                return !running;
            default:
                return true;
        }
    }
}
