namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>The raid loot table.</summary>
    public sealed class DropChances
    {
        public string[] keys = ["item", "id", "weight"];

        /// <summary>The most loot draws of one raid.</summary>
        public int max_count;

        public Chance[] chances = [];

        private int totalWeight = -1;

        public DropChances()
        {
        }

        public DropChances(string json)
        {
            var parser = GameJson.Read<Parser>(json);
            max_count = parser.max_count;
            chances = RowTable.Decode<Chance>(nameof(chances), keys, parser.chances);
        }

        /// <summary>The sum of all weights, worked out once per table.</summary>
        public int TotalWeight
        {
            get
            {
                // Worked out at most once per table; threads that race here store the same sum.
                if (totalWeight < 0)
                {
                    totalWeight = chances.Sum(c => c.weight);
                }

                return totalWeight;
            }
        }

        public sealed class Chance
        {
            public int weight;

            /// <summary>A <see cref="RewardType"/> code, or "none" for a draw that gives nothing.</summary>
            public string item = "";

            public int id;
        }

        public sealed class Parser
        {
            public int max_count;
            public string[]? chances;
        }
    }
}
