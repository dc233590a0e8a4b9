using Korvane.Progression;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>Moves the tutorial one step on; also the advance that follows an action completing a step.</summary>
    public static void NextFtueStep()
    {
        Apply(static c => c.NextFtueStep());
        server.NextFtueStep();
    }

    /// <summary>
    /// Advances the running tutorial when the action just applied completed its step. Run after the action was
    /// queued, so the action's call goes out first and "nextFtueStep" after it; the condition reads the client copy
    /// as the rule left it.
    /// </summary>
    private static void AdvanceTutorialWhen(Func<FtueStepData, bool> completesStep)
    {
        if (FTUEManager.Active && completesStep(FTUEManager.CurrentStep!))
        {
            NextFtueStep();
        }
    }
}
