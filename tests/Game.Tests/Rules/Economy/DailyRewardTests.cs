/*
 * Checks the daily reward calendar: when a reward is due, when the streak is lost, how days and
 * cycles advance, and what each kind of reward grants. Calendar puts a player at a chosen day and
 * cycle with a due time, and CollectDailyReward is then applied or refused at Now or at an
 * explicit time. The reward row is the day plus 7 times the cycle, and after a claim the test
 * looks at the stock, the counters or the delivered notifications.
 */
using Korvane.PlayerData;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Economy.EconomyRun;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Economy;

/// <summary>A calendar of three 7-day cycles, 21 rows; the vault holds 6,000 cash and 5,000 fuel.</summary>
public sealed class DailyRewardTests
{
    private const long Day = 86_400_000;

    [Fact]
    public void A_reward_is_due_from_its_time_on_and_not_a_millisecond_before()
    {
        var player = Calendar(day: 0, due: Now + 1);

        AssertRefused(AlreadyCollected, Refuse(player, p => p.CollectDailyReward()));

        Apply(player, p => p.CollectDailyReward(), now: Now + 1);
        Assert.Equal(1, player.dailyRewards.dayCount);
    }

    /// <summary>
    /// Claimed exactly one day late, day 3 still pays its own row and moves on to 4. One
    /// millisecond later the calendar falls back to day 0, pays that row and stands at 1.
    /// </summary>
    [Theory]
    [InlineData(Day, "HP", 3, 4)]
    [InlineData(Day + 1, "TB", 1, 1)]
    public void The_streak_survives_a_day_late_and_is_lost_a_millisecond_later(long late, string type, int amount, int dayAfter)
    {
        var player = Calendar(day: 3, due: Now - late);

        var run = Apply(player, p => p.CollectDailyReward());

        Assert.Contains(Reward(type, 0, amount), run.Delivered);
        Assert.Equal((dayAfter, 0), (player.dailyRewards.dayCount, player.dailyRewards.cycleCount));
    }

    [Fact]
    public void The_calendar_walks_through_each_cycle_and_starts_again_after_the_last()
    {
        var player = Calendar(day: 0, due: 0);
        var rewards = new List<string>();

        // One claim more than the 21 rows, to see the wrap. Indexes 7 and 14 open the second and
        // third cycle, and index 21 is the first row again.
        for (var i = 0; i < 22; i++)
        {
            // After the first claim, each one is made at the very moment it falls due, so the
            // streak is not lost on the way.
            var now = player.dailyRewards.nextReward == 0 ? Now : player.dailyRewards.nextReward;
            // Single also requires that each claim announces exactly one reward.
            rewards.Add(Apply(player, p => p.CollectDailyReward(), now: now).Delivered.Single(d => d.StartsWith("reward", StringComparison.Ordinal)));
        }

        Assert.Equal(Reward("HC", 0, 5), rewards[7]);
        Assert.Equal(Reward("TB", 2, 1), rewards[14]);
        Assert.Equal(Reward("TB", 0, 1), rewards[21]);
        Assert.Equal((1, 0), (player.dailyRewards.dayCount, player.dailyRewards.cycleCount));
    }

