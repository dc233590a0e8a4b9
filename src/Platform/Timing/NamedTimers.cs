using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Timing;

/// <summary>One-shot calls of components, due after seconds of game time, known by name.</summary>
internal static class NamedTimers
{
    private static readonly List<Entry> Pending = [];

    internal static void Schedule(Component owner, string name, float seconds, Action action) =>
        Pending.Add(new Entry(owner, name, GameTime.Time + Math.Max(seconds, 0f), action));

    internal static bool IsScheduled(Component owner, string name) => Pending.Exists(e => e.Owner == owner && e.Name == name);

    internal static bool IsScheduled(Component owner) => Pending.Exists(e => e.Owner == owner);

    internal static void Cancel(Component owner, string name) => Pending.RemoveAll(e => e.Owner == owner && e.Name == name);

    internal static void CancelAll(Component owner)
    {
        if (Pending.Count > 0)
        {
            Pending.RemoveAll(e => e.Owner == owner);
        }
    }

    /// <summary>Calls every timer that is due, in the order they were scheduled.</summary>
    internal static void RunDue()
    {
        if (Pending.Count == 0)
        {
            return;
        }

        var now = GameTime.Time;
        for (var i = 0; i < Pending.Count;)
        {
            var entry = Pending[i];
            if (entry.Due > now || entry.Owner.DestroyPending)
            {
                i++;
                continue;
            }

            Pending.RemoveAt(i);
            entry.Action();
        }
    }

    internal static void Reset() => Pending.Clear();

    private sealed record Entry(Component Owner, string Name, double Due, Action Action);
}
