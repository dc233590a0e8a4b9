/*
 * Hands the cash mine's parsed custom data and its own column keys to MineData.
 */
namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>The cash mine, paid in fuel. Catalog id "sc_mine".</summary>
    public sealed class CashMineData : MineData
    {
        /// <summary>
        /// With sc_upgrade_cost unnamed the cash price stays 0, so fuel alone decides the vault
        /// level needed.
        /// </summary>
        public static readonly string[] keys =
            ["hp", "level_requirement", "builder_requirement", "fl_upgrade_cost", "upgrade_time", "xp_reward", "production_rate", "capacity"];

        public CashMineData(string id, string type, string name, string? customData, string description)
            : base(id, type, name, description, Parser.Read(customData), keys)
        {
        }
    }
}
