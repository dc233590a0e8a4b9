using Skyraid.Platform.Diagnostics;

namespace Skyraid.Platform.Timing;

/// <summary>
/// A call the frame loop makes again and again, each time once <see cref="Interval"/> seconds of real time have
/// passed since the last one ended, until it is stopped or the engine is reset. It counts real time, so it goes on
/// while game time is frozen, and it needs no component: it serves the game's services that outlive every scene.
/// One pass costs no allocation, so a call that allocates nothing itself keeps its frames free of garbage.
/// </summary>
public sealed class RepeatingCall
{
    private static readonly List<RepeatingCall> Running = [];

    private readonly Action call;
    private double due;

    private RepeatingCall(double interval, Action call)
    {
        Interval = interval;
        this.call = call;
        due = GameTime.RealtimeSinceStartup + interval;
    }

    public double Interval { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Starts calling <paramref name="call"/> every <paramref name="seconds"/> of real time, the first time that long from now.</summary>
    public static RepeatingCall Every(double seconds, Action call)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        ArgumentNullException.ThrowIfNull(call);
        var repeating = new RepeatingCall(seconds, call);
        Running.Add(repeating);
        return repeating;
    }

    /// <summary>No further call is made; one under way goes on to its end.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Makes the calls that are due, in the order they were started; one started by them waits for its interval.</summary>
    internal static void RunDue()
    {
        var count = Running.Count;
        if (count == 0)
        {
            return;
        }

        // Bounded by the list too: a call that resets the engine empties it.
        for (var i = 0; i < count && i < Running.Count; i++)
        {
            Running[i].RunIfDue();
        }

        Running.RemoveAll(static r => !r.IsRunning);
    }

    internal static void Reset() => Running.Clear();

    private void RunIfDue()
    {
        if (!IsRunning || GameTime.RealtimeSinceStartup < due)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception error)
        {
            Log.Error($"a repeating call failed: {error}");
        }

        due = GameTime.RealtimeSinceStartup + Interval;
    }
}
