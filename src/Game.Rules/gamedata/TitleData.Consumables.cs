/*
 * Turns the consumables JSON into typed arrays. The JSON constructor reads it into a Parser, whose
 * pack and stat tables are still flat arrays, and RowTable.Decode builds the rows from them with a
 * key list. Callers then read the arrays directly or ask GetStatBoost for a percent.
 */
namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>Time boosts, repair kits, stat boosts and boost packs.</summary>
    public sealed class Consumables
    {
        /// <summary>
        /// Shared by repairKits and boostPacks, so a change here affects how both decode; the names
        /// match the fields of ConsumablePack.
        /// </summary>
        public static readonly string[] kitKeys = ["amount", "price"];
        public static readonly string[] statsKeys = ["type", "amount"];

        /// <summary>Minutes of each time boost, indexed by time-boost id.</summary>
        public int[] boosts = [];

        public ConsumablePack[] repairKits = [];
        public ConsumablePack[] boostPacks = [];
        public StatBoost[] statBoosts = [];

        /// <summary>
        /// Leaves the arrays empty, so GetStatBoost throws for every type.
        /// </summary>
        public Consumables()
        {
        }

        public Consumables(string json)
        {
            var parser = GameJson.Read<Parser>(json);
            boosts = GameJson.Required(parser.boosts, nameof(boosts));
            repairKits = RowTable.Decode<ConsumablePack>(nameof(repairKits), kitKeys, parser.repairKits);
            boostPacks = RowTable.Decode<ConsumablePack>(nameof(boostPacks), kitKeys, parser.boostPacks);
            statBoosts = RowTable.Decode<StatBoost>(nameof(statBoosts), statsKeys, parser.statBoosts);
        }

        /// <summary>The percent of the first stat boost of that type.</summary>
        public float GetStatBoost(BoostType type)
        {
            foreach (var boost in statBoosts)
            {
                if (boost.type == type)
                {
                    return boost.amount;
                }
            }

            // Throws instead of returning 0, which would pass for a real boost with a multiplier
            // of 1.
            throw new GameDataException("no stat boost of type " + type, "consumables", field: nameof(statBoosts));
        }

        public sealed class ConsumablePack
        {
            public int amount;
            public int price;
        }

        public sealed class StatBoost
        {
            public BoostType type;

            /// <summary>Percent: the stat is multiplied by 1 + amount / 100.</summary>
            public float amount;
        }

        public sealed class Parser
        {
            public int[]? boosts;
            public int[]? repairKits;
            public int[]? boostPacks;
            /// <summary>
            /// Strings, unlike the pack tables, because each row mixes a BoostType with a number.
            /// </summary>
            public string[]? statBoosts;
        }
    }
}
