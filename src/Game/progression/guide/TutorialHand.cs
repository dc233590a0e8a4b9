using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Guide;

/// <summary>
/// The tutorial's pointer over a base object: a hand bobbing over the object's badge and a caption panel saying
/// what to do there. The caption hides with the base's badges (a text or a screen over the base), also for a
/// pointer set up while they are hidden.
/// </summary>
public sealed class TutorialHand : Component
{
    /// <summary>
    /// The step records give the caption's rise in the pointer's own units; a thousand lifts it clear of a badge
    /// that shows a claim tick.
    /// </summary>
    public const float PixelsPerUnit = 0.08f;

    private static bool hidden;

    /// <summary>The caption panel.</summary>
    public RectTransform? container;

    public Label? text;

    /// <summary>The caption's shadow, drawn under it with the same words.</summary>
    public Label? fakeText;

    /// <summary>The last pointer made.</summary>
    public static TutorialHand? Instance { get; private set; }

    public static bool Hidden => hidden;

    public static void SetHidden(bool hidden)
    {
        TutorialHand.hidden = hidden;
        if (Instance is { IsAlive: true, container: { } container })
        {
            container.GameObject.SetActive(!hidden);
        }
    }

    public override void OnCreate() => Instance = this;

    public override void OnShutdown()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Shows <paramref name="desc"/>, raised by <paramref name="yOffset"/> pointer units.</summary>
    public void Setup(string desc, float yOffset)
    {
        text?.Text = desc;
        fakeText?.Text = desc;
        if (container is null)
        {
            return;
        }

        container.AnchoredPosition = new System.Numerics.Vector2(0f, yOffset * PixelsPerUnit);
        container.GameObject.SetActive(!hidden);
    }
}
