/*
 * Decodes the headquarter's level rows from custom data that one constructor parses and the other
 * consumes.
 */
namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>The headquarter. Catalog id "headquarter".</summary>
    public sealed class HeadQuarterData : BuildingData
    {
        public static readonly string[] keys = ["hp", "level_requirement", "sc_upgrade_cost", "upgrade_time"];

        public HeadQuarterData(string id, string type, string name, string? customData, string description)
            : this(id, type, name, description, Parser.Read(customData))
        {
        }

        /// <summary>
        /// The parser arrives as a parameter because the base call needs it twice, for the tooltip
        /// and for the rows; placeable is false as the building's place is fixed.
        /// </summary>
        private HeadQuarterData(string id, string type, string name, string description, Parser parser)
            : base(id, type, name, description, parser, DecodeUpgrades<BuildingUpgrade>(keys, parser), placeable: false)
        {
        }
    }
}
