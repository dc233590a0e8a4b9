using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>One owned building.</summary>
    public partial class BuildingData
    {
        /// <summary>The instance id of a main building shown at its place before the player owns it; never stored.</summary>
        public const string PlaceholderId = "placeholder";

        /// <summary>Catalog id of the kind ("headquarter", "vault", "sc_mine", a defence, ...).</summary>
        public string id = "";

        /// <summary>Catalog class of the kind: "main", "mine" or "defensive".</summary>
        public string type = "";

        public string instanceId = "";

        /// <summary>End time (Unix ms) of the running construction or upgrade; 0 when idle.</summary>
        public long upgradeTime;

        /// <summary>For mines, the time (Unix ms) from which production counts.</summary>
        public long lastClaimTime;

        /// <summary>0-based level; -1 while the first construction runs.</summary>
        public int level;

        /// <summary>The stand-in the base shows for a main building the player does not own yet.</summary>
        public static BuildingData Placeholder(string mainBuildingId) => new()
        {
            id = mainBuildingId,
            instanceId = PlaceholderId,
            level = -1,
            type = BUILDING_TYPE.main,
        };
    }
}
