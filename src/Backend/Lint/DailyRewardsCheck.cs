/*
 * Checks the daily reward calendar in two steps: first that the number of rewards fits the cycle
 * length, then each reward through RewardCheck. Faults go to the report and the second step runs
 * whatever the first one found.
 */
using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>The calendar reads its rows as whole cycles of cycle_length days, and every day grants something real.</summary>
internal sealed class DailyRewardsCheck : IContentCheck
{
    private static readonly string[] allowed =
    [
        RewardType.TB, RewardType.AB, RewardType.SB, RewardType.HP, RewardType.BP, RewardType.SC, RewardType.FL, RewardType.HC,
        RewardType.SCP, RewardType.FLP,
    ];

    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("dailyRewards");
        var daily = content.TitleData.dailyRewards;
        // The length is tested first because the remainder below would divide by zero. With a
        // cycle of 7, 28 rewards pass and 30 leave 2 over. An empty list leaves no remainder, so
        // it needs its own test.
        if (daily.cycle_length <= 0)
        {
            report.Add(table, -1, "cycle_length", "a cycle must last at least a day");
        }
        else if (daily.rewards.Length == 0 || daily.rewards.Length % daily.cycle_length != 0)
        {
            report.Add(table, -1, "rewards", Text(daily.rewards.Length) + " rewards are not whole cycles of " + Text(daily.cycle_length) + " days");
        }

        for (var i = 0; i < daily.rewards.Length; i++)
        {
            var reward = daily.rewards[i];
            // A null result means the reward is sound; otherwise the text is reported under
            // reward_type, whichever of the three values caused it.
            if (RewardCheck.Problem(content, reward.reward_type, reward.reward_id, reward.reward_amount, allowed) is { } problem)
            {
                report.Add(table, i, "reward_type", problem);
            }
        }
    }
}
