using Skyraid.Platform.Serialization;

namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>The helicopters' active abilities, passive abilities and weapons, and the raid's rage bar.</summary>
    public sealed class Abilities
    {
        public static readonly string[] activeKeys =
            ["type", "family", "color", "rage_cost", "duration", "number_of_hits", "cooldown", "range", "hp", "damage"];

        public static readonly string[] passiveKeys = ["type", "family", "damage_reduced", "attack_type"];
        public static readonly string[] weaponKeys = ["type", "firerate", "burst"];

        public Active[] active = [];
        public Passive[] passive = [];
        public Weapon[] weapons = [];

        /// <summary>The rage bar's maximum in a raid.</summary>
        public int max_rage;

        /// <summary>The rage bar's refill per second in a raid.</summary>
        public float rage_refill_rate;

        public Abilities()
        {
        }

        public Abilities(string json)
        {
            var parser = GameJson.Read<Parser>(json);
            max_rage = parser.max_rage;
            rage_refill_rate = parser.rage_refill_rate;
            active = RowTable.Decode<Active>(nameof(active), activeKeys, parser.active);
            passive = RowTable.Decode<Passive>(nameof(passive), passiveKeys, parser.passive);
            weapons = RowTable.Decode<Weapon>(nameof(weapons), weaponKeys, parser.weapons);
        }

        /// <summary>The active rows, in table order, whose ability the helicopter has.</summary>
        public List<Active> GetActive(IOwnedHelicopter helicopter) => active.Where(a => helicopter.HasAbility(a.type)).ToList();

        /// <summary>The passive rows, in table order, whose ability the helicopter has.</summary>
        public List<Passive> GetPassive(IOwnedHelicopter helicopter) => passive.Where(p => helicopter.HasAbility(p.type)).ToList();

        public bool IsActive(HeliAbility type) => active.Any(a => a.type == type);

        public bool IsPassive(HeliAbility type) => passive.Any(p => p.type == type);

        /// <summary>The first active row of the ability, else its first passive row, else none.</summary>
        public AbilityBase? GetAbility(HeliAbility type) =>
            (AbilityBase?)active.FirstOrDefault(a => a.type == type) ?? passive.FirstOrDefault(p => p.type == type);

        public Weapon? GetWeapon(HeliAbility type) => weapons.FirstOrDefault(w => w.type == type);

        /// <summary>The family of an ability; every ability the catalog names must have a row.</summary>
        public HeliAbilityFamily GetFamily(HeliAbility type) =>
            GetAbility(type)?.family ?? throw new GameDataException("no ability row for " + type, "abilities");

        /// <summary>
        /// The share of damage taken away, per attack kind, by the resisting passives the helicopter has or the
        /// ability item equipped on it for the raid (None when there is none).
        /// </summary>
        public Dictionary<TurretAttackType, float> GetResistance(IOwnedHelicopter helicopter, HeliAbility consumablePassive)
        {
            var resistance = new Dictionary<TurretAttackType, float>();
            foreach (var row in passive)
            {
                if (row.family != HeliAbilityFamily.Resist || (!helicopter.HasAbility(row.type) && row.type != consumablePassive))
                {
                    continue;
                }

                if (!resistance.TryAdd(row.attack_type, row.damage_reduced * 0.01f))
                {
                    throw new GameDataException("two resisting passives for " + row.attack_type, "abilities", field: nameof(passive));
                }
            }

            return resistance;
        }

        public abstract class AbilityBase
        {
            public HeliAbility type;
            public HeliAbilityFamily family;
        }

        public sealed class Active : AbilityBase
        {
            public HeliAbilityColor color;
            public int rage_cost;

            /// <summary>Seconds.</summary>
            public float duration;

            public int number_of_hits;

            /// <summary>Seconds.</summary>
            public float cooldown;

            public float range;

            /// <summary>Percent.</summary>
            public float hp;

            /// <summary>Percent.</summary>
            public float damage;

            /// <summary>A deep copy; the raid changes its copy of a row, never the table.</summary>
            public Active Clone() => JsonUtility.FromJson<Active>(JsonUtility.ToJson(this));
        }

        public sealed class Passive : AbilityBase
        {
            /// <summary>The kind of defence attack it reduces.</summary>
            public TurretAttackType attack_type;

            /// <summary>Percent.</summary>
            public float damage_reduced;
        }

        public sealed class Weapon
        {
            public HeliAbility type;
            public float firerate;
            public int burst;
        }

        public sealed class Parser
        {
            public int max_rage;
            public float rage_refill_rate;
            public string[]? active;
            public string[]? passive;
            public string[]? weapons;
        }
    }
}
