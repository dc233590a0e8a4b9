namespace Korvane.GameData;

/// <summary>
/// A helicopter the player owns, as the research and ability tables ask about it. The player record's
/// helicopters answer these from their own level and the game data of the player they belong to.
/// </summary>
public interface IOwnedHelicopter
{
    /// <summary>The catalog id of the helicopter's kind.</summary>
    string Id { get; }

    /// <summary>Whether it may serve as a parent of a research now.</summary>
    bool CanBreed { get; }

    /// <summary>Whether it has the ability at its current level.</summary>
    bool HasAbility(HeliAbility type);
}
