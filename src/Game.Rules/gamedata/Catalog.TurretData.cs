/*
 * Builds the record of one defence kind from its catalog item. The public constructor parses the
 * custom data and hands the result to the private one, which has the base class take the common
 * values and the level rows, then copies the combat values that hold for the whole kind. Values
 * that change with the level are in the rows, as TurretUpgrade.
 */
namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>A defence kind: every catalog item of class "defensive".</summary>
    public sealed class TurretData : BuildingData
    {
        /// <summary>
        /// The column names given to the row decoder; dps, s_attack and power_level are fields that
        /// TurretUpgrade adds to BuildingUpgrade, so renaming one means changing both places.
        /// </summary>
        public static readonly string[] keys =
            ["hp", "dps", "s_attack", "power_level", "level_requirement", "builder_requirement", "sc_upgrade_cost", "upgrade_time", "xp_reward"];

        public TurretAttackType attack_type;
        public float attack_range;
        public float attack_rate;
        public float attack_duration;
        public float min_heal_time;
        public float max_heal_time;
        public TurretAttackType special_attack;
        public float s_attack_rate;
        public float s_attack_range;
        public int s_attack_uses;

        /// <summary>The most defences of this id that a player may own.</summary>
        public int max_count;

        public TurretData(string id, string type, string name, string? customData, string description)
            : this(id, type, name, description, Parser.Read(customData))
        {
        }

        private TurretData(string id, string type, string name, string description, Parser parser)
            : base(id, type, name, description, parser, DecodeUpgrades<TurretUpgrade>(keys, parser), placeable: true)
        {
            // Runs after the base constructor, so the level rows have already been decoded when
            // the attack names are parsed.
            attack_type = RowTable.ParseName<TurretAttackType>(parser.attack_type, nameof(attack_type));
            attack_range = parser.attack_range;
            attack_rate = parser.attack_rate;
            attack_duration = parser.attack_duration;
            min_heal_time = parser.min_heal_time;
            max_heal_time = parser.max_heal_time;
            special_attack = RowTable.ParseName<TurretAttackType>(parser.special_attack, nameof(special_attack));
            s_attack_rate = parser.s_attack_rate;
            s_attack_range = parser.s_attack_range;
            s_attack_uses = parser.s_attack_uses;
            max_count = parser.max_count;
        }

        public sealed class TurretUpgrade : BuildingUpgrade
        {
            public int dps;
            public int s_attack;
            public int power_level;
        }
    }
}
