/*
 * Reads the manufacturing plant's catalog record by parsing its custom data once and leaving the
 * decoding of its level rows to the base building class.
 */
namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>The manufacturing plant, where helicopters are researched. Catalog id "shop".</summary>
    public sealed class ShopData : BuildingData
    {
        public static readonly string[] keys = ["hp", "level_requirement", "sc_upgrade_cost", "upgrade_time", "xp_reward"];

        public ShopData(string id, string type, string name, string? customData, string description)
            : this(id, type, name, description, Parser.Read(customData))
        {
        }

        /// <summary>
        /// Takes the parsed data as a parameter because the base call needs it twice, for the
        /// record and for its rows.
        /// </summary>
        private ShopData(string id, string type, string name, string description, Parser parser)
            : base(id, type, name, description, parser, DecodeUpgrades<BuildingUpgrade>(keys, parser), placeable: false)
        {
        }
    }
}
