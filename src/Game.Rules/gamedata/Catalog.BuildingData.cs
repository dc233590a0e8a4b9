namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>A building kind: its fixed properties and one row per level (row 0 is level 1).</summary>
    public abstract class BuildingData
    {
        /// <summary>The catalog item class, a <see cref="BUILDING_TYPE"/>.</summary>
        public string type;

        public string name;
        public string description;
        public string id;
        public string tooltip;
        public BuildingUpgrade[] upgrades;

        /// <summary>True for mines and defences, which the player places; main buildings have fixed places.</summary>
        public bool placeable;

        /// <summary>The catalog this kind belongs to, whose vault answers the storage requirements.</summary>
        internal CatalogSet? catalog;

        protected BuildingData(string id, string type, string name, string description, Parser parser, BuildingUpgrade[] upgrades, bool placeable)
        {
            this.id = id;
            this.type = type;
            this.name = name;
            this.description = description;
            tooltip = parser.tooltip ?? "";
            this.upgrades = upgrades;
            this.placeable = placeable;
        }

        /// <summary>The number of levels.</summary>
        public int MaxUpgrade => upgrades.Length;

        /// <summary>The row of a level index, clamped to the levels there are.</summary>
        public BuildingUpgrade GetUpgrade(int index) => upgrades[Math.Clamp(index, 0, upgrades.Length - 1)];

        /// <summary>The clamped row taken as the row kind of this building.</summary>
        public T GetUpgrade<T>(int index)
            where T : BuildingUpgrade =>
            GetUpgrade(index) as T ?? throw new GameDataException("the level rows are not " + typeof(T).Name, id);

        /// <summary>What the player needs to reach this level: player level, builder and mine levels, and a vault that holds the prices.</summary>
        public LevelRequirement GetRequirements(int level)
        {
            var row = GetUpgrade(level);
            return new LevelRequirement
            {
                level = row.level_requirement,
                builder = row.builder_requirement,
                sc_mine = row.sc_mine_requirement,
                fl_mine = row.fl_mine_requirement,
                vault = Vault(catalog, id).GetRequiredLevelForAmount(row.fl_upgrade_cost, row.sc_upgrade_cost),
            };
        }

        internal static VaultData Vault(CatalogSet? catalog, string asking) =>
            (catalog ?? throw new GameDataException("not part of a catalog", asking)).GetVault();

        /// <summary>The level rows of a building's custom data, decoded with its kind's column keys.</summary>
        protected static BuildingUpgrade[] DecodeUpgrades<T>(string[] keys, Parser parser)
            where T : BuildingUpgrade, new()
        {
            var rows = RowTable.Decode<T>(nameof(upgrades), keys, parser.upgrades);
            if (rows.Length == 0)
            {
                throw new GameDataException("a building needs at least one level", field: nameof(upgrades));
            }

            return [.. rows];
        }

        /// <summary>A level row. Fields that a kind's column keys do not name stay 0.</summary>
        public class BuildingUpgrade
        {
            /// <summary>Experience for finishing the upgrade to this level, and for destroying the building in a raid.</summary>
            public int xp_reward;

            public int fl_upgrade_cost;
            public int sc_upgrade_cost;

            /// <summary>The blueprint price: tier and amount, written as in red:5.</summary>
            public (HeliTier, int) bp_upgrade_cost;

            /// <summary>Seconds.</summary>
            public int upgrade_time;

            public int hp;

            /// <summary>The player level needed.</summary>
            public int level_requirement;

            /// <summary>The builder hut level needed.</summary>
            public int builder_requirement;

            public int sc_mine_requirement;
            public int fl_mine_requirement;
        }

        /// <summary>A building's custom data; each kind reads the members it has.</summary>
        public sealed class Parser
        {
            public string? attack_type;
            public float attack_range;
            public float attack_rate;
            public float attack_duration;
            public float attack_power;
            public float min_heal_time;
            public float max_heal_time;
            public string? special_attack;
            public float s_attack_range;
            public float s_attack_rate;
            public int s_attack_uses;
            public int max_count;
            public string[]? upgrades;
            public string? tooltip;
            public double protected_percent;

            public static Parser Read(string? customData) =>
                GameJson.Read<Parser>(customData ?? throw new GameDataException("missing custom data"));
        }
    }
}
