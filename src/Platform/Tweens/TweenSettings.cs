namespace Skyraid.Platform.Tweens;

/// <summary>The chained settings of a tween, made right after creating it: <c>t.MoveTo(p, 1f).SetEase(Ease.OutBack).OnComplete(Done)</c>.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before starting; the start value is read when they have passed.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        RequireNotStarted(tween);
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> loops (-1: without end); a yoyo counts each way as one loop.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "a tween plays at least one loop, or -1 for no end");
        }

        if (loops < 0 && tween.Parent is not null)
        {
            throw new InvalidOperationException("a tween inside a sequence cannot loop without end");
        }

        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Advance by real time, ignoring the game's time scale.</summary>
    public static T SetUnscaledTime<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.IgnoresTimeScale = unscaled;
        return tween;
    }

    /// <summary>The object by which <see cref="Tweens.Kill"/> finds the tween and whose destruction stops it.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Adds a call made when the tween completes (not when it is killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(callback);
        tween.CompletedCallback += callback;
        return tween;
    }

    private static void RequireNotStarted(Tween tween)
    {
        if (tween.HasStarted)
        {
            throw new InvalidOperationException("the tween has already started");
        }
    }
}
