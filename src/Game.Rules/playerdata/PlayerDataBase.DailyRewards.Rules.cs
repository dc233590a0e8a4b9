namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class DailyRewards
    {
        private const long Day = 86_400_000;

        public long RemainingTime => nextReward - Context.Now;

        public bool HasPendingReward() => RemainingTime <= 0;

        /// <summary>More than a day went by since the reward became due: the streak is lost.</summary>
        public bool Expired => Context.Now - nextReward > Day;
    }
}
