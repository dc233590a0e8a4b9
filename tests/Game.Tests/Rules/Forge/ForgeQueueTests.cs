/*
 * Covers starting and cancelling forge jobs and buying forge slots. Jobs run one after another and
 * each stores only the time it ends, so starting a job builds on the last end, and cancelling one
 * has to move the ends after it. ForgeAt and Job build the records, and the pack tests use ForgeAt
 * too. Apply runs a rule that should succeed, and Refuse one that should fail.
 */
using Korvane.PlayerData;
using Skyraid.Tests.Game.Rules.Economy;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Economy.EconomyRun;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Forge;

/// <summary>
/// The level-1 forge makes time boost 1 in 2 hours, stat boost 1 in 3 hours and ability charges 17 and 5 in 4;
/// repair kits (1 hour) need forge level 2. Extra slots cost 50 and then 100 gold.
/// </summary>
public sealed class ForgeQueueTests
{
    /// <summary>
    /// Rows with two faults show which check comes first: item, then forge level, then free slot.
    /// Id 17 exists as an ability but not as a time boost, so id and type must match together.
    /// </summary>
    public static TheoryData<int, string?, int, int, DataException.Code> StartRefusals => new()
    {
        { 99, "TB", 1, 1, InvalidIds },
        { 17, "TB", 1, 1, InvalidIds },
        { 1, null, 1, 1, InvalidIds },
        { 99, "TB", -2, 1, InvalidIds },
        { 0, "HP", 0, 1, InsufficientLevel },
        { 1, "TB", -1, 1, InsufficientLevel },
        { 1, "TB", -2, 1, InsufficientLevel },
        { 0, "HP", 0, 0, InsufficientLevel },
        { 1, "TB", 0, 0, AllSlotsUsed },
    };

    /// <summary><paramref name="forgeLevel"/> -1 is a forge under its first construction, -2 none at all.</summary>
    [Theory]
    [MemberData(nameof(StartRefusals))]
    public void Start_refusals_come_in_order(int id, string? type, int forgeLevel, int freeSlots, DataException.Code code)
    {
        var player = ForgeAt(forgeLevel, Job(1, "SB", Now + Hour));
        // The one queued job takes a slot, so freeSlots 0 means a full forge. This must follow
        // ForgeAt, which sets the slots itself.
        player.forgeData.slots = 1 + freeSlots;

        AssertRefused(code, Refuse(player, p => p.StartForgeItem(id, type!)));
    }

    /// <summary>
    /// The new job takes 2 hours from the later of now and the last end: a last end at 1 gives 3,
    /// while 0 and -1 both give 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-1, 2)]
    [InlineData(1, 3)]
    public void A_job_starts_when_the_last_queued_one_ends_or_now_once_the_queue_ran_dry(int lastEndsInHours, int endsInHours)
    {
        var player = ForgeAt(0, Job(1, "SB", Now + (lastEndsInHours * Hour)));
        player.forgeData.slots = 2;

        var run = Apply(player, p => p.StartForgeItem(1, "TB"));

        var job = player.forgeData.current[^1];
        Assert.Equal((1, "TB", Now + (endsInHours * Hour)), (job.id, job.type, job.time));
        Assert.Equal([Event(PlayerDataEvent.FORGE)], run.Delivered);
    }

