using Korvane.Core;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Tweens;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Rewards;

/// <summary>
/// The reveal of one reward card: it plays each time the card is shown, growing and fading the card in, and
/// reports its end through the card's <see cref="AnimatorCallback"/> as an animation's event would. It runs on
/// real time, so a reward granted while the game is paused is still revealed.
/// </summary>
public sealed class RewardReveal : Component
{
    public const string EndEvent = "RevealEnd";

    public AnimatorCallback? relay;
    public CanvasGroup? group;

    /// <summary>How long the card takes to grow in, seconds.</summary>
    public float duration = 0.35f;

    /// <summary>The card's size as the reveal starts, against its full size.</summary>
    public float startScale = 0.4f;

    public override void OnActivate()
    {
        Tweens.Kill(this);
        Transform.LocalScale = new System.Numerics.Vector3(startScale);
        group?.Alpha = 0f;
        var reveal = Tweens.Sequence().SetTarget(this).SetUnscaledTime();
        reveal.Append(Transform.ScaleTo(1f, duration).SetEase(Ease.OutBack));
        if (group is not null)
        {
            reveal.Join(group.FadeTo(1f, duration * 0.6f));
        }

        reveal.AppendCallback(() => relay?.InvokeCallback(EndEvent));
    }

    // A card hidden mid-reveal starts over when it is next shown, and reports nothing meanwhile.
    public override void OnDeactivate() => Tweens.Kill(this);
}
