namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>One owned helicopter.</summary>
    public partial class HelicopterData
    {
        /// <summary>Catalog id of the kind.</summary>
        public string id = "";

        public string instanceId = "";

        /// <summary>The helicopter's own experience, spent on its upgrades.</summary>
        public int xp;

        /// <summary>0-based level, the row of the catalog's upgrade table.</summary>
        public int level;

        /// <summary>End time (Unix ms) of the repair after a raid; it cannot fly before.</summary>
        public long recoveryTime;

        public EquippedItems equippedItems = new();
    }
}
