namespace Korvane.Base;

/// <summary>A mine of the base ("sc_mine" or "fl_mine"), which produces into the vault.</summary>
public class FarmingUtilityObject : UpgradableBaseObject
{
}
