/*
 * Checks values worked out from a player's stored data: forge prices and queue state, free crate
 * openings, the daily crate reset, the daily reward, the next simulated attack and the marks on
 * new offers. Whatever depends on the clock or the game tables is read inside player.Read, which
 * uses the time Now unless a second argument gives another. Several tests move that argument by
 * one millisecond to pin down which side of a limit counts.
 */
using Korvane;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules;

public sealed class ForgeCrateAndCalendarRulesTests
{
    private static PlayerDataBase.ForgeData.ForgeJob Job(int id, string type, long end) => new() { id = id, type = type, time = end };

    [Fact]
    public void A_job_with_its_last_minute_left_is_free_alone_but_not_in_the_whole_queue()
    {
        var player = Player();
        var forge = new PlayerDataBase.ForgeData { slots = 2, current = [Job(1, "TB", Now + 60_000)] };

        Assert.Equal(0, player.Read(() => forge.current[0].AccelerateCost));
        // With false the queue is priced like its running job, so the last minute is free. With
        // true the same 60,000 ms cost 1 gold.
        Assert.Equal(0, player.Read(() => forge.GetAccelerateCost(false)));
        Assert.Equal(1, player.Read(() => forge.GetAccelerateCost(true)));
    }

    [Fact]
    public void The_whole_queue_prices_each_job_for_the_part_still_ahead_of_it()
    {
        var player = Player();
        var first = Job(1, "TB", Now + (2 * Hour));
        var second = Job(2, "SB", Now + (5 * Hour));
        var forge = new PlayerDataBase.ForgeData { slots = 2, current = [first, second] };

        Assert.Equal(20, player.Read(() => first.AccelerateCost));
        Assert.Equal(50, player.Read(() => second.AccelerateCost));
        // Alone, the second job is priced for all 5 hours until its end, 50 gold. In the queue it
        // counts only the 3 hours after the first job ends, 30 gold, so the total is 50 and not
        // 70.
        Assert.Equal(20 + 30, player.Read(() => forge.GetAccelerateCost(true)));
        Assert.True(player.Read(() => first.IsForging, Now + 1));
        Assert.False(player.Read(() => second.IsForging), "the second job still has more than its whole duration ahead");
        // The second job starts when the first ends, at 2 hours. One millisecond later less than
        // its whole duration is left, so it counts as running.
        Assert.True(player.Read(() => second.IsForging, Now + (2 * Hour) + 1));
        // Two jobs fill the two slots.
        Assert.False(forge.AvailableJob);
    }

    [Fact]
    public void The_forge_queue_state()
    {
        var player = Player();
        var forge = new PlayerDataBase.ForgeData { slots = 2 };

        // An empty queue answers with false, zero or null instead of failing.
        Assert.False(forge.IsForging);
        Assert.Equal(0, player.Read(() => forge.RemainingTime));
        Assert.Equal(0, player.Read(() => forge.GetAccelerateCost(false)));
        Assert.Null(forge.GetJob(0));

        forge.current.Add(Job(1, "TB", Now));
        Assert.True(player.Read(() => forge.IsForgeReady));
        // A job is ready from the exact millisecond it ends, and not one earlier.
        Assert.False(player.Read(() => forge.IsForgeReady, Now - 1));
        Assert.True(forge.AvailableJob);
        Assert.Same(forge.current[0], forge.GetJob(0));
        Assert.Null(forge.GetJob(-1));
    }

