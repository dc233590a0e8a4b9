using Skyraid.Platform.Serialization;

namespace Skyraid.Backend.GameData;

/// <summary>How opponents are found and made: how many are offered, how far from the player's level real ones may be, the names of made-up ones.</summary>
public sealed class OpponentSettings
{
    public const string FileName = "opponents.json";

    /// <summary>Opponents in one list; the game asks again only when it holds fewer than 6.</summary>
    public int count = 6;

    /// <summary>Real opponents come from players whose level differs by at most this.</summary>
    public int levelRange = 2;

    /// <summary>Real players in a list at most; the rest are made up.</summary>
    public int realPlayers = 4;

    /// <summary>The experience the tutorial's scripted raids pay, shared by the helicopters flown.</summary>
    public int tutorialXp = 50;

    public string tutorialName = "Training Camp";

    public List<string> names = [];

    public static OpponentSettings Read(string json) => JsonUtility.FromJson<OpponentSettings>(json);
}
