namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>The daily reward cycles, one after another: day d of cycle c is row d + cycle_length * c.</summary>
    public sealed class DailyRewards
    {
        public static readonly string[] rewardKeys = ["reward_type", "reward_id", "reward_amount"];

        /// <summary>Days in one cycle.</summary>
        public int cycle_length;

        public Reward[] rewards = [];

        public DailyRewards()
        {
        }

        public DailyRewards(string json)
        {
            var parser = GameJson.Read<Parser>(json);
            cycle_length = parser.cycle_length;
            rewards = RowTable.Decode<Reward>(nameof(rewards), rewardKeys, parser.rewards);
        }

        public sealed class Reward
        {
            /// <summary>A <see cref="RewardType"/> code.</summary>
            public string reward_type = "";
            public int reward_id;
            public int reward_amount;
        }

        public sealed class Parser
        {
            public int cycle_length;
            public string[]? rewards;
        }
    }
}
