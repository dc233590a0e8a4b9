namespace Skyraid.Platform.Tweens;

/// <summary>A tween of one value from the value it has when the tween starts to an end value.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> interpolate;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.interpolate = interpolate;
        EndValue = end;
    }

    /// <summary>Read when the tween starts.</summary>
    public T StartValue { get; private set; }

    public T EndValue { get; }

    protected override void Begin() => StartValue = getter();

    protected override void Evaluate(float eased) => setter(interpolate(StartValue, EndValue, eased));
}
