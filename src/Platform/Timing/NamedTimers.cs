using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Timing;

/// <summary>
/// One-shot calls of components, due after seconds of game time, known by name (several may share one). They run
/// while their component is inactive too, and end with its destruction.
/// </summary>
internal static class NamedTimers
{
    private static readonly List<Entry> Pending = [];
    private static long nextSequence;

    internal static void Schedule(Component owner, string name, float seconds, Action action)
    {
        if (owner.DestroyPending)
        {
            return;
        }

        // A negative or undefined delay means now; an undefined one would otherwise never fall due.
        var delay = seconds > 0f ? seconds : 0f;
        Pending.Add(new Entry(owner, name, GameTime.Time + delay, nextSequence++, action));
    }

    internal static bool IsScheduled(Component owner, string name)
    {
        foreach (var entry in Pending)
        {
            if (entry.Owner == owner && entry.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    internal static bool IsScheduled(Component owner)
    {
        foreach (var entry in Pending)
        {
            if (entry.Owner == owner)
            {
                return true;
            }
        }

        return false;
    }

    internal static void Cancel(Component owner, string name)
    {
        for (var i = Pending.Count - 1; i >= 0; i--)
        {
            if (Pending[i].Owner == owner && Pending[i].Name == name)
            {
                Pending.RemoveAt(i);
            }
        }
    }

    internal static void CancelAll(Component owner)
    {
        for (var i = Pending.Count - 1; i >= 0; i--)
        {
            if (Pending[i].Owner == owner)
            {
                Pending.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Calls every timer that is due, earliest first (in the order scheduled when due together). A timer scheduled by
    /// one of these calls waits for the next frame even when due at once, so a timer that renews itself cannot hang
    /// the frame.
    /// </summary>
    internal static void RunDue()
    {
        if (Pending.Count == 0)
        {
            return;
        }

        var now = GameTime.Time;
        var scheduledBefore = nextSequence;
        while (TakeNextDue(now, scheduledBefore, out var entry))
        {
            try
            {
                entry.Action();
            }
            catch (Exception error)
            {
                Log.Error($"the timer '{entry.Name}' of {entry.Owner} failed: {error}");
            }
        }
    }

    private static bool TakeNextDue(double now, long scheduledBefore, out Entry next)
    {
        var found = -1;
        for (var i = 0; i < Pending.Count; i++)
        {
            var entry = Pending[i];
            if (entry.Due > now || entry.Sequence >= scheduledBefore || entry.Owner.DestroyPending)
            {
                continue;
            }

            if (found < 0 || entry.Due < Pending[found].Due)
            {
                found = i;
            }
        }

        if (found < 0)
        {
            next = default;
            return false;
        }

        next = Pending[found];
        Pending.RemoveAt(found);
        return true;
    }

    internal static void Reset() => Pending.Clear();

    private readonly record struct Entry(Component Owner, string Name, double Due, long Sequence, Action Action);
}
