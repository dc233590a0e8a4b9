using System.Runtime.CompilerServices;

namespace Skyraid.Platform.Timing;

/// <summary>
/// What a loop on the main thread awaits: one frame, some real time, or one job on a thread-pool worker. It is its
/// own awaiter and its own work item, kept for the loop's life, so a pass queues no new task, delegate or closure;
/// its owner resumes the loop from <see cref="Pump"/> on the main thread once the wait is over or the worker has
/// answered, so every step after an await runs on the main thread. A subclass names its jobs: it writes the job's
/// inputs, calls <see cref="StartJob"/>, and reads the answer <see cref="RunJob"/> left once the loop resumes.
/// </summary>
public abstract class WorkerWait : IThreadPoolWorkItem, ICriticalNotifyCompletion
{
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
    private volatile bool running;
    private bool queued;

    public bool IsCompleted => false;

    public WorkerWait GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => this.continuation = continuation;

    public void UnsafeOnCompleted(Action continuation) => this.continuation = continuation;

    /// <summary>Resumes on the next frame's pump.</summary>
    public WorkerWait NextFrame()
    {
        frame = GameTime.FrameCount;
        return Await(Wait.Frame);
    }

    /// <summary>Resumes once <paramref name="seconds"/> of real time have passed, whatever the time scale.</summary>
    public WorkerWait RealSeconds(double seconds)
    {
        until = GameTime.RealtimeSinceStartup + seconds;
        return Await(Wait.RealTime);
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

    /// <summary>Forgets the waiting loop: it is never resumed. A job already on the worker finishes unread.</summary>
    public void Drop()
    {
        continuation = null;
        waiting = Wait.Nothing;
    }

    void IThreadPoolWorkItem.Execute()
    {
        RunJob();
        running = false;
    }

    /// <summary>Queues the job whose inputs were just written; the loop resumes once the worker has run it.</summary>
    protected WorkerWait StartJob()
    {
        queued = false;
        Queue();
        return Await(Wait.Job);
    }

    /// <summary>The job, on the worker: reads the inputs the main thread wrote and writes its answer.</summary>
    protected abstract void RunJob();

    private WorkerWait Await(Wait wait)
    {
        waiting = wait;
        return this;
    }

    // A job of a dropped loop may still be on the worker; the next one waits for it in the pump, as its inputs are shared.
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
