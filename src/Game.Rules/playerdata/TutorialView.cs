using Korvane.Progression;

namespace Korvane.PlayerData;

/// <summary>What the rules read of the tutorial: whether it runs and, while it does, its current step.</summary>
public sealed record TutorialView(bool Active, FtueStepData? CurrentStep)
{
    /// <summary>No tutorial running.</summary>
    public static readonly TutorialView None = new(false, null);
}
