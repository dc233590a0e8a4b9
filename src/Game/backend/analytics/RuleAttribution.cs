using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Korvane.Backend.Analytics;

/// <summary>
/// The rules' attribution reports (a level-up, the end of the tutorial) handed to the attribution manager. A build
/// that registered no manager template reports nothing, so a rule never fails for want of attribution.
/// </summary>
public sealed class RuleAttribution : IRuleAttribution
{
    public static readonly RuleAttribution Instance = new();

    private RuleAttribution()
    {
    }

    public void TrackLevelUp(int level)
    {
        if (Available)
        {
            AdjustManager.Instance.TrackLevelUp(level);
        }
    }

    public void TrackTutorialComplete()
    {
        if (Available)
        {
            AdjustManager.Instance.TrackTutorialComplete();
        }
    }

    private static bool Available => Templates.Contains(AdjustManager.pathToResources);
}
