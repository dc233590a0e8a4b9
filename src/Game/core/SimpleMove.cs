using System.Numerics;
using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>Moves the object: its local position, or with <see cref="canvas"/> the anchored position of its UI rectangle. Its run ends on the eased factor.</summary>
public sealed class SimpleMove : LoopingTween<Vector3>
{
    /// <summary>Moves the UI rectangle's anchored position (x and y of the vectors).</summary>
    public bool canvas;

    public bool disableOnEnd;

    private RectTransform? rectTransform;

    protected override bool HidesOnEnd => disableOnEnd;

    protected override bool EndsOnEasedFactor => true;

    protected override void ReadTransformOrigin() => origin = Transform.LocalPosition;

    protected override void ReadGraphicOrigin()
    {
        if (!canvas)
        {
            return;
        }

        rectTransform = RectTransform.Of(GameObject);
        origin = new Vector3(rectTransform.AnchoredPosition, 0f);
    }

    protected override Vector3 Lerp(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, share);

    protected override void Apply(Vector3 value)
    {
        if (rectTransform is not null)
        {
            rectTransform.AnchoredPosition = new Vector2(value.X, value.Y);
        }
        else
        {
            Transform.LocalPosition = value;
        }
    }
}
