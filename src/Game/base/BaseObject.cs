using Korvane.PlayerData;
using Korvane.Progression;

namespace Korvane.Base;

/// <summary>
/// A main building on its reserved slot (vault, headquarters, assembly plant, research plant, builder, forge). One
/// the player does not own yet shows as a placeholder with the lock, and the arrow beside it once it can be built.
/// </summary>
public class BaseObject : UpgradableBaseObject
{
    public override void Setup(PlayerDataBase.BuildingData building, long repairTime, bool attacking)
    {
        base.Setup(building, repairTime, attacking);
        if (!attacking && building.IsPlaceHolder && Services.OwnRecord.ftueStep > FTUE_STEP.FirstAttack)
        {
            infoCanvas?.ShowLocked(building.UpgradeAvailable);
        }
    }
}
