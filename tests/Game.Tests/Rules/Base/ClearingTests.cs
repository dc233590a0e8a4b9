/*
 * Covers the two cleaning jobs of a base, clearing a slot and clearing fog, each from start to
 * delivery. Both share the cleaningType, cleaningId and cleaningTime fields of the base, so only
 * one can run at a time and a delivery must match the running job. Starting costs fuel and sets a
 * due time; delivering early costs gold. The tests put the player into a chosen state with
 * WithSlots or Clearing, then check the refusal code or the fields, balances and events left
 * behind.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.Base.ActionHarness;
using static Skyraid.Tests.Game.Rules.Base.BaseWorld;
using static Skyraid.Tests.Game.Rules.RulesFixture;
using Cleaning = Korvane.PlayerData.PlayerDataBase.BaseData.CleaningType;
using Code = Korvane.PlayerData.DataException.Code;

namespace Skyraid.Tests.Game.Rules.Base;

public sealed class ClearingTests
{
    /// <summary>
    /// Arguments after the running job are slot count, cleaned count, opened fog regions and the
    /// slot asked for. With three cleaned, slot 2 is already clean and slot 5 lies behind fog. The
    /// last row opens that region, but with five slots cleaned the answer becomes AllSlotsCleaned.
    /// </summary>
    [Theory]
    [InlineData(Cleaning.SLOT, 10, 3, 0, 3, Code.CleaningInProgress)]
    [InlineData(Cleaning.FOG, 10, 3, 0, 3, Code.CleaningInProgress)]
    [InlineData(Cleaning.NONE, 10, 3, 0, -1, Code.InvalidSlot)]
    [InlineData(Cleaning.NONE, 10, 3, 0, 10, Code.InvalidSlot)]
    [InlineData(Cleaning.NONE, 10, 3, 0, 2, Code.AllSlotsCleaned)]
    [InlineData(Cleaning.NONE, 10, 3, 0, 5, Code.FogLockedArea)]
    [InlineData(Cleaning.NONE, 10, 5, 1, 5, Code.AllSlotsCleaned)]
    public void A_slot_clearing_is_refused_by_the_first_failing_check(Cleaning running, int slots, int cleaned, int fog, int slot, Code code)
    {
        var player = WithSlots(slots, cleaned, fog);
        player.FL = 10_000;
        // The first two rows ask for slot 3, which could otherwise be cleared, so the running job
        // alone causes the refusal, whichever kind it is.
        player.baseData.cleaningType = running;

        AssertRefused(Refuse(player, p => p.StartClearSlot(slot)), code);
    }

    [Fact]
    public void A_slot_clearing_short_of_fuel_names_the_price_of_the_next_row()
    {
        var player = WithSlots(5, 3);
        // One unit short of the price, so the error must carry 400 and not the missing 1.
        player.FL = 399;

        AssertRefused(Refuse(player, p => p.StartClearSlot(3)), Code.InsufficientFL, 400);
    }

    /// <summary>
    /// Price and time follow the number of slots already cleaned, not the slot chosen: slots 3 and
    /// 5 both cost 400 fuel and take five minutes, because three are clean in both rows.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 5)]
    public void A_slot_clearing_starts_in_an_open_region_and_takes_the_next_rows_price_and_time(int fog, int slot)
    {
        var player = WithSlots(10, 3, fog);
        player.FL = 450;

        var run = Apply(player, p => p.StartClearSlot(slot));

        // cleaningTime holds the moment the job is due, in milliseconds, not its duration.
        Assert.Equal((slot, Cleaning.SLOT, Now + 300_000), (player.baseData.cleaningId, player.baseData.cleaningType, player.baseData.cleaningTime));
        Assert.Equal(50, player.FL);
        Assert.Equal([PlayerDataEvent.BASE | PlayerDataEvent.FL], run.Events);
    }

    /// <summary>
    /// Clearing notes slot 3, so asking for slot 4 is a mismatch. One millisecond left is still too
    /// early without force, and two forced hours cost 2 gold against the 1 in hand.
    /// </summary>
    [Theory]
    [InlineData(Cleaning.NONE, 3, 0, false, Code.NoCleaningInProgress)]
    [InlineData(Cleaning.FOG, 3, 0, false, Code.NoCleaningInProgress)]
    [InlineData(Cleaning.SLOT, 4, 0, false, Code.InvalidSlot)]
    [InlineData(Cleaning.SLOT, 3, 1, false, Code.SlotNotReady)]
    [InlineData(Cleaning.SLOT, 3, 2 * Hour, true, Code.InsufficientHC)]
    public void A_slot_delivery_is_refused_for_another_job_another_slot_or_an_unmet_time_or_price(
        Cleaning running, int slot, long remaining, bool force, Code code)
    {
        var player = Clearing(running, remaining);
        player.HC = 1;

        AssertRefused(Refuse(player, p => p.DeliverClearSlot(slot, force), OneGoldPerHour), code);
    }

    /// <summary>
    /// The forced price counts started hours, but the last minute is free: 60,000 ms costs 0,
    /// 60,001 ms costs 1, and one millisecond over an hour costs 2.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(60_000, true, 0)]
    [InlineData(60_001, true, 1)]
    [InlineData(Hour + 1, true, 2)]
    public void A_slot_delivery_cleans_the_slot_when_due_or_paid_for(long remaining, bool force, long price)
    {
        var player = Clearing(Cleaning.SLOT, remaining);
        player.HC = 5;

        var run = Apply(player, p => p.DeliverClearSlot(3, force), OneGoldPerHour);

        Assert.True(player.baseData.slots[3].cleaned);
        Assert.Equal((-1, Cleaning.NONE, 0L), (player.baseData.cleaningId, player.baseData.cleaningType, player.baseData.cleaningTime));
        Assert.Equal(5 - price, player.HC);
        // The gold flag is part of the event even when the price is 0.
        Assert.Equal([PlayerDataEvent.BASE | PlayerDataEvent.HC], run.Events);
    }

    /// <summary>
    /// Six cleaned slots of ten are refused with no fog opened, while the next test starts with
    /// five of ten, so the cleaned count is not a mere minimum. The last two rows have every slot
    /// clean and stop at AllSlotsCleaned with three fog rows and at NotImplemented with nine.
    /// </summary>
    [Theory]
    [InlineData(Cleaning.SLOT, 5, 5, 0, 10, Code.CleaningInProgress)]
    [InlineData(Cleaning.NONE, 5, 3, 0, 10, Code.NoAllSlotsClean)]
    [InlineData(Cleaning.NONE, 10, 6, 0, 10, Code.NoAllSlotsClean)]
    [InlineData(Cleaning.NONE, 15, 15, 2, 3, Code.AllSlotsCleaned)]
    [InlineData(Cleaning.NONE, 25, 25, 4, 9, Code.NotImplemented)]
    public void A_fog_clearing_is_refused_by_the_first_failing_check(Cleaning running, int slots, int cleaned, int fog, int fogRows, Code code)
    {
        var player = WithSlots(slots, cleaned, fog);
        player.FL = 100_000;
        player.baseData.cleaningType = running;

        AssertRefused(Refuse(player, p => p.StartClearFog(), FogRows(fogRows)), code);
    }

    [Fact]
    public void A_fog_clearing_takes_its_rows_price_and_time_and_keeps_the_slot_noted()
    {
        var player = WithSlots(10, 5);
        // Set by hand so the final assertion can show that starting a fog job leaves cleaningId
        // alone.
        player.baseData.cleaningId = -1;
        player.FL = 999;

        // The same player is used again below with more fuel, so this refused attempt must not
        // leave a job running.
        AssertRefused(Refuse(player, p => p.StartClearFog()), Code.InsufficientFL, 1_000);

        player.FL = 1_200;
        var run = Apply(player, p => p.StartClearFog());

        Assert.Equal((-1, Cleaning.FOG, Now + 7_200_000), (player.baseData.cleaningId, player.baseData.cleaningType, player.baseData.cleaningTime));
        Assert.Equal(200, player.FL);
        Assert.Equal([PlayerDataEvent.BASE | PlayerDataEvent.FL], run.Events);
    }

    /// <summary>
    /// Fog delivery takes no slot argument, so a wrong job is recognised by cleaningType alone.
    /// </summary>
    [Theory]
    [InlineData(Cleaning.NONE, 0, false, Code.NoCleaningInProgress)]
    [InlineData(Cleaning.SLOT, 0, false, Code.NoCleaningInProgress)]
    [InlineData(Cleaning.FOG, 1, false, Code.SlotNotReady)]
    [InlineData(Cleaning.FOG, 2 * Hour, true, Code.InsufficientHC)]
    public void A_fog_delivery_is_refused_for_another_job_or_an_unmet_time_or_price(Cleaning running, long remaining, bool force, Code code)
    {
        var player = Clearing(running, remaining);
        player.HC = 1;

        AssertRefused(Refuse(player, p => p.DeliverClearFog(force), OneGoldPerHour), code);
    }

    /// <summary>
    /// A negative remainder means the job is overdue; it is delivered without force and without
    /// charge.
    /// </summary>
    [Theory]
    [InlineData(-5, false, 0)]
    [InlineData(60_001, true, 1)]
    public void A_fog_delivery_opens_the_next_region(long remaining, bool force, long price)
    {
        var player = Clearing(Cleaning.FOG, remaining);
        player.HC = 3;

        var run = Apply(player, p => p.DeliverClearFog(force), OneGoldPerHour);

        Assert.Equal(1, player.baseData.fogUnlocked);
        // Unlike a slot delivery, which resets cleaningId to -1, a fog delivery leaves the noted
        // slot 3 in place.
        Assert.Equal((3, Cleaning.NONE, 0L), (player.baseData.cleaningId, player.baseData.cleaningType, player.baseData.cleaningTime));
        Assert.Equal(3 - price, player.HC);
        Assert.Equal([PlayerDataEvent.BASE | PlayerDataEvent.HC], run.Events);
    }

    /// <summary>A base of ten slots clearing slot 3 (or, for fog, with slot 3 still noted) until now + <paramref name="remaining"/>.</summary>
    private static PlayerDataClient Clearing(Cleaning running, long remaining)
    {
        var player = WithSlots(10, 3);
        player.baseData.cleaningType = running;
        player.baseData.cleaningId = 3;
        player.baseData.cleaningTime = Now + remaining;
        return player;
    }

    /// <summary>
    /// Replaces the fog table with the given number of equal, cheap rows, so a test decides when
    /// the table runs out. The whole areaData object is replaced, so the slot rows have to be
    /// carried over by hand.
    /// </summary>
    private static TitleDataSet FogRows(int count) => Tables with
    {
        areaData = new TitleData.AreaData
        {
            slots = Tables.areaData.slots,
            fog = Enumerable.Range(0, count).Select(i => new TitleData.AreaData.Upgrade { clean_time = 60, fl_cost = 10 }).ToArray(),
        },
    };
}
