using System.Numerics;

namespace Korvane.Core;

/// <summary>
/// Turns the object: each of its local angles is interpolated on its own and the three are then applied as
/// one rotation. Its run ends on the eased factor; any backward time of 0 or less means the forward time.
/// </summary>
public sealed class SimpleRotate : LoopingTween<Vector3>
{
    protected override bool StopsOnBadSetup => true;

    protected override bool EndsOnEasedFactor => true;

    protected override bool HasOwnReverseTime => timeReverse > 0f;

    protected override void ReadTransformOrigin() => origin = Transform.LocalEulerAngles;

    protected override Vector3 Lerp(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, share);

    protected override void Apply(Vector3 value) => Transform.LocalEulerAngles = value;
}
