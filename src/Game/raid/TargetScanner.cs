using System.Numerics;
using System.Runtime.CompilerServices;
using Korvane.Base;
using Skyraid.Platform.Timing;

namespace Korvane.Raid;

/// <summary>
/// What the helicopter's scan loop awaits: one frame, some real time, or one scan on a thread-pool worker. It is its
/// own awaiter and its own work item, kept for the helicopter's life, so a pass queues no new task, delegate or
/// closure; the main thread resumes the loop from <see cref="Pump"/> once the wait is over or the worker has
/// answered, so every step after an await runs on the main thread.
/// </summary>
public sealed class TargetScanner : IThreadPoolWorkItem, ICriticalNotifyCompletion
{
    private enum Scan
    {
        EnemyInFront,
        Surpassing,
        NoMoreEnemies,
        AutoAim,
    }

    private enum Wait
    {
        Nothing,
        Frame,
        RealTime,
        Job,
    }

    private Action? continuation;
    private Wait waiting;
    private long frame;
    private double until;

    // The job's inputs, written by the main thread before the worker is queued; the worker only reads them.
    private Scan scan;
    private Vector3 position;
    private float progress;
    private float threshold;
    private BaseObjectState[] buildings = [];
    private BaseObjectState[] decor = [];

    // The job's outputs, written by the worker before it clears the flag, read by the main thread after.
    private bool answer;
    private AimTarget aim;
    private volatile bool running;
    private bool queued;

    /// <summary>The last finished yes-or-no scan's answer.</summary>
    public bool Answer => answer;

    /// <summary>The last finished auto-aim scan's answer.</summary>
    public AimTarget Aim => aim;

    public bool IsCompleted => false;

    public TargetScanner GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => this.continuation = continuation;

    public void UnsafeOnCompleted(Action continuation) => this.continuation = continuation;

    /// <summary>Resumes on the next frame's pump.</summary>
    public TargetScanner NextFrame()
    {
        frame = GameTime.FrameCount;
        return Await(Wait.Frame);
    }

    /// <summary>Resumes once <paramref name="seconds"/> of real time have passed, whatever the time scale.</summary>
    public TargetScanner RealSeconds(double seconds)
    {
        until = GameTime.RealtimeSinceStartup + seconds;
        return Await(Wait.RealTime);
    }

    public TargetScanner HasEnemyInFront(Vector3 pos, BaseObjectState[] obj, float enemyThreshold)
    {
        position = pos;
        buildings = obj;
        threshold = enemyThreshold;
        return Start(Scan.EnemyInFront);
    }

    public TargetScanner SurpassingEnemy(Vector3 pos, BaseObjectState[] obj)
    {
        position = pos;
        buildings = obj;
        return Start(Scan.Surpassing);
    }

    public TargetScanner NoMoreEnemiesInPath(float pathProgress, BaseObjectState[] obj)
    {
        progress = pathProgress;
        buildings = obj;
        return Start(Scan.NoMoreEnemies);
    }

    public TargetScanner GetAutoAimTarget(Vector3 pos, BaseObjectState[] baseObjects, BaseObjectState[] destructibles, float enemyThreshold)
    {
        position = pos;
        buildings = baseObjects;
        decor = destructibles;
        threshold = enemyThreshold;
        return Start(Scan.AutoAim);
    }

    /// <summary>Called by the main thread every frame: resumes the waiting loop once its wait is over.</summary>
    public void Pump()
    {
        if (continuation is null || !Over())
        {
            return;
        }

        var next = continuation;
        continuation = null;
        waiting = Wait.Nothing;
        next();
    }

    /// <summary>Forgets the waiting loop: it is never resumed. A scan already on the worker finishes unread.</summary>
    public void Drop()
    {
        continuation = null;
        waiting = Wait.Nothing;
    }

    void IThreadPoolWorkItem.Execute()
    {
        switch (scan)
        {
            case Scan.EnemyInFront:
                answer = HelicopterTargeting.HasEnemyInFront(position, buildings, threshold);
                break;
            case Scan.Surpassing:
                answer = HelicopterTargeting.SurpassingEnemy(position, buildings);
                break;
            case Scan.NoMoreEnemies:
                answer = HelicopterTargeting.NoMoreEnemiesInPath(progress, buildings);
                break;
            case Scan.AutoAim:
                aim = HelicopterTargeting.GetAutoAimTarget(position, buildings, decor, threshold);
                break;
        }

        running = false;
    }

    private TargetScanner Await(Wait wait)
    {
        waiting = wait;
        return this;
    }

    // A scan of a dropped loop may still be on the worker; the next one waits for it in the pump, as its inputs are shared.
    private TargetScanner Start(Scan job)
    {
        scan = job;
        queued = false;
        Queue();
        return Await(Wait.Job);
    }

    private void Queue()
    {
        if (running)
        {
            return;
        }

        running = true;
        queued = true;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    private bool Over()
    {
        switch (waiting)
        {
            case Wait.Frame:
                return GameTime.FrameCount != frame;
            case Wait.RealTime:
                return GameTime.RealtimeSinceStartup >= until;
            case Wait.Job when !queued:
                Queue();
                return false;
            case Wait.Job:
                return !running;
            default:
                return true;
        }
    }
}
