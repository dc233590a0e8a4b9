using System.Numerics;

namespace Korvane.Core;

/// <summary>Scales the object's transform; its run ends on the eased factor.</summary>
public sealed class SimpleScale : LoopingTween<Vector3>
{
    protected override bool StopsOnBadSetup => true;

    protected override bool EndsOnEasedFactor => true;

    protected override void ReadTransformOrigin() => origin = Transform.LocalScale;

    protected override Vector3 Lerp(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, share);

    protected override void Apply(Vector3 value) => Transform.LocalScale = value;
}
