using System.Numerics;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Skyraid.Platform.Tweens;

/// <summary>
/// Makes, runs and kills tweens. Every active tween advances once per frame after the routines and timers; one
/// whose target has been destroyed stops without a word. A tween made during the advance starts with the next frame.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];
    private static MainThreadContext? attachedTo;

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Start(new ValueTween<float>(getter, setter, end, duration, static (a, b, t) => a + ((b - a) * t)));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Start(new ValueTween<Vector2>(getter, setter, end, duration, static (a, b, t) => Vector2.Lerp(a, b, t)));

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Start(new ValueTween<Vector3>(getter, setter, end, duration, static (a, b, t) => Vector3.Lerp(a, b, t)));

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Start(new ValueTween<Color>(getter, setter, end, duration, static (a, b, t) => Color.LerpUnclamped(a, b, t)));

    /// <summary>A turn along the shortest way from the rotation at the start to the end rotation.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Start(new ValueTween<Quaternion>(getter, setter, end, duration, static (a, b, t) => Quaternion.Slerp(a, b, t)));

    public static PunchTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(new PunchTween(getter, setter, punch, duration, vibrato, elasticity));

    public static JumpTween Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration) =>
        Start(new JumpTween(getter, setter, end, power, jumps, duration));

    /// <summary>An empty sequence, to be filled before the next frame advances it.</summary>
    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Kills the tweens (not the ones inside sequences) whose target is <paramref name="target"/>; with <paramref name="complete"/> they jump to their end first. Returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var tween = Running[i];
            if (tween.IsActive && tween.Parent is null && Equals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public static bool IsTweening(object target)
    {
        foreach (var tween in Running)
        {
            if (tween.IsActive && tween.Parent is null && Equals(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    public static void KillAll(bool complete = false)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            Running[i].Kill(complete);
        }
    }

    /// <summary>Takes a tween out of the frame's list when a sequence adopts it.</summary>
    internal static void Detach(Tween tween) => Running.Remove(tween);

    private static T Start<T>(T tween) where T : Tween
    {
        Attach();
        Running.Add(tween);
        return tween;
    }

    private static void Attach()
    {
        if (ReferenceEquals(attachedTo, Engine.MainThread))
        {
            return;
        }

        // The frame loop forgets its subscribers on a reset; the new loop is recognised by its new main-thread context.
        attachedTo = Engine.MainThread;
        Running.Clear();
        Engine.TicksDone += Advance;
    }

    private static void Advance()
    {
        var scaled = GameTime.DeltaTime;
        var unscaled = GameTime.UnscaledDeltaTime;
        var count = Running.Count;
        var ended = false;
        for (var i = 0; i < count && i < Running.Count; i++)
        {
            var tween = Running[i];
            if (tween.IsActive && tween.Parent is null)
            {
                Step(tween, tween.IgnoresTimeScale ? unscaled : scaled);
            }

            ended |= !tween.IsActive;
        }

        if (ended)
        {
            Running.RemoveAll(static t => !t.IsActive);
        }
    }

    private static void Step(Tween tween, float delta)
    {
        if (!TweenTargets.IsAlive(tween.Target))
        {
            tween.EndSilently();
            return;
        }

        try
        {
            tween.Advance(delta);
        }
        catch (Exception error)
        {
            // A failing setter or completion call ends its own tween only; the others play on.
            Log.Error($"tween on {tween.Target} failed and was stopped: {error}");
            tween.EndSilently();
        }
    }
}
