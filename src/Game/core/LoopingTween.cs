using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Core;

/// <summary>
/// Animates one visual property of its object from its starting value to <see cref="target"/>: once and hold,
/// a set number of runs, or for ever, back and forth or restarting. Set up on screen objects; it needs no code
/// to run. The per-frame step is the members' shared behaviour; each member says what it animates.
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

    /// <summary>Seconds to wait before the first run.</summary>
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
    protected float t;
    protected float devi;
    protected bool back;

    /// <summary>The configured <see cref="repeat"/>, put back when the object hides itself at the end.</summary>
    protected int repeatCache;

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

    public override void OnStart()
    {
        ReadTransformOrigin();
        devi = Deviance();
        if (timeDeviance >= time || time <= 0f)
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
    }

    public override void Tick()
    {
        var dt = Unscaled ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        if (delay > 0f)
        {
            delay -= dt;
            return;
        }

        var fraction = back && HasOwnReverseTime ? t / (timeReverse + devi) : t / (time + devi);
        var factor = easing ? easingCurve(Math.Clamp(fraction, 0f, 1f)) : fraction;
        var share = Math.Clamp(factor, 0f, 1f);
        Apply(back ? Lerp(target, origin, share) : Lerp(origin, target, share));
        t += dt;

        if ((EndsOnEasedFactor ? factor : fraction) < 1f || repeat == 0)
        {
            return;
        }

        if (!repeatSnap)
        {
            back = !back;
        }

        if (repeat > 0 && --repeat == 0)
        {
            if (HidesOnEnd)
            {
                repeat = repeatCache;
                GameObject.SetActive(false);
                t = 0f;
                delay = 0f;
                return;
            }

            Enabled = false;
        }

        if (repeatDelay > 0f)
        {
            delay = repeatDelay;
        }

        devi = Deviance();
        t = 0f;
    }

    /// <summary>A re-shown object starts its run again from the start value, going forward.</summary>
    public override void OnDeactivate()
    {
        t = 0f;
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

    // Looks only: the run lengths need no seeded generator.
    private float Deviance() => ((Random.Shared.NextSingle() * 2f) - 1f) * timeDeviance;
}
