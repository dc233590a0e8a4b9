namespace Korvane.Progression;

/// <summary>The buildings the tutorial's research and assembly steps point at, whatever their records name.</summary>
public static class TutorialBuildings
{
    public const string Shop = "shop";
    public const string Factory = "factory";
}
