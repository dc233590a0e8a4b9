using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>A looping tween of one property of the object's UI graphic; without <see cref="canvas"/> it only keeps time.</summary>
public abstract class GraphicTween<T> : LoopingTween<T>
    where T : struct
{
    /// <summary>Acts on the object's UI graphic.</summary>
    public bool canvas;

    public bool disableOnEnd;
    public bool unscaled;

    private Graphic? graphic;

    protected override bool Unscaled => unscaled;

    protected override bool HidesOnEnd => disableOnEnd;

    /// <summary>The start value when the object has no graphic.</summary>
    protected abstract T Missing { get; }

    protected override void ReadGraphicOrigin()
    {
        if (!canvas)
        {
            return;
        }

        graphic = GetComponent<Graphic>();
        origin = graphic is null ? Missing : Read(graphic);
    }

    protected override void Apply(T value)
    {
        if (graphic is not null)
        {
            Write(graphic, value);
        }
    }

    protected abstract T Read(Graphic graphic);

    protected abstract void Write(Graphic graphic, T value);
}
