using System.Collections;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Timing;

/// <summary>
/// A running routine of a component: an iterator whose yields say how long to wait. It yields <c>null</c> for the
/// next frame, a <see cref="Wait"/> for frames, game or real seconds, the end of the frame or a condition, or
/// another iterator to run to its end first.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? waiting;
    private long resumeFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame => waiting is WaitForEndOfFrame;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine on as far as it can go this step; true while it has more to do.</summary>
    internal bool Step(bool endOfFrame)
    {
        if (!IsRunning)
        {
            return false;
        }

        if (GameTime.FrameCount < resumeFrame)
        {
            return true;
        }

        if (waiting is not null)
        {
            if (waiting is WaitForEndOfFrame != endOfFrame || !waiting.IsOver())
            {
                return true;
            }

            waiting = null;
        }

        while (stack.Count > 0 && IsRunning)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait wait:
                    wait.Begin();
                    if (wait.IsOver() && wait is not WaitForEndOfFrame)
                    {
                        continue;
                    }

                    waiting = wait;
                    return true;
                default:
                    resumeFrame = GameTime.FrameCount + 1;
                    return true;
            }
        }

        IsRunning = false;
        return false;
    }
}
