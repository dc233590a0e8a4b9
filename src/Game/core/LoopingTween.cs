using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.Tweens;

namespace Korvane.Core;

/// <summary>
/// Animates one visual property of its object from its starting value to <see cref="target"/>: once and hold,
/// a set number of runs, or for ever, back and forth or restarting. Set up on screen objects; it needs no code
/// to run. Each run is one of the engine's tweens, so the engine keeps the time; this class decides what the next
/// run is, and each member says what it animates.
/// </summary>
public abstract class LoopingTween<T> : Component
    where T : struct
{
    /// <summary>The value to animate toward.</summary>
    public T target;

    /// <summary>Seconds of the forward run.</summary>
    public float time = 1f;

    /// <summary>Seconds of the backward run; -1 runs back as long as forward.</summary>
    public float timeReverse = -1f;

    /// <summary>Each run lasts up to this many seconds more or less, drawn anew for every run.</summary>
    public float timeDeviance;

    /// <summary>0: one run, then hold at the end; n above 0: n runs, then stop; below 0: for ever.</summary>
    public int repeat;

    /// <summary>Every repeat starts again from the start value, instead of running back.</summary>
    public bool repeatSnap;

    /// <summary>Seconds still to wait before the next run: the first run's wait, and after each run the <see cref="repeatDelay"/>.</summary>
    public float delay;

    /// <summary>Seconds to wait before each repeat; 0 or less waits for none.</summary>
    public float repeatDelay = -1f;

    /// <summary>Runs the fraction of each run through <see cref="easingCurve"/>.</summary>
    public bool easing;

    /// <summary>
    /// Maps a run's fraction 0..1 to the share of the way taken (the engine's curves: <c>t => Easing.Evaluate(Ease.OutBack, t)</c>).
    /// Like any curve it holds its end value past its end.
    /// </summary>
    public Func<float, float> easingCurve = static t => t;

    protected T origin;
    protected float devi;
    protected bool back;

    /// <summary>The configured <see cref="repeat"/>, put back when the object hides itself at the end.</summary>
    protected int repeatCache;

    /// <summary>The run on show: the engine's tween of the run's fraction, from 0 to 1.</summary>
    private ValueTween<float>? run;

    /// <summary>The frame the run on show holds its start value for, before it moves.</summary>
    private float startFrame;

    /// <summary>The start step found a good setup and read the start value: activations may start runs.</summary>
    private bool ready;

    /// <summary>Counts time unaffected by the game's time scale.</summary>
    protected virtual bool Unscaled => false;

    /// <summary>After the last repeat the whole object hides and rewinds, instead of the component stopping.</summary>
    protected virtual bool HidesOnEnd => false;

    /// <summary>A bad setup ends the start step at once (else the start value is still read).</summary>
    protected virtual bool StopsOnBadSetup => false;

    /// <summary>The run ends on the eased factor (a curve that ends below 1 then never ends it), not on the raw fraction.</summary>
    protected virtual bool EndsOnEasedFactor => false;

    /// <summary>The backward run has a time of its own.</summary>
    protected virtual bool HasOwnReverseTime => timeReverse != -1f;

    private float FrameTime => Unscaled ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;

    public override void OnStart()
    {
        ReadTransformOrigin();
        devi = Deviance();
        var badSetup = timeDeviance >= time || time <= 0f;
        if (badSetup)
        {
            Enabled = false;
            Log.Error("Bad Setup!");
            if (StopsOnBadSetup)
            {
                return;
            }
        }

        ReadGraphicOrigin();
        repeatCache = repeat;
        if (!badSetup)
        {
            ready = true;
            StartRun();
        }
    }

    /// <summary>A re-shown object starts its run again from the start value, going forward.</summary>
    public override void OnActivate()
    {
        if (ready)
        {
            StartRun();
        }
    }

    /// <summary>The run stops where it is; a wait it had not finished is kept for the next showing.</summary>
    public override void OnDeactivate()
    {
        if (run is { HasStarted: false })
        {
            delay = Math.Max(0f, (float)(run.Delay - run.Elapsed) - startFrame);
        }

        run?.Kill();
        run = null;
        back = false;
    }

    /// <summary>Reads the start value from the transform, before the setup is checked.</summary>
    protected virtual void ReadTransformOrigin()
    {
    }

    /// <summary>Reads the start value from the UI, after the setup is checked.</summary>
    protected virtual void ReadGraphicOrigin()
    {
    }

    protected abstract T Lerp(T from, T to, float share);

    protected abstract void Apply(T value);

    /// <summary>
    /// Starts the next run after <see cref="delay"/>. A run shows its start value for one frame before it moves, so
    /// that frame is added to the wait: a one-second run at four frames a second shows 0, ¼, ½, ¾ and the end.
    /// </summary>
    private void StartRun()
    {
        startFrame = FrameTime;
        var wait = Math.Max(0f, delay) + startFrame;
        delay = 0f;
        var length = (back && HasOwnReverseTime ? timeReverse : time) + devi;
        run = Tweens.To(static () => 0f, Show, 1f, length)
            .SetEase(Ease.Linear)
            .SetDelay(wait)
            .SetUnscaledTime(Unscaled)
            .SetTarget(this);
    }

    /// <summary>Shows the run at that fraction of its time; at its end the next run is lined up.</summary>
    private void Show(float fraction)
    {
        var factor = easing ? easingCurve(fraction) : fraction;
        var share = Math.Clamp(factor, 0f, 1f);
        Apply(back ? Lerp(target, origin, share) : Lerp(origin, target, share));
        if ((EndsOnEasedFactor ? factor : fraction) < 1f || repeat == 0)
        {
            return;
        }

        EndRun();
    }

    private void EndRun()
    {
        run?.Kill();
        run = null;
        if (!repeatSnap)
        {
            back = !back;
        }

        if (repeat > 0 && --repeat == 0)
        {
            if (HidesOnEnd)
            {
                repeat = repeatCache;
                delay = 0f;
                GameObject.SetActive(false);
                return;
            }

            Enabled = false;
        }

        if (repeatDelay > 0f)
        {
            delay = repeatDelay;
        }

        devi = Deviance();
        if (Enabled)
        {
            StartRun();
        }
    }

    // Looks only: the run lengths need no seeded generator.
    private float Deviance() => ((Random.Shared.NextSingle() * 2f) - 1f) * timeDeviance;
}
