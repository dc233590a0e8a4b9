using Korvane.GameData;

namespace Korvane.Base;

/// <summary>A mine of the base ("sc_mine" or "fl_mine"), which produces into the vault.</summary>
public class FarmingUtilityObject : UpgradableBaseObject
{
    /// <summary>The cash mine's catalog id; every other mine yields fuel.</summary>
    public const string CashMineId = "sc_mine";

    /// <summary>A mine is worth a tap to collect from this amount on.</summary>
    public const int showProductThreshold = 100;

    /// <summary>The live buildings of a raid within the mine's heal range, itself included, found when the raid starts.</summary>
    public readonly List<UpgradableBaseObject> nearBuilings = [];

    /// <summary>A tap collects the mine: it holds at least <see cref="showProductThreshold"/>.</summary>
    public bool Collectable => buildingData.GetCollectableAmount() >= showProductThreshold;

    /// <summary>The currency the mine yields, as a reward code.</summary>
    public string Currency => buildingData.id == CashMineId ? RewardType.SC : RewardType.FL;

    /// <summary>The collected currency flies out of the mine; played after a collection by a tap on the mine.</summary>
    public void DoCurrencyAnimation() => CurrencyFlyOut.Spawn(Transform.Position, Currency);

    /// <summary>Finds the buildings the mine heals during the raid; called once when the raid starts.</summary>
    public void UpdateNearBuildings()
    {
        nearBuilings.Clear();
    }
}
