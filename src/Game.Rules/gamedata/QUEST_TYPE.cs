namespace Korvane.GameData;

/// <summary>Kinds of quest in the title data.</summary>
public static class QUEST_TYPE
{
    public const string LEVEL = "level";
    public const string UPGRADE = "upgrade";
    public const string TRAIN = "train";
    public const string CLEAR = "clear";
}
