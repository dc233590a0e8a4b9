namespace Korvane.GameData;

/// <summary>What a store product or a currency animation is of; the values are the stored ones.</summary>
public enum eProductType
{
    None = 0,
    Apache = 1,
    Fuel = 2,
    BluePrints = 3,
    Cash = 4,
    Dread = 5,
    DreadParts = 6,
}
