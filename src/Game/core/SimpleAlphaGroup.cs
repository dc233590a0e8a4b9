/*
 * Feeds a looping tween from a canvas group's alpha: ReadGraphicOrigin finds and keeps the group,
 * so it must run before Apply can write to it.
 */
using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>Fades the alpha of the object's canvas group: the whole panel at once.</summary>
public sealed class SimpleAlphaGroup : LoopingTween<float>
{
    public bool disableOnEnd;
    public bool unscaled;

    private CanvasGroup? group;

    protected override bool Unscaled => unscaled;

    protected override bool HidesOnEnd => disableOnEnd;

    protected override void ReadGraphicOrigin()
    {
        group = GetComponent<CanvasGroup>();
        // An object without a canvas group starts from 0.
        origin = group?.Alpha ?? 0f;
    }

    protected override float Lerp(float from, float to, float share) => float.Lerp(from, to, share);

    protected override void Apply(float value)
    {
        // With no group found, the value is dropped without an error.
        if (group is not null)
        {
            group.Alpha = value;
        }
    }
}
