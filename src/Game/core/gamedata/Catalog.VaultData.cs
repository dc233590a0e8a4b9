namespace Korvane;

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
        /// The vault level whose storage holds the amount: 1 + the first row whose fuel capacity is at least the
        /// amount. The fuel capacity is asked for cash prices too. The last row must hold the largest price
        /// any requirement asks about.
        /// </summary>
        public int GetRequiredLevelForAmount(int amount)
        {
            for (var i = 0; i < upgrades.Length; i++)
            {
                if (((VaultUpgrade)upgrades[i]).fl_capacity >= amount)
                {
                    return i + 1;
                }
            }

            throw new GameDataException("no vault level holds " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture), id, field: nameof(VaultUpgrade.fl_capacity));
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
