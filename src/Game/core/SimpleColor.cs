using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>Changes the whole colour of the object's UI graphic; without <see cref="GraphicTween{T}.canvas"/> it only keeps time.</summary>
public sealed class SimpleColor : GraphicTween<Color>
{
    protected override Color Missing => Color.White;

    protected override Color Lerp(Color from, Color to, float share) => Color.Lerp(from, to, share);

    protected override Color Read(Graphic graphic) => graphic.Color;

    protected override void Write(Graphic graphic, Color value) => graphic.Color = value;
}
