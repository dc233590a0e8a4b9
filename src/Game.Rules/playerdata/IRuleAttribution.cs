namespace Korvane.PlayerData;

/// <summary>The attribution reports a rule makes: the game forwards them to its attribution service, the backend drops them.</summary>
public interface IRuleAttribution
{
    void TrackLevelUp(int level);

    void TrackTutorialComplete();
}
