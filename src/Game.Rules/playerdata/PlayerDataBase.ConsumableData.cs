using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>The inventory. Each count list may be shorter than its index range; a missing entry counts as 0.</summary>
    public partial class ConsumableData
    {
        /// <summary>Count per time-boost kind (row of the title data's time boosts).</summary>
        public List<int> timeBoost = [];

        /// <summary>Count per <see cref="BoostType"/> value.</summary>
        public List<int> statBoost = [];

        /// <summary>Charges per <see cref="HeliAbility"/> value.</summary>
        public List<int> abilities = [];

        public List<PackData> packs = [];

        public int repairKit;
    }
}
