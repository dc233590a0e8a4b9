namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>The vault, whose storage decides which prices the player can hold. Catalog id "vault".</summary>
    public sealed class VaultData : BuildingData
    {
        public static readonly string[] keys =
        [
            "hp", "level_requirement", "fl_mine_requirement", "sc_mine_requirement", "sc_upgrade_cost", "upgrade_time",
            "xp_reward", "fl_capacity", "sc_capacity", "fl_protected", "sc_protected",
        ];

        public VaultData(string id, string type, string name, string? customData, string description)
            : this(id, type, name, description, Parser.Read(customData))
        {
        }

        private VaultData(string id, string type, string name, string description, Parser parser)
            : base(id, type, name, description, parser, DecodeUpgrades<VaultUpgrade>(keys, parser), placeable: false)
        {
        }

        /// <summary>
        /// The vault level whose storage holds both prices: 1 + the first row whose fuel capacity holds the fuel
        /// price and whose cash capacity holds the cash price. A cash price is held in cash storage, not in fuel
        /// storage, so a vault with less fuel than cash room is not asked to be larger than it must. When no row
        /// holds them, the level after the last, which no player reaches: the price cannot be paid, and asking
        /// about it does not fail.
        /// </summary>
        public int GetRequiredLevelForAmount(int fuel, int cash)
        {
            for (var i = 0; i < upgrades.Length; i++)
            {
                var row = (VaultUpgrade)upgrades[i];
                if (row.fl_capacity >= fuel && row.sc_capacity >= cash)
                {
                    return i + 1;
                }
            }

            return upgrades.Length + 1;
        }

        public sealed class VaultUpgrade : BuildingUpgrade
        {
            public int fl_capacity;
            public int sc_capacity;
            public int fl_protected;
            public int sc_protected;
        }
    }
}
