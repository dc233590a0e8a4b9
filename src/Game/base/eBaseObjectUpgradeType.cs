namespace Korvane.Base;

/// <summary>The kind of a stat row of the building inspector, by the number the rows are set up with.</summary>
public enum eBaseObjectUpgradeType
{
    Health = 0,
    Damage = 1,
    Production = 2,
    FLCapacity = 3,
    SCCapacity = 4,
    Capacity = 5,
    Special = 6,
}
