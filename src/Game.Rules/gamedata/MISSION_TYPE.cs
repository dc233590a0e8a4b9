namespace Korvane.GameData;

/// <summary>Kinds of mission in the title data.</summary>
public static class MISSION_TYPE
{
    public const string DEFEAT = "defeat";
    public const string DESTROY = "destroy";
    public const string CAST = "cast";
    public const string DAMAGE = "damage";
    public const string LOOT = "loot";
}
