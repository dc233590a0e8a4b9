using System.Numerics;

namespace Skyraid.Platform.Tweens;

/// <summary>
/// A punch: the value swings out by <see cref="Punch"/> and back to where it started, in <c>vibrato + 1</c> half
/// swings of falling size; the swings back past the start are scaled by the elasticity (0: never past it).
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly int vibrato;
    private readonly float elasticity;

    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.vibrato = Math.Max(0, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        Punch = punch;
        Ease = Ease.Linear;
    }

    public Vector3 Punch { get; }

    public Vector3 StartValue { get; private set; }

    /// <summary>The offset from the start at a progress, 0 at both ends.</summary>
    public static float Swing(float progress, int vibrato, float elasticity)
    {
        if (progress <= 0f || progress >= 1f)
        {
            return 0f;
        }

        var halves = vibrato + 1;
        var scaled = progress * halves;
        var half = Math.Min((int)scaled, halves - 1);
        var within = scaled - half;
        var size = (float)(halves - half) / halves;
        var direction = half % 2 == 0 ? 1f : -elasticity;
        return MathF.Sin(MathF.PI * within) * size * direction;
    }

    protected override void Begin() => StartValue = getter();

    protected override void Evaluate(float eased) => setter(StartValue + (Punch * Swing(eased, vibrato, elasticity)));
}
