using System.Collections;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Timing;

/// <summary>
/// A running routine of a component: an iterator whose yields say how long to wait. It yields <c>null</c> for the
/// next frame, a <see cref="Wait"/> for frames, game or real seconds, the end of the frame or a condition, another
/// routine or a scene load to wait for its end, or another iterator to run to its end first.
/// </summary>
public sealed class Routine : Wait
{
    private static readonly WaitForFrames NextFrame = new(1);

    private readonly Stack<IEnumerator> stack = new();
    private Wait? waiting;
    private double until;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame => waiting is WaitForEndOfFrame;

    public void Stop() => IsRunning = false;

    internal override double Begin() => 0;

    internal override bool IsOver(double moment) => !IsRunning;

    /// <summary>
    /// Runs the routine on to its next yield if its wait is over; true while it has more to do. Every yield ends the
    /// step, even a wait that is already over, so a loop of zero-second waits costs a frame a turn and never hangs.
    /// </summary>
    internal bool Step(bool endOfFrame)
    {
        if (!IsRunning)
        {
            return false;
        }

        if (waiting is not null)
        {
            if (waiting is WaitForEndOfFrame != endOfFrame || !waiting.IsOver(until))
            {
                return true;
            }

            waiting = null;
        }

        try
        {
            return Advance();
        }
        catch (Exception error)
        {
            // A faulty routine ends here, once, rather than failing again every frame.
            IsRunning = false;
            Log.Error($"a routine of {Owner} failed: {error}");
            return false;
        }
    }

    private bool Advance()
    {
        while (stack.Count > 0 && IsRunning)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            waiting = top.Current as Wait ?? NextFrame;
            until = waiting.Begin();
            return true;
        }

        IsRunning = false;
        return false;
    }
}
