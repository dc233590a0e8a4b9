using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>Changes the whole colour of the object's UI graphic; without <see cref="canvas"/> it only keeps time.</summary>
public sealed class SimpleColor : LoopingTween<Color>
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
        origin = graphic?.Color ?? Color.White;
    }

    protected override Color Lerp(Color from, Color to, float share) => Color.Lerp(from, to, share);

    protected override void Apply(Color value)
    {
        if (graphic is not null)
        {
            graphic.Color = value;
        }
    }
}
