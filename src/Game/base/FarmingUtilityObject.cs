using Korvane.GameData;
using Korvane.PlayerData;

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

    /// <summary>How far the mine heals in a raid; 1 until a raid set-up reads the catalog.</summary>
    public float healRange = 1f;

    /// <summary>A tap collects the mine: it holds at least <see cref="showProductThreshold"/>.</summary>
    public bool Collectable => buildingData.GetCollectableAmount() >= showProductThreshold;

    /// <summary>The currency the mine yields, as a reward code.</summary>
    public string Currency => buildingData.id == CashMineId ? RewardType.SC : RewardType.FL;

    /// <summary>The collected currency flies out of the mine; played after a collection by a tap on the mine.</summary>
    public void DoCurrencyAnimation() => CurrencyFlyOut.Spawn(Transform.Position, Currency);

    public override void Setup(PlayerDataBase.BuildingData building, long repairTime, bool attacking)
    {
        base.Setup(building, repairTime, attacking);
        if (attacking)
        {
            healRange = Catalog.GetBuildingData<Catalog.MineData>(building.id).attack_range * RaidRangeScale;
        }
    }

    /// <summary>Finds the buildings the mine heals during the raid; called once when the raid starts.</summary>
    public void UpdateNearBuildings()
    {
        nearBuilings.Clear();
        if (Services.Base is { } playerBase)
        {
            nearBuilings.AddRange(playerBase.GetBaseObjectsInRange(Transform.Position, healRange));
        }
    }
}
