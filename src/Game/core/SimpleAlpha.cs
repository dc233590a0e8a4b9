using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>Fades the alpha of the object's UI graphic, leaving its other channels; without <see cref="canvas"/> it only keeps time.</summary>
public sealed class SimpleAlpha : LoopingTween<float>
{
    /// <summary>Acts on the object's UI graphic.</summary>
    public bool canvas;

    public bool disableOnEnd;
    public bool unscaled;

    private Graphic? graphic;

    protected override bool Unscaled => unscaled;

    protected override bool HidesOnEnd => disableOnEnd;

    protected override void ReadGraphicOrigin()
    {
        if (!canvas)
        {
            return;
        }

        graphic = GetComponent<Graphic>();
        origin = graphic?.Alpha ?? 0f;
    }

    protected override float Lerp(float from, float to, float share) => from + ((to - from) * share);

    protected override void Apply(float value)
    {
        if (graphic is not null)
        {
            graphic.Alpha = value;
        }
    }
}
