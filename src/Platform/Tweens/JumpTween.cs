using System.Numerics;

namespace Skyraid.Platform.Tweens;

/// <summary>A move to an end point along arcs: the position goes straight there while its height rises and falls <c>jumps</c> times.</summary>
public sealed class JumpTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;

    internal JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        EndValue = end;
        Power = power;
        Jumps = Math.Max(1, jumps);
    }

    public Vector3 StartValue { get; private set; }

    public Vector3 EndValue { get; }

    /// <summary>The height of each arc above the straight line.</summary>
    public float Power { get; }

    public int Jumps { get; }

    protected override void Begin() => StartValue = getter();

    protected override void Evaluate(float eased)
    {
        var position = Vector3.Lerp(StartValue, EndValue, eased);
        var arcs = eased * Jumps;
        var within = eased >= 1f ? 0f : arcs - MathF.Floor(arcs);
        position.Y += Power * 4f * within * (1f - within);
        setter(position);
    }
}
