namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>A mine: it produces a currency into its own storage and defends itself in a raid.</summary>
    public abstract class MineData : BuildingData
    {
        public TurretAttackType attack_type;
        public float attack_range;
        public float min_heal_time;
        public float max_heal_time;

        /// <summary>Percent.</summary>
        public float attack_power;

        /// <summary>The share of the stored amount that a raid cannot take.</summary>
        public double protected_percent;

        protected MineData(string id, string type, string name, string description, Parser parser, string[] keys)
            : base(id, type, name, description, parser, DecodeUpgrades<MineUpgrade>(keys, parser), placeable: true)
        {
            attack_type = RowTable.ParseName<TurretAttackType>(parser.attack_type, nameof(attack_type));
            attack_range = parser.attack_range;
            min_heal_time = parser.min_heal_time;
            max_heal_time = parser.max_heal_time;
            attack_power = parser.attack_power;
            protected_percent = parser.protected_percent;
        }

        public sealed class MineUpgrade : BuildingUpgrade
        {
            public int capacity;

            /// <summary>Whole units per hour.</summary>
            public int production_rate;
        }
    }
}
