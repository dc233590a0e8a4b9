namespace Skyraid.Platform.Timing;

/// <summary>
/// One call a worker sent to the main thread, and the worker's wait for it. Whichever comes first wins: the main
/// thread taking the call, or the worker giving up on it; a call given up on is never run.
/// </summary>
internal sealed class SentCall(SendOrPostCallback callback, object? state)
{
    private const int Waiting = 0;
    private const int Taken = 1;
    private const int Abandoned = 2;

    private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int phase = Waiting;

    public Exception? Failure { get; private set; }

    /// <summary>On the main thread: runs the call unless the worker has already given up on it.</summary>
    public void Run()
    {
        if (Interlocked.CompareExchange(ref phase, Taken, Waiting) != Waiting)
        {
            return;
        }

        try
        {
            callback(state);
        }
        catch (Exception error)
        {
            Failure = error;
        }
        finally
        {
            done.SetResult();
        }
    }

    /// <summary>On the worker: true once the call has run; false when it was not taken in time (then it never will be) or did not end in time.</summary>
    public bool Wait(TimeSpan timeout)
    {
        if (done.Task.Wait(timeout))
        {
            return true;
        }

        if (Interlocked.CompareExchange(ref phase, Abandoned, Waiting) == Waiting)
        {
            return false;
        }

        // The main thread took it just as the time ran out: the call is running, and gets as long again to end.
        return done.Task.Wait(timeout);
    }
}
