namespace Korvane.PlayerData;

/// <summary>A target that drops what it is given, and attribution that reports nothing: for a process without screens.</summary>
public sealed class NoRuleEvents : IRuleEventTarget, IRuleAttribution
{
    public static readonly NoRuleEvents Instance = new();

    private NoRuleEvents()
    {
    }

    public void Publish(PlayerDataEvent events)
    {
    }

    public void Reward(RewardData reward)
    {
    }

    public void TrackLevelUp(int level)
    {
    }

    public void TrackTutorialComplete()
    {
    }
}
