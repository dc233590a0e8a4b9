namespace Korvane.GameData;

/// <summary>Catalog item classes of buildings.</summary>
public static class BUILDING_TYPE
{
    public const string main = "main";
    public const string mine = "mine";
    public const string defensive = "defensive";
}
