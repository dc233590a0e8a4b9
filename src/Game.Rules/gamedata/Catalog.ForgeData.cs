/*
 * Decodes the forge's level rows from custom data that is parsed once and shared by both
 * constructors.
 */
namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>The forge. Catalog id "forge".</summary>
    public sealed class ForgeData : BuildingData
    {
        /// <summary>
        /// No xp_reward column, so that field stays 0 at each level; builder_requirement is
        /// likewise 0, so no hut level is demanded.
        /// </summary>
        public static readonly string[] keys = ["hp", "level_requirement", "sc_upgrade_cost", "upgrade_time"];

        public ForgeData(string id, string type, string name, string? customData, string description)
            : this(id, type, name, description, Parser.Read(customData))
        {
        }

        private ForgeData(string id, string type, string name, string description, Parser parser)
            : base(id, type, name, description, parser, DecodeUpgrades<BuildingUpgrade>(keys, parser), placeable: false)
        {
        }
    }
}
