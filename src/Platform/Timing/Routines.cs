using System.Collections;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Timing;

/// <summary>Every running routine, stepped by the frame loop after <c>Tick</c> and again at the end of the frame.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    /// <summary>Runs the body at once up to its first yield, then from the frame loop.</summary>
    internal static Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled || owner.DestroyPending)
        {
            // A routine of an inactive or dying component would never be stepped; it ends at once.
            routine.Stop();
            return routine;
        }

        if (routine.Step(endOfFrame: false))
        {
            Running.Add(routine);
        }

        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var routine in Running)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Steps the routines running when the call began; those they start wait for the next step.</summary>
    internal static void StepAll(bool endOfFrame)
    {
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = Running[i];
            if (routine.Owner.DestroyPending)
            {
                routine.Stop();
                continue;
            }

            if (endOfFrame && !routine.WaitsForEndOfFrame)
            {
                continue;
            }

            routine.Step(endOfFrame);
        }

        Running.RemoveAll(static r => !r.IsRunning);
    }

    internal static void Reset() => Running.Clear();
}
