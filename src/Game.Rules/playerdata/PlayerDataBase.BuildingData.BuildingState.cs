/*
 * Names the phases State derives from upgradeTime; at exactly that time, still Upgrading.
 */
namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class BuildingData
    {
        public enum BuildingState
        {
            Idle = 0,
            Upgrading = 1,
            UpgradeReady = 2,
        }
    }
}
