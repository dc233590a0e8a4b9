/*
 * Checks DeliverForgeItem, which takes finished jobs from the forge queue or buys the remaining
 * time with gold. The tests differ in the job ends they queue and in the force type: "none" takes
 * only a finished job, "one" pays for a single job and "all" for the whole queue. They then
 * compare the gold, the items granted, the times of the jobs left and the order of rewards and
 * event. A queued job is priced on its own working time, not on the wait behind earlier jobs.
 */
using Korvane.PlayerData;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Economy.EconomyRun;
using static Skyraid.Tests.Game.Rules.Forge.ForgeQueueTests;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Forge;

/// <summary>Time boost 1 takes 2 hours (20 gold to speed up whole), stat boost 1 three hours (30), a repair kit one hour (10).</summary>
public sealed class ForgeDeliveryTests
{
    private const long Minute = 60_000;
    /// <summary>
    /// Includes HC even when the delivery costs nothing.
    /// </summary>
    private static readonly PlayerDataEvent delivered = PlayerDataEvent.FORGE | PlayerDataEvent.CONSUMABLES | PlayerDataEvent.HC;

    /// <summary>
    /// The index must lie inside the queue even for "all". Index 1 with "one" is refused because
    /// the job ahead is still being worked, and a null force type behaves like "none". The gold
    /// rows are one short: 30 of 120 minutes at 20 gold is 5, and the kit's full hour adds 10.
    /// </summary>
    public static TheoryData<string?, int, long, DataException.Code> Refusals => new()
    {
        { "all", 2, 1000, NoJobInProgress },
        { "one", -1, 1000, NoJobInProgress },
        { "none", 2, 1000, NoJobInProgress },
        { "one", 1, 1000, NoJobInProgress },
        { "none", 0, 1000, JobNotReady },
        { null, 1, 1000, JobNotReady },
        { "one", 0, 4, InsufficientHC },
        { "all", 0, 14, InsufficientHC },
    };

    /// <summary>
    /// The queue: the time boost being worked with 30 minutes left (5 gold to finish), then a repair kit with 1 hour
    /// 30 minutes left (the whole queue: 15 gold).
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refusals_leave_the_queue_and_its_times_as_they_were(string? forceType, int index, long gold, DataException.Code code)
    {
        var player = ForgeAt(1, Job(1, "TB", Now + (30 * Minute)), Job(0, "HP", Now + (90 * Minute)));
        player.HC = gold;

        AssertRefused(code, Refuse(player, p => p.DeliverForgeItem(forceType!, index)));
    }

    [Fact]
    public void Speeding_up_the_job_being_worked_costs_its_share_of_the_speed_up_price_and_moves_the_rest_earlier()
    {
        var player = ForgeAt(0, Job(1, "SB", Now + (90 * Minute)), Job(1, "TB", Now + (210 * Minute)));

        var run = Apply(player, p => p.DeliverForgeItem("one", 0));

        // ceil(5,400,000 x 30 / 10,800,000)
        Assert.Equal(1000 - 15, player.HC);
        Assert.Equal([0, 1], player.consumables.statBoost);
        // The 90 minutes bought are taken off the next job too: 210 - 90 = 120.
        Assert.Equal(Now + (2 * Hour), Assert.Single(player.forgeData.current).time);
        Assert.Equal([Reward("SB", 1, 1), Event(delivered)], run.Delivered);
    }

    /// <summary>
    /// Up to 60,000 milliseconds cost nothing; one more gives ceil(60,001 x 10 / 3,600,000) = 1.
    /// </summary>
    [Theory]
    [InlineData(60_000, 0)]
    [InlineData(30_000, 0)]
    [InlineData(60_001, 1)]
    public void The_last_minute_of_a_job_is_free(long left, long price)
    {
        // A repair kit job of one hour queued behind a job that ends with the kit's own time minus one hour.
        var player = ForgeAt(1, Job(1, "TB", Now + left - Hour), Job(0, "HP", Now + left));

        Apply(player, p => p.DeliverForgeItem("one", 1));

        Assert.Equal((1000 - price, 1), (player.HC, player.consumables.repairKit));
        // The job ahead had already ended, so the kit is the one being worked. That finished job
        // is still moved earlier by the time skipped, which brings it to one hour before now in
        // all three cases.
        Assert.Equal(Now - Hour, Assert.Single(player.forgeData.current).time);
    }

    [Fact]
    public void A_queued_job_with_more_than_a_minute_left_cannot_be_bought_out_of_turn()
    {
        var player = ForgeAt(1, Job(1, "TB", Now + Hour), Job(0, "HP", Now + (2 * Hour)));

        AssertRefused(NoJobInProgress, Refuse(player, p => p.DeliverForgeItem("one", 1)));
    }

    /// <summary>
    /// An end exactly at now counts as finished. With no time skipped, the following job keeps its
    /// end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-Hour)]
    public void A_finished_job_is_taken_for_nothing_and_moves_no_other_job(long sinceEnd)
    {
        var player = ForgeAt(0, Job(17, "AB", Now + sinceEnd), Job(1, "TB", Now + (2 * Hour)));

        var run = Apply(player, p => p.DeliverForgeItem("none", 0));

        Assert.Equal(1000, player.HC);
        Assert.Equal(1, player.consumables.abilities[17]);
        Assert.Equal(Now + (2 * Hour), Assert.Single(player.forgeData.current).time);
        Assert.Equal([Reward("AB", 17, 1), Event(delivered)], run.Delivered);
    }

    [Fact]
    public void Speeding_up_all_pays_for_the_whole_queue_and_grants_every_job_in_order()
    {
        // The finished job stands last, so the rewards show queue order rather than order of
        // ending.
        var player = ForgeAt(1, Job(1, "TB", Now + Hour), Job(0, "HP", Now + (2 * Hour)), Job(1, "SB", Now - 1));

        var run = Apply(player, p => p.DeliverForgeItem("all", 2));

        // 10 for the hour left of the time boost, 10 for the hour of the kit, nothing for the finished job.
        Assert.Equal(1000 - 20, player.HC);
        Assert.Empty(player.forgeData.current);
        Assert.Equal([0, 1], player.consumables.timeBoost);
        Assert.Equal(1, player.consumables.repairKit);
        Assert.Equal([0, 1], player.consumables.statBoost);
        Assert.Equal([Reward("TB", 1, 1), Reward("HP", 0, 1), Reward("SB", 1, 1), Event(delivered)], run.Delivered);
    }

    /// <summary>
    /// The forge makes time boost 1 but not 9, so there is no working time or price to calculate a
    /// share from.
    /// </summary>
    [Theory]
    [InlineData("one")]
    [InlineData("all")]
    public void A_job_whose_item_the_forge_no_longer_makes_cannot_be_priced(string forceType)
    {
        var player = ForgeAt(0, Job(9, "TB", Now + Hour));

        AssertRefused(InvalidIds, Refuse(player, p => p.DeliverForgeItem(forceType, 0)));
    }
}
