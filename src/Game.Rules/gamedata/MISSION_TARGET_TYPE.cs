namespace Korvane.GameData;

/// <summary>Targets of a mission; the random ones are drawn when the mission is made.</summary>
public static class MISSION_TARGET_TYPE
{
    public const string ANY = "any";
    public const string RANDOM_HELI = "random_heli";
    public const string RANDOM_TURRET = "random_turret";
    public const string RANDOM_ABILITY = "random_ability";
    public const string RANDOM_CURRENCY = "random_currency";
}
