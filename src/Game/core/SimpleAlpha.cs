using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>Fades the alpha of the object's UI graphic, leaving its other channels; without <see cref="GraphicTween{T}.canvas"/> it only keeps time.</summary>
public sealed class SimpleAlpha : GraphicTween<float>
{
    protected override float Missing => 0f;

    protected override float Lerp(float from, float to, float share) => float.Lerp(from, to, share);

    protected override float Read(Graphic graphic) => graphic.Alpha;

    protected override void Write(Graphic graphic, float value) => graphic.Alpha = value;
}