    [Fact]
    public void The_next_reward_is_due_at_the_next_midnight_UTC()
    {
        // Claiming right at midnight is the edge case: the next reward must come a full day later,
        // not at the same instant.
        var midnight = new DateTimeOffset(2024, 3, 5, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var player = Calendar(day: 0, due: 0);

        Apply(player, p => p.CollectDailyReward(), now: midnight);

        Assert.Equal(midnight + Day, player.dailyRewards.nextReward);
    }

    /// <summary>
    /// The row for day 1 grants 3 of ability 17. Times 2 that is 6, and times 1.5 it is 4.5, which
    /// becomes 4.
    /// </summary>
    [Theory]
    [InlineData(2f, 6)]
    [InlineData(1.5f, 4)]
    public void VIP_multiplies_the_amount_and_rounds_down(float multiplier, int amount)
    {
        var tables = EconomyWorld.Tables with { vipData = EconomyWorld.Tables.vipData with { daily_rewards = multiplier } };
        var player = Calendar(day: 1, due: Now);
        player.vipTime = Now + 1;

        var run = Apply(player, p => p.CollectDailyReward(), tables: tables);

        Assert.Equal(amount, player.consumables.abilities[17]);
        Assert.Equal([Event(PlayerDataEvent.CONSUMABLES), Reward("AB", 17, amount), Event(PlayerDataEvent.DAILY_REWARDS)], run.Delivered);
    }

    /// <summary>
    /// Cash of 7,000 and fuel of 9,000 exceed the vault's 6,000 and 5,000, so rewards are not cut
    /// to capacity. The last two rows have no event of their own kind: one adds a pack, the other
    /// leaves both the owned crates and the packs at 0.
    /// </summary>
    public static TheoryData<int, int, Func<PlayerDataClient, object>, object, PlayerDataEvent?> Grants => new()
    {
        { 0, 0, p => p.consumables.timeBoost, new List<int> { 1 }, PlayerDataEvent.CONSUMABLES },
        { 2, 0, p => p.consumables.statBoost, new List<int> { 0, 1 }, PlayerDataEvent.CONSUMABLES },
        { 3, 0, p => p.consumables.repairKit, 3, PlayerDataEvent.CONSUMABLES },
        { 4, 0, p => p.BP, 10L, PlayerDataEvent.BP },
        { 5, 0, p => p.SC, 7000L, PlayerDataEvent.SC },
        { 6, 0, p => p.FL, 9000L, PlayerDataEvent.FL },
        { 0, 1, p => p.HC, 1005L, PlayerDataEvent.HC },
        { 1, 1, p => Packs(p), "SCP:5000 x1", null },
        { 3, 1, p => (p.cratesData.crates[0].owned, p.consumables.packs.Count), (0, 0), null },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void Each_kind_of_reward_is_granted_in_full_with_its_own_event(
        int day, int cycle, Func<PlayerDataClient, object> granted, object expected, PlayerDataEvent? kindEvent)
    {
        var player = Calendar(day, cycle, due: Now);
        var row = EconomyWorld.Tables.dailyRewards.rewards[day + (7 * cycle)];

        var run = Apply(player, p => p.CollectDailyReward());

        Assert.Equal(expected, granted(player));
        // The order is fixed: the event of the kind if there is one, then the reward, then the
        // calendar change.
        List<string> delivered = kindEvent is { } e ? [Event(e)] : [];
        delivered.Add(Reward(row.reward_type, row.reward_id, row.reward_amount));
        delivered.Add(Event(PlayerDataEvent.DAILY_REWARDS));
        Assert.Equal(delivered, run.Delivered);
    }

    [Fact]
    public void A_pack_reward_adds_to_the_stack_of_its_size()
    {
        var player = Calendar(day: 2, cycle: 1, due: Now);
        // Row 9 grants two packs of FLP:2000, which raise the existing stack from 1 to 3 and leave
        // the cash stack alone.
        player.consumables.packs = [new() { id = "FLP:2000", count = 1 }, new() { id = "SCP:5000", count = 4 }];

        Apply(player, p => p.CollectDailyReward());

        Assert.Equal("FLP:2000 x3, SCP:5000 x4", Packs(player));
    }

    /// <summary>
    /// Valid rows are 0 to 20. Day 0 of cycle 3 and day 21 of cycle 0 both give row 21, and -8
    /// falls below the table.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(21, 0)]
    [InlineData(-8, 0)]
    public void A_day_past_the_reward_table_is_refused(int day, int cycle)
    {
        // Due right now, so the bad position is not replaced by the restart that a lost streak
        // brings.
        var player = Calendar(day, cycle, due: Now);

        AssertRefused(InvalidIds, Refuse(player, p => p.CollectDailyReward()));
    }

    /// <summary>
    /// The default due time of 0 lies far in the past, so tests that are sensitive to the streak
    /// pass their own.
    /// </summary>
    private static PlayerDataClient Calendar(int day, int cycle = 0, long due = 0)
    {
        var player = EconomyWorld.Player();
        player.dailyRewards = new PlayerDataBase.DailyRewards { dayCount = day, cycleCount = cycle, nextReward = due };
        return player;
    }

    /// <summary>
    /// Turns the stacks into one string in list order, so a comparison covers ids, counts and order
    /// together.
    /// </summary>
    private static string Packs(PlayerDataClient player) => string.Join(", ", player.consumables.packs.Select(p => p.id + " x" + p.count));
}
