using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    /// <summary>
    /// Collects the day's login reward. The reward rows are read as consecutive cycles of the calendar's cycle
    /// length: the calendar walks day by day through one cycle, then on to the next, and after the last it starts
    /// again at the first. Missing a day restarts the current cycle at its first day.
    /// </summary>
    public void CollectDailyReward()
    {
        var calendar = dailyRewards;
        var now = Rules.Now;
        if (now < calendar.nextReward)
        {
            throw new DataException(DataException.Code.AlreadyCollected);
        }

        var table = Rules.TitleData.dailyRewards;
        var day = calendar.Expired ? 0 : calendar.dayCount;

        // The record's counters are the backend's word and the table is the designer's; a day past the table is
        // refused rather than read beyond its end.
        var reward = table.RewardAt(day, calendar.cycleCount) ?? throw new DataException(DataException.Code.InvalidIds);
        RequireGrantable(reward.reward_type, reward.reward_id);
        var amount = (int)MathF.Floor(GetVipBenefits().daily_rewards * reward.reward_amount);

        calendar.dayCount = day;
        GrantDailyReward(reward.reward_type, reward.reward_id, amount);
        calendar.nextReward = Utils.GetNextDayTimestamp(now);
        calendar.dayCount++;

        // A table whose rows end inside a cycle makes that cycle shorter, never a day without a reward.
        if (calendar.dayCount >= table.DaysIn(calendar.cycleCount))
        {
            calendar.dayCount = 0;
            calendar.cycleCount++;
            if ((long)calendar.cycleCount * table.cycle_length >= table.rewards.Length)
            {
                calendar.cycleCount = 0;
            }
        }

        Rules.Sink.AddNewReward(reward.reward_type, amount, reward.reward_id);
        Rules.Sink.Publish(PlayerDataEvent.DAILY_REWARDS);
    }

    // Currencies are credited past the vault's capacity; packs are stored without an event of their own.
    private void GrantDailyReward(string type, int id, int amount)
    {
        if (AddConsumable(type, id, amount))
        {
            Rules.Sink.Publish(PlayerDataEvent.CONSUMABLES);
        }
        else if (AddCurrency(type, amount) is { } currency)
        {
            Rules.Sink.Publish(currency);
        }
        else if (type is RewardType.SCP or RewardType.FLP)
        {
            AddPack(type, id, amount);
        }
    }
}
