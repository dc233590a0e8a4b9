namespace Korvane.Backend;

/// <summary>
/// The backend's time extrapolated with a real-time counter: the last time the backend reported plus the real time
/// elapsed since it was set. The value is worked out at most once per frame, so every reader within a frame sees
/// the same time; setting a new time takes effect at the next read, even within the frame.
/// </summary>
public sealed class PlayfabTimeClock
{
    private readonly Func<long> frame;
    private readonly Func<double> realSeconds;

    private long _timestamp;
    private double _timestampSetTime;
    private long cachedTimestamp;
    private long cachedFrame;
    private bool cached;

    /// <param name="frame">the number of the running frame.</param>
    /// <param name="realSeconds">real time in seconds since an arbitrary start.</param>
    /// <param name="start">the time, Unix ms, to run from until the backend reports one.</param>
    public PlayfabTimeClock(Func<long> frame, Func<double> realSeconds, long start)
    {
        this.frame = frame;
        this.realSeconds = realSeconds;
        Timestamp = start;
    }

    /// <summary>Milliseconds since the Unix epoch on the backend's clock.</summary>
    public long Timestamp
    {
        get
        {
            var now = frame();
            if (!cached || cachedFrame != now)
            {
                // A counter that went backwards (read before the last set) counts as no time elapsed.
                var elapsed = Math.Max(0.0, realSeconds() - _timestampSetTime);
                cachedTimestamp = _timestamp + (long)(elapsed * 1000.0);
                cachedFrame = now;
                cached = true;
            }

            return cachedTimestamp;
        }

        set
        {
            _timestamp = value;
            _timestampSetTime = realSeconds();
            cached = false;
        }
    }

    /// <summary>Makes the next read work the time out afresh, even within the frame (the game came back from the background).</summary>
    public void Invalidate() => cached = false;
}
