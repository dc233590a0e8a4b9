using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Tweens;

/// <summary>
/// A value changing over time: it starts after its delay (its start value is read then), runs its loops, and
/// ends complete or killed. It advances once per frame after the routines, by scaled time unless told to ignore
/// the time scale. Settings are made with the chained methods of <see cref="TweenSettings"/> right after creation.
/// </summary>
public abstract class Tween
{
    private TaskCompletionSource? completion;
    private bool reachedEnd;

    protected Tween(float duration) => Duration = Math.Max(0f, duration);

    /// <summary>The object the tween changes; tweens are found and killed by it, and stop when it is destroyed.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>How many loops to play; -1 for no end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Advances by real time, so it runs on while the game is paused (time scale 0).</summary>
    public bool IgnoresTimeScale { get; internal set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds played, the delay included.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The delay has passed and the start value has been read.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>The sequence that plays this tween, if it is part of one.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>The delay and every loop; infinite with endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + ((double)Duration * Loops);

    internal Action? CompletedCallback { get; set; }

    /// <summary>Stops the tween where it is, or, with <paramref name="complete"/>, jumps to its end first and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
            return;
        }

        End(complete: false);
    }

    /// <summary>Jumps to the end (of the current loop, when the loops never end) and completes.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        if (Loops < 0)
        {
            RenderLoopEnd();
        }
        else
        {
            Render(TotalDuration);
        }

        End(complete: true);
    }

    /// <summary>A task that ends when the tween completes or is killed (or its target is destroyed), so an awaiting caller never hangs.</summary>
    public Task AwaitCompletion()
    {
        if (!IsActive)
        {
            return Task.CompletedTask;
        }

        completion ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return completion.Task;
    }

    /// <summary>For a routine to yield: waits until the tween is no longer active.</summary>
    public Wait WaitForCompletion() => new WaitUntil(() => !IsActive);

    /// <summary>Reads the start value; called once, when the delay has passed.</summary>
    protected abstract void Begin();

    /// <summary>Applies the eased progress of the current loop (0 at its start value, 1 at its end value).</summary>
    protected abstract void Evaluate(float eased);

    /// <summary>Called when the tween ends for any reason.</summary>
    private protected virtual void OnEnded()
    {
    }

    /// <summary>Plays on by <paramref name="delta"/> seconds; the tween completes once it reaches its total duration.</summary>
    internal void Advance(double delta)
    {
        if (!IsActive)
        {
            return;
        }

        var time = Math.Min(Elapsed + delta, TotalDuration);
        Render(time);
        if (time >= TotalDuration)
        {
            End(complete: true);
        }
    }

    /// <summary>Shows the tween at a time of its own (a sequence playing it); its completion callback runs each time it reaches its end going forward.</summary>
    internal void RenderInSequence(double time)
    {
        if (!IsActive)
        {
            return;
        }

        var total = TotalDuration;
        Render(Math.Clamp(time, 0d, total));
        if (time < total)
        {
            reachedEnd = false;
            return;
        }

        if (!reachedEnd)
        {
            reachedEnd = true;
            CompletedCallback?.Invoke();
        }
    }

    /// <summary>Ends without completing and without another change (its target is gone).</summary>
    internal void EndSilently() => End(complete: false);

    private void Render(double time)
    {
        Elapsed = time;
        var played = time - Delay;
        if (played < 0d)
        {
            // Only a sequence going back to a new loop shows a started tween before its start: at its start value.
            if (HasStarted)
            {
                Evaluate(0f);
            }

            return;
        }

        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
        }

        Evaluate(Easing.Evaluate(Ease, Progress(played)));
    }

    /// <summary>The linear progress within the current loop, backwards in the odd loops of a yoyo.</summary>
    private float Progress(double played)
    {
        if (Duration <= 0f)
        {
            return 1f;
        }

        double loop;
        double local;
        if (Loops >= 0 && played >= (double)Duration * Loops)
        {
            loop = Loops - 1;
            local = Duration;
        }
        else
        {
            loop = Math.Floor(played / Duration);
            local = played - (loop * Duration);
        }

        var progress = (float)(local / Duration);
        return LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - progress : progress;
    }

    private void RenderLoopEnd()
    {
        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
        }

        var loop = Duration <= 0f ? 0 : Math.Floor(Math.Max(0d, Elapsed - Delay) / Duration);
        Evaluate(LoopType == LoopType.Yoyo && loop % 2 == 1 ? 0f : 1f);
    }

    private void End(bool complete)
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        IsComplete = complete;
        OnEnded();
        try
        {
            if (complete && Parent is null)
            {
                CompletedCallback?.Invoke();
            }
        }
        finally
        {
            completion?.TrySetResult();
        }
    }
}
