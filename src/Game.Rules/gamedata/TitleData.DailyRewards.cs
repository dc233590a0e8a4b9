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

        /// <summary>
        /// The days the table holds of <paramref name="cycle"/>: a whole cycle, fewer when the rows end inside it,
        /// none past them.
        /// </summary>
        public int DaysIn(int cycle) => (int)Math.Clamp(rewards.Length - ((long)cycle_length * cycle), 0L, Math.Max(cycle_length, 0));

        /// <summary>The reward of day <paramref name="day"/> of <paramref name="cycle"/>, or null where the table holds no such day.</summary>
        public Reward? RewardAt(int day, int cycle) => day >= 0 && day < DaysIn(cycle) ? rewards[day + ((long)cycle_length * cycle)] : null;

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