    [Fact]
    public void The_first_job_of_an_empty_queue_ends_its_duration_from_now()
    {
        var player = ForgeAt(0);

        Apply(player, p => p.StartForgeItem(17, "AB"));

        Assert.Equal(Now + (4 * Hour), Assert.Single(player.forgeData.current).time);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Cancelling_moves_only_the_later_jobs_earlier_by_what_the_job_had_left_at_most_its_duration(int index)
    {
        // Three queued jobs of 2, 3 and 2 hours, the first with one hour left.
        var player = ForgeAt(0, Job(1, "TB", Now + Hour), Job(1, "SB", Now + (4 * Hour)), Job(1, "TB", Now + (6 * Hour)));
        player.forgeData.slots = 3;
        // What each job gives back is the smaller of its time left and its duration. The first has
        // 1 of its 2 hours left, the second ends in 4 hours but lasts 3, and the third ends in 6
        // but lasts 2. Cancelling the second therefore turns ends of 1, 4 and 6 hours into 1 and
        // 3.
        long[] shifts = [Hour, 3 * Hour, 2 * Hour];
        // ToList copies the ends now; a lazy query would read them after the cancellation has
        // moved them.
        var ends = player.forgeData.current.Select(j => j.time).ToList();

        var run = Apply(player, p => p.CancelForgeItem(index));

        ends.RemoveAt(index);
        // Once the cancelled end is removed, the positions from index on are the jobs that stood
        // behind it.
        var expected = ends.Select((end, i) => i >= index ? end - shifts[index] : end);
        Assert.Equal(expected, player.forgeData.current.Select(j => j.time));
        // Cancelling neither costs nor returns gold.
        Assert.Equal(1000, player.HC);
        Assert.Equal([Event(PlayerDataEvent.FORGE)], run.Delivered);
    }

    [Fact]
    public void Cancelling_a_finished_job_moves_nothing()
    {
        // The finished job has minus one hour left, which must count as zero. Subtracting it as it
        // stands would push the next job from 3 hours to 4.
        var player = ForgeAt(0, Job(1, "TB", Now - Hour), Job(1, "SB", Now + (3 * Hour)));

        Apply(player, p => p.CancelForgeItem(0));

        Assert.Equal(Now + (3 * Hour), Assert.Single(player.forgeData.current).time);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void Cancelling_outside_the_queue_is_refused(int index)
    {
        var player = ForgeAt(0, Job(1, "TB", Now + Hour));

        AssertRefused(InvalidIds, Refuse(player, p => p.CancelForgeItem(index)));
    }

    [Fact]
    public void Cancelling_a_job_whose_item_the_forge_no_longer_makes_is_refused()
    {
        // The table has no time boost 9, so there is no duration to limit the shift by.
        var player = ForgeAt(0, Job(9, "TB", Now + Hour));

        AssertRefused(InvalidIds, Refuse(player, p => p.CancelForgeItem(0)));
    }

    /// <summary>
    /// The slots owned pick the price: 0 gives the first, 50, and 1 the second, 100. The second row
    /// shows that holding exactly the price is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 50)]
    [InlineData(1, 100, 100)]
    public void A_slot_costs_the_next_price_of_the_list(int slots, long gold, long price)
    {
        var player = ForgeAt(0);
        player.forgeData.slots = slots;
        player.HC = gold;

        var run = Apply(player, p => p.BuyForgeSlot());

        Assert.Equal((slots + 1, gold - price), (player.forgeData.slots, player.HC));
        Assert.Equal([Event(PlayerDataEvent.FORGE | PlayerDataEvent.HC)], run.Delivered);
    }

    /// <summary>
    /// With two prices, 2 lies past the end of the list and -1 before it. The row with 2 slots and
    /// no gold shows that the list is checked before the gold.
    /// </summary>
    [Theory]
    [InlineData(2, 1000, MaxCountReached)]
    [InlineData(-1, 1000, MaxCountReached)]
    [InlineData(2, 0, MaxCountReached)]
    [InlineData(0, 49, InsufficientHC)]
    public void Slot_refusals(int slots, long gold, DataException.Code code)
    {
        var player = ForgeAt(0);
        player.forgeData.slots = slots;
        player.HC = gold;

        AssertRefused(code, Refuse(player, p => p.BuyForgeSlot()));
    }

    /// <summary>A player whose forge building stands at <paramref name="level"/> (-1: under construction; below that: none), with these jobs queued.</summary>
    internal static PlayerDataClient ForgeAt(int level, params PlayerDataBase.ForgeData.ForgeJob[] jobs)
    {
        var player = EconomyWorld.Player();
        var forge = player.buildings.Find(b => b.id == "forge")!;
        // Level -1 is stored in the building itself, while anything lower takes the building out
        // of the record.
        if (level < -1)
        {
            player.buildings.Remove(forge);
        }
        else
        {
            forge.level = level;
        }

        player.forgeData.current = [.. jobs];
        // Given jobs fill the forge exactly, so a test that starts another must raise the slots
        // afterwards.
        player.forgeData.slots = Math.Max(1, jobs.Length);
        return player;
    }

    /// <summary>
    /// The end is a point in time in milliseconds, not a duration.
    /// </summary>
    internal static PlayerDataBase.ForgeData.ForgeJob Job(int id, string type, long end) => new() { id = id, type = type, time = end };
}
