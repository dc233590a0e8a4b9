namespace Skyraid.Backend.Functions;

/// <summary>
/// The time a queued action is judged at. The game stamps each action with its own reading of the server clock
/// ("client_time") and judged it then: judging it at the same instant makes both copies reach the same timers and
/// seeded outcomes. The stamp counts only when it lies a little behind the backend's own time and not before the
/// player's previous action; otherwise the backend's own time counts. So a stamp can never move a timer forward.
/// </summary>
public static class ActionClock
{
    /// <summary>How far behind the backend's time a stamp may lie: the queue sends actions one after the other.</summary>
    public const long Window = 10_000;

    public static long Effective(long serverNow, long? clientTime, long previous)
    {
        if (clientTime is { } stamp && stamp <= serverNow && stamp >= serverNow - Window && stamp >= previous)
        {
            return stamp;
        }

        return Math.Max(serverNow, previous);
    }
}
