using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Guide;

/// <summary>
/// Moves a pointer back and forth along its own pointing direction, so the eye is drawn to what it points at. It
/// runs on real time: the tutorial pauses the raid while a hand points at a button.
/// </summary>
public sealed class PointerBob : Component
{
    /// <summary>UI units of the swing.</summary>
    public float distance = 14f;

    /// <summary>Swings a second.</summary>
    public float rate = 1.6f;

    private RectTransform? rect;

    public override void OnCreate() => rect = RectTransform.Of(GameObject);

    public override void Tick()
    {
        var swing = 0.5f * (1f - MathF.Cos((float)(GameTime.UnscaledTime * rate * 2.0 * Math.PI)));
        rect!.AnchoredPosition = new Vector2(0f, distance * swing);
    }
}
