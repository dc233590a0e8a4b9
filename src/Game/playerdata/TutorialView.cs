namespace Korvane;

/// <summary>What the rules read of the tutorial: whether it runs and, while it does, its current step.</summary>
public sealed record TutorialView(bool Active, FtueStepData? CurrentStep)
{
    /// <summary>No tutorial running.</summary>
    public static readonly TutorialView None = new(false, null);

    /// <summary>The tutorial as the game runs it now.</summary>
    public static TutorialView OfGame() => FTUEManager.Active ? new TutorialView(true, FTUEManager.CurrentStep) : None;
}