    [Fact]
    public void A_job_naming_an_item_the_forge_table_lacks_is_a_fault_of_the_data_that_names_it()
    {
        var player = Player();
        var job = Job(9, "AB", Now + Hour);

        // The missing item raises a GameDataException instead of a price of zero, and the error
        // names both the table and the type and id looked up.
        var error = Assert.Throws<GameDataException>(() => player.Read(() => job.AccelerateCost));
        Assert.Equal("forgeData", error.Table);
        Assert.Contains("AB:9", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_daily_limited_crate_at_its_limit_has_no_timed_free_opening_until_its_reset()
    {
        var player = Player();
        // The free time has passed, but two openings today reach the limit and the reset is still
        // an hour away. The next time shown is therefore the reset.
        var crate = new PlayerDataBase.CrateData.Crate { freeOpenTime = Now - 1, resetTime = Now + Hour, dayCount = 2 };

        Assert.True(crate.IsBronze);
        Assert.False(player.Read(crate.HasFreeForTime));
        Assert.Equal(Now + Hour, player.Read(() => crate.NextTime));

        // One opening below the limit, the passed free time counts again.
        crate.dayCount = 1;
        Assert.True(player.Read(crate.HasFreeForTime));
        Assert.Equal(Now - 1, player.Read(() => crate.NextTime));
    }

    [Fact]
    public void A_crate_of_thirty_openings_and_a_passed_free_time_has_two_free_openings()
    {
        var player = Player();
        var crate = new PlayerDataBase.CrateData.Crate { opened = 30, freeOpenTime = Now - 1, owned = 2 };

        // One free opening comes from the thirty made and one from the passed free time. The
        // pending count adds the two owned crates, giving 4.
        Assert.Equal(2, player.Read(crate.GetFreeCount));
        Assert.Equal(4, player.Read(crate.GetPendingCount));
        // Read at exactly the free time, the timed opening is not there yet, so only the other one
        // counts.
        Assert.Equal(1, player.Read(crate.GetFreeCount, Now - 1));

        // A reset time still ahead brings the same crate down to one free opening.
        crate.resetTime = Now + Hour;
        Assert.Equal(1, player.Read(crate.GetFreeCount));
    }

    [Fact]
    public void The_daily_reset_restarts_only_crates_whose_day_has_ended()
    {
        var player = Player();
        var midnight = new DateTimeOffset(2023, 11, 15, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var ended = new PlayerDataBase.CrateData.Crate { resetTime = Now - 1, dayCount = 2 };
        var running = new PlayerDataBase.CrateData.Crate { resetTime = Now + 1, dayCount = 2 };
        // Its reset time is zero, which must not pass for a day that ended long ago: the crate
        // keeps its count.
        var other = new PlayerDataBase.CrateData.Crate { dayCount = 2 };
        player.cratesData.crates = [ended, running, other];

        Assert.True(player.Read(player.cratesData.CheckAndResetCrate));
        Assert.Equal((0, midnight), (ended.dayCount, ended.resetTime));
        Assert.Equal((2, Now + 1), (running.dayCount, running.resetTime));
        Assert.Equal((2, 0L), (other.dayCount, other.resetTime));
        // The return value tells whether a crate was reset. The ended crate now has a new reset
        // time, so a second call finds nothing to do.
        Assert.False(player.Read(player.cratesData.CheckAndResetCrate));
    }

    /// <summary>
    /// The reward is pending from the exact time on. It expires only after more than 86,400,000 ms,
    /// one day, and an expired reward still counts as pending.
    /// </summary>
    [Theory]
    [InlineData(Now, true, false)]
    [InlineData(Now + 1, false, false)]
    [InlineData(Now - 86_400_000, true, false)]
    [InlineData(Now - 86_400_001, true, true)]
    public void The_daily_reward_is_due_from_its_time_and_expires_a_day_later(long nextReward, bool pending, bool expired)
    {
        var player = Player();
        player.dailyRewards.nextReward = nextReward;

        Assert.Equal(pending, player.Read(player.dailyRewards.HasPendingReward));
        Assert.Equal(expired, player.Read(() => player.dailyRewards.Expired));
    }

    [Fact]
    public void The_next_simulated_attack_is_the_attack_rule_s_first_draw_once_the_tutorial_reaches_the_real_research()
    {
        var player = Player();
        player.ftueStep = FTUE_STEP.StartCleaning;
        player.fakeAttackData.lastAttackTime = Now;
        player.fakeAttackData.randomSeed = 12345;

        // At this earlier tutorial step the time does not come from the draw of four to eight
        // hours.
        Assert.Equal(4_613_497_829_000, player.Read(() => player.fakeAttackData.NextAttackTime));

        player.ftueStep = FTUE_STEP.RealBreed;
        // A separate generator with the same seed repeats the draw, counted from the last attack.
        var expected = Now + new Utils.RandomNumberGenerator(12345).NextRange(4 * Hour, 8 * Hour);
        var next = player.Read(() => player.fakeAttackData.NextAttackTime);
        Assert.Equal(expected, next);
        Assert.InRange(next, Now + (4 * Hour), Now + (8 * Hour));
        // Reading must leave the seed alone, or each read would give another attack time.
        Assert.Equal(12345, player.fakeAttackData.randomSeed);
    }

    [Fact]
    public void Seeing_the_offers_clears_their_new_marks()
    {
        var offers = new PlayerDataBase.OffersData
        {
            currentOffers = [new() { id = "a", isNew = true }, new() { id = "b", isNew = true }],
        };

        offers.SetOffersSeen();

        Assert.All(offers.currentOffers, o => Assert.False(o.isNew));
    }
}
