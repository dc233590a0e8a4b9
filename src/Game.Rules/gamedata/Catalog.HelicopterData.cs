using System.Globalization;

namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>A helicopter kind: its class, powers, research and assembly terms, and one row per helicopter level.</summary>
    public sealed class HelicopterData
    {
        public static readonly string[] keys =
            ["hp", "attack", "power_level", "fl_battle_cost", "headquarter_requirement", "xp_upgrade_cost", "fl_upgrade_cost", "cooldown"];

        /// <summary>A four-character prefix followed by a decimal number, which orders research children.</summary>
        public string id;

        public string name;
        public string description;
        public HeliRarity rarity;

        /// <summary>The blueprint colour of the kind.</summary>
        public HeliTier tier;

        public HeliType type;

        /// <summary>The weapon, a row of the title data's weapons.</summary>
        public HeliAbility weapon;

        public HeliElement element;
        public Upgrade[] upgrades;
        public Ability[] abilities;

        /// <summary>Can take part in research as a parent.</summary>
        public bool breedable;

        /// <summary>The player level needed to research it.</summary>
        public int breed_level_requirement;

        /// <summary>The assembly plant level needed.</summary>
        public int factory_requirement;

        /// <summary>The manufacturing plant level needed to research it.</summary>
        public int shop_requirement;

        /// <summary>Assembly time in seconds.</summary>
        public int incubation_time;

        /// <summary>Blueprints needed to assemble it.</summary>
        public int bp_requirement;

        public int order;

        /// <summary>The price in premium currency when it can be bought directly; 0 when it is not for sale.</summary>
        public int hc_cost;

        /// <summary>The catalog this kind belongs to, whose vault answers the storage requirements.</summary>
        internal CatalogSet? catalog;

        public HelicopterData(string id, string name, string description, string? customData)
        {
            this.id = id;
            this.name = name;
            this.description = description;
            var parser = GameJson.Read<Parser>(customData ?? throw new GameDataException("missing custom data"));
            type = RowTable.ParseName<HeliType>(parser.type, nameof(type));
            element = RowTable.ParseName<HeliElement>(parser.element, nameof(element));
            tier = RowTable.ParseName<HeliTier>(parser.tier, nameof(tier));
            rarity = RowTable.ParseName<HeliRarity>(parser.rarity, nameof(rarity));
            weapon = RowTable.ParseName<HeliAbility>(parser.weapon, nameof(weapon));
            breedable = parser.breedable;
            breed_level_requirement = parser.breed_level_requirement;
            factory_requirement = parser.factory_requirement;
            incubation_time = parser.incubation_time;
            bp_requirement = parser.bp_requirement;
            hc_cost = parser.hc_cost;
            shop_requirement = parser.shop_requirement;
            order = parser.order;
            upgrades = RowTable.Decode<Upgrade>(nameof(upgrades), keys, parser.upgrades);
            if (upgrades.Length == 0)
            {
                throw new GameDataException("a helicopter needs at least one level", field: nameof(upgrades));
            }

            abilities = ReadAbilities(parser.abilities);
        }

        /// <summary>The number of levels.</summary>
        public int MaxUpgrade => upgrades.Length;

        /// <summary>The rate of fire of the helicopter's weapon.</summary>
        public float FireRate => GetWeaponRow(TitleData.abilities).firerate;

        /// <summary>The shots of one burst of the helicopter's weapon.</summary>
        public int Burst => GetWeaponRow(TitleData.abilities).burst;

        /// <summary>The row of a level index, clamped to the levels there are.</summary>
        public Upgrade GetUpgrade(int index) => upgrades[Math.Clamp(index, 0, upgrades.Length - 1)];

        /// <summary>What the player needs to reach this level: a vault that holds the fuel price, the headquarter and assembly plant levels.</summary>
        public LevelRequirement GetRequirements(int level)
        {
            var row = GetUpgrade(level);
            return new LevelRequirement
            {
                vault = BuildingData.Vault(catalog, id).GetRequiredLevelForAmount(row.fl_upgrade_cost, 0),
                headquarter = row.headquarter_requirement,
                factory = factory_requirement,
            };
        }

        /// <summary>The fraction of the next level's experience gained; the experience counts from 0 within each level, and the last level is full.</summary>
        public float GetLevelProgress(int xp, int level)
        {
            if (level >= upgrades.Length - 1)
            {
                return 1f;
            }

            var cost = upgrades[level + 1].xp_upgrade_cost;

            // A level that costs no experience is reached as soon as the one before it is.
            if (cost <= 0)
            {
                return 1f;
            }

            return Math.Max(xp, 0) / (float)cost;
        }

        /// <summary>The weapon's row in these ability tables; the tables must hold one for every weapon the catalog names.</summary>
        public TitleData.Abilities.Weapon GetWeaponRow(TitleData.Abilities table) =>
            table.GetWeapon(weapon) ?? throw new GameDataException("no weapon row for " + weapon, "abilities", field: id);

        private static Ability[] ReadAbilities(Parser.AbilityEntry[]? entries)
        {
            if (entries is null)
            {
                return [];
            }

            var result = new Ability[entries.Length];
            for (var i = 0; i < entries.Length; i++)
            {
                var member = nameof(abilities) + "[" + i.ToString(CultureInfo.InvariantCulture) + "]";
                var entry = entries[i] ?? throw new GameDataException("missing", field: member);
                result[i] = new Ability { type = RowTable.ParseName<HeliAbility>(entry.type, member + ".type"), level = entry.level };
            }

            return result;
        }

        /// <summary>A level row.</summary>
        public sealed class Upgrade
        {
            public int hp;
            public int attack;
            public int power_level;

            /// <summary>Fuel to send it on a raid.</summary>
            public int fl_battle_cost;

            public int headquarter_requirement;

            /// <summary>Experience needed to reach this level from the one before.</summary>
            public int xp_upgrade_cost;

            /// <summary>Fuel price of the upgrade to this level.</summary>
            public int fl_upgrade_cost;

            /// <summary>Seconds.</summary>
            public int cooldown;
        }

        /// <summary>An ability and the helicopter level, counted from 1, from which the helicopter has it.</summary>
        public sealed class Ability
        {
            public HeliAbility type;
            public int level;
        }

        /// <summary>A helicopter's custom data.</summary>
        public sealed class Parser
        {
            public string? type;
            public string? element;
            public string? tier;
            public string? rarity;
            public string? weapon;
            public bool breedable;
            public int breed_level_requirement;
            public int factory_requirement;
            public int incubation_time;
            public int bp_requirement;
            public int hc_cost;
            public int shop_requirement;
            public int[]? upgrades;
            public AbilityEntry[]? abilities;
            public int order;

            public sealed class AbilityEntry
            {
                public string? type;
                public int level;
            }
        }
    }
}
