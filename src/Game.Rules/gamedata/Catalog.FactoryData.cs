/*
 * Turns the plant's custom data into level rows priced in cash, parsing once and passing the
 * parser down the constructor chain.
 */
namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>The assembly plant, where helicopters are assembled. Catalog id "factory".</summary>
    public sealed class FactoryData : BuildingData
    {
        public static readonly string[] keys = ["hp", "level_requirement", "sc_upgrade_cost", "upgrade_time", "xp_reward"];

        /// <summary>
        /// Null custom data throws a GameDataException in Parser.Read, before any field is set.
        /// </summary>
        public FactoryData(string id, string type, string name, string? customData, string description)
            : this(id, type, name, description, Parser.Read(customData))
        {
        }

        /// <summary>
        /// DecodeUpgrades throws on an empty level list.
        /// </summary>
        private FactoryData(string id, string type, string name, string description, Parser parser)
            : base(id, type, name, description, parser, DecodeUpgrades<BuildingUpgrade>(keys, parser), placeable: false)
        {
        }
    }
}
