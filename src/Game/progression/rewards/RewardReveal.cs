using Skyraid.Platform.Animation;
using Skyraid.Platform.Scene;

namespace Korvane.Progression.Rewards;

/// <summary>
/// Starts the reveal clip of a reward card each time the card is shown; the clip grows the card in and reports
/// its end through the relay beside the animator. The clip is the game's data (content/rewards/reveal.json).
/// </summary>
public sealed class RewardReveal : Component
{
    public const string ShippedFile = "content/rewards/reveal.json";
    public const string ControllerName = "RewardCard";
    public const string RevealState = "Reveal";

    private static AnimatorController? shipped;

    public Animator? animator;

    /// <summary>The card's controller as the game ships it, read once.</summary>
    public static AnimatorController Shipped =>
        shipped ??= AnimationLibrary.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ShippedFile))).Get(ControllerName);

    public override void OnActivate() => animator?.Play(RevealState);
}
