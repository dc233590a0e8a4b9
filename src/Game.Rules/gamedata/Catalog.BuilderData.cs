/*
 * Builds the hut's level table in two steps: the public constructor parses the custom data, and
 * the private one uses that one result for both rows and tooltip.
 */
namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>The builder's hut; the only building also paid in blueprints. Catalog id "builder".</summary>
    public sealed class BuilderData : BuildingData
    {
        /// <summary>
        /// GetRequirements asks the vault about fuel and cash only, so bp_upgrade_cost never raises
        /// the vault level.
        /// </summary>
        public static readonly string[] keys = ["hp", "level_requirement", "sc_upgrade_cost", "bp_upgrade_cost", "upgrade_time", "xp_reward"];

        public BuilderData(string id, string type, string name, string? customData, string description)
            : this(id, type, name, description, Parser.Read(customData))
        {
        }

        private BuilderData(string id, string type, string name, string description, Parser parser)
            : base(id, type, name, description, parser, DecodeUpgrades<BuildingUpgrade>(keys, parser), placeable: false)
        {
        }
    }
}
