using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>The short message that tells the auto-fire switch's new state: it appears, holds a moment and fades away.</summary>
public sealed class UIAutoShootFeedback : Component
{
    public const float HoldSeconds = 1.2f;
    public const float FadeSeconds = 0.4f;

    public GameObject? feedbackGo;
    public Label? feedbackText;

    /// <summary>Fades the message; on <see cref="feedbackGo"/>.</summary>
    public CanvasGroup? group;

    private float shown;

    public override void OnActivate() => feedbackGo?.SetActive(false);

    public void ShowFeedback(bool isOn)
    {
        feedbackText?.Text = isOn ? "AUTO SHOOT: ON" : "AUTO SHOOT: OFF";

        // Shown again from its start, so a quick second switch is told in full.
        feedbackGo?.SetActive(false);
        feedbackGo?.SetActive(true);
        shown = 0f;
        group?.Alpha = 1f;
    }

    public override void Tick()
    {
        if (feedbackGo is not { ActiveSelf: true })
        {
            return;
        }

        shown += GameTime.DeltaTime;
        group?.Alpha = 1f - Math.Clamp((shown - HoldSeconds) / FadeSeconds, 0f, 1f);
        if (shown >= HoldSeconds + FadeSeconds)
        {
            feedbackGo.SetActive(false);
        }
    }
}
