/*
 * Turns the armory's JSON into crates and works out each crate's rarity percentages. The outer
 * constructor reads the JSON into plain parser objects, then builds one Crate per entry, keeping
 * their order because a crate is referred to by its index. Each Crate copies its scalar values and
 * has RowTable decode its flat item cells. The percentages are computed from the weights on first
 * use and then kept in the crate.
 */
using System.Globalization;

namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>The armory crates; crate 0 is the daily-limited kind.</summary>
    public sealed class ArmoryData
    {
        public Crate[] crates = [];

        public ArmoryData()
        {
        }

        public ArmoryData(string json)
        {
            var parser = GameJson.Read<Parser>(json);
            // A missing list is a fault, while an empty one gives an armory without crates.
            var read = GameJson.Required(parser.crates, nameof(crates));
            crates = new Crate[read.Length];
            for (var i = 0; i < read.Length; i++)
            {
                try
                {
                    crates[i] = new Crate(read[i]);
                }
                catch (GameDataException e)
                {
                    // Adds the crate's index to the fault's path: a bad content cell in the third
                    // crate is reported under crates[2].items.content, with its row kept.
                    throw e.InMember("crates[" + i.ToString(CultureInfo.InvariantCulture) + "]");
                }
            }
        }

        public sealed class Crate
        {
            /// <summary>
            /// Column order of the flat item cells, two per row: six cells give three elements, and
            /// an odd count is refused.
            /// </summary>
            public string[] keys = ["rarity", "content"];

            public int single_cost;
            public int multi_cost;

            /// <summary>One weight per <see cref="HeliRarity"/>, indexed by its value.</summary>
            public int[] rarity_weights = [];

            public string name = "";

            /// <summary>Minutes between free openings.</summary>
            public int free_frecuency;

            public int daily_count;
            public CrateElement[] items = [];

            /// <summary>
            /// Null until RarityChances is first read; later changes to the weights do not reach
            /// it.
            /// </summary>
            private float[]? rarityChances;

            public Crate()
            {
            }

            public Crate(Parser parser)
            {
                single_cost = parser.single_cost;
                multi_cost = parser.multi_cost;
                rarity_weights = GameJson.Required(parser.rarity_weights, nameof(rarity_weights));
                // A missing name becomes empty text, unlike missing weights or items, which are
                // faults.
                name = parser.name ?? "";
                free_frecuency = parser.free_frecuency;
                daily_count = parser.daily_count;
                items = RowTable.Decode<CrateElement>(nameof(items), keys, parser.items);
            }

            /// <summary>The percent chance of each rarity, worked out once per crate.</summary>
            public float[] RarityChances
            {
                get
                {
                    // Threads may race here and compute twice, but from unchanged weights they get
                    // equal results. The volatile write publishes the array only once it is
                    // filled. Callers share that array, so they must not modify it.
                    var chances = Volatile.Read(ref rarityChances);
                    if (chances is null)
                    {
                        chances = ComputeRarityChances();
                        Volatile.Write(ref rarityChances, chances);
                    }

                    return chances;
                }
            }

            private float[] ComputeRarityChances()
            {
                // Sum is checked and throws on int overflow instead of wrapping.
                var total = rarity_weights.Sum();
                var chances = new float[rarity_weights.Length];

                // A crate whose weights are all 0 gives no rarity any chance, rather than a chance that is no number.
                if (total == 0)
                {
                    return chances;
                }

                for (var i = 0; i < chances.Length; i++)
                {
                    // The float factor avoids integer division: weights 3 and 1 give 75 and 25.
                    chances[i] = rarity_weights[i] * 100f / total;
                }

                return chances;
            }

            public sealed class CrateElement
            {
                public BundledContent content = new();
                public int rarity;
            }

            public sealed class Parser
            {
                public int single_cost;
                public int multi_cost;
                public int[]? rarity_weights;
                public string? name;
                public int free_frecuency;
                public int daily_count;
                public string[]? items;
            }
        }

        public sealed class Parser
        {
            public Crate.Parser[]? crates;
        }
    }
}
