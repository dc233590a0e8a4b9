/*
 * Hands the fuel mine's parsed custom data and its own column keys to MineData.
 */
namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>The fuel mine, paid in cash. Catalog id "fl_mine".</summary>
    public sealed class FuelMineData : MineData
    {
        /// <summary>
        /// With fl_upgrade_cost unnamed the fuel price stays 0, so cash alone decides the vault
        /// level needed.
        /// </summary>
        public static readonly string[] keys =
            ["hp", "level_requirement", "builder_requirement", "sc_upgrade_cost", "upgrade_time", "xp_reward", "production_rate", "capacity"];

        public FuelMineData(string id, string type, string name, string? customData, string description)
            : base(id, type, name, description, Parser.Read(customData), keys)
        {
        }
    }
}
