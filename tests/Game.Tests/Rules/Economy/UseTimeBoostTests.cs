/*
 * Checks UseTimeBoost on two kinds of record: Idle, which holds boosts but has no timer running,
 * and Busy, built on top of Idle with its timers started. The numbers passed as boosts are
 * positions in the stock and in the title data's list of lengths, not minutes. Accepted uses go
 * through EconomyRun.Apply and are judged by the moved timer, the remaining stock, the event order
 * and the completed flag. Refused ones go through Refuse, which also compares the record's JSON
 * before and after.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Economy.EconomyRun;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Economy;

/// <summary>
/// Boosts of 5, 15 and 60 minutes, of which the player holds two, one and none. A busy player has every timer
/// running: a slot clearing, an assembly, the upgrade of building "b1", and two forge jobs.
/// </summary>
public sealed class UseTimeBoostTests
{
    /// <summary>
    /// Boosts 0 and 1 together: 5 + 15 minutes, in milliseconds like the record's times.
    /// </summary>
    private const long Twenty = 20 * 60_000;

    /// <summary>
    /// The first four rows fail on stock: three of boost 0 when two are held, one of boost 2 when
    /// none is, and positions outside the stock. The fifth has a bad type and no running timer as
    /// well, so it fixes that the stock is checked before either.
    /// </summary>
    public static TheoryData<bool, int[], string?, string?, DataException.Code> Refusals => new()
    {
        { true, [0, 0, 0], "clear", "", InsufficientBoost },
        { true, [2], "clear", "", InsufficientBoost },
        { true, [5], "clear", "", InsufficientBoost },
        { true, [-1], "clear", "", InsufficientBoost },
        { false, [0, 0, 0], "nap", "", InsufficientBoost },
        { false, [0], "clear", "", NoCleaningInProgress },
        { false, [0], "helicopter", "", NoHelicopterBuildingInProgress },
        { false, [0], "building", "b1", InvalidBuilding },
        { true, [0], "building", "b2", InvalidBuilding },
        { true, [0], "building", null, InvalidBuilding },
        { true, [0], "building", "dummy-1234", IsDummyBuilding },
        { false, [0], "forge", "", NoJobInProgress },
        { true, [0], "nap", "", InvalidType },
        { true, [0], null, "", InvalidType },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refusals_come_in_order_and_spend_nothing(bool busy, int[] boosts, string? type, string? instanceId, DataException.Code code)
    {
        var player = busy ? Busy(Now + Hour) : Idle();

        AssertRefused(code, Refuse(player, p => p.UseTimeBoost([.. boosts], type!, instanceId!, out _)));
    }

    [Fact]
    public void A_boost_the_title_data_does_not_list_is_refused_even_in_stock()
    {
        var player = Busy(Now + Hour);
        // The fourth boost is in stock, but the title data lists only three lengths, so position 3
        // has no duration. A null selection gets the same code.
        player.consumables.timeBoost = [2, 1, 0, 4];

        AssertRefused(InvalidIds, Refuse(player, p => p.UseTimeBoost([0, 3], "clear", "", out _)));
        AssertRefused(InvalidIds, Refuse(player, p => p.UseTimeBoost(null!, "clear", "", out _)));
    }

    /// <summary>
    /// The third value is where the timer lands relative to now once 20 minutes are taken off: 0 is
    /// still running, -1 millisecond is completed.
    /// </summary>
    public static TheoryData<string, PlayerDataEvent, long, bool> Timers => new()
    {
        { "clear", PlayerDataEvent.BASE, 0, false },
        { "clear", PlayerDataEvent.BASE, -1, true },
        { "helicopter", PlayerDataEvent.HELICOPTER, 0, false },
        { "helicopter", PlayerDataEvent.HELICOPTER, -1, true },
        { "building", PlayerDataEvent.BUILDING, 0, false },
        { "building", PlayerDataEvent.BUILDING, -1, true },
    };

    [Theory]
    [MemberData(nameof(Timers))]
    public void A_timer_that_ends_exactly_now_after_the_boost_is_not_completed_by_it(string type, PlayerDataEvent timer, long endAfterBoost, bool expected)
    {
        var end = Now + Twenty + endAfterBoost;
        var player = Busy(end);
        // Starts as the opposite of the expected answer, so the assertion passes only if the call
        // wrote the flag.
        var completed = !expected;

        var run = Apply(player, p => p.UseTimeBoost([0, 1], type, "b1", out completed));

        Assert.Equal(expected, completed);
        Assert.Equal(end - Twenty, TimerOf(player, type));
        Assert.Equal([1, 0, 0], player.consumables.timeBoost);
        Assert.Equal([Event(timer), Event(PlayerDataEvent.CONSUMABLES)], run.Delivered);
    }

    [Fact]
    public void Forge_boosts_move_the_whole_queue_earlier_and_never_complete_it()
    {
        var player = Busy(Now + Hour);
        var completed = true;

        // 5 + 5 + 15 = 25 minutes, taken from both jobs alike so that the gap between them stays.
        var run = Apply(player, p => p.UseTimeBoost([0, 0, 1], "forge", "", out completed));

        Assert.False(completed);
        Assert.Equal([Now + Hour - (25 * 60_000), Now + (4 * Hour) - (25 * 60_000)], player.forgeData.current.Select(j => j.time));
        Assert.Equal([0, 0, 0], player.consumables.timeBoost);
        Assert.Equal([Event(PlayerDataEvent.FORGE), Event(PlayerDataEvent.CONSUMABLES)], run.Delivered);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void No_boost_spends_nothing_and_reports_whether_the_timer_has_passed(long fromNow, bool passed)
    {
        var player = Busy(Now + fromNow);
        var stock = player.consumables.timeBoost;
        var completed = !passed;

        var run = Apply(player, p => p.UseTimeBoost([], "clear", "", out completed));

        Assert.Equal(passed, completed);
        Assert.Equal(Now + fromNow, player.baseData.cleaningTime);
        Assert.Equal([2, 1, 0], player.consumables.timeBoost);
        // The stock is replaced by a new object even when nothing is spent, so a reference taken
        // before the action must not be relied on to show the current stock.
        Assert.NotSame(stock, player.consumables.timeBoost);
        Assert.Equal([Event(PlayerDataEvent.BASE), Event(PlayerDataEvent.CONSUMABLES)], run.Delivered);
    }

    private static PlayerDataClient Idle()
    {
        var player = EconomyWorld.Player();
        player.consumables.timeBoost = [2, 1, 0];
        player.buildings.Add(Placed("sc_mine", BUILDING_TYPE.mine, 0, "b1"));
        return player;
    }

    /// <summary>
    /// The end given applies to the clearing, the assembly and both buildings, while the forge jobs
    /// keep fixed ends one and four hours from now. The dummy building gets a running upgrade too,
    /// so its refusal can only come from its id.
    /// </summary>
    private static PlayerDataClient Busy(long end)
    {
        var player = Idle();
        player.baseData.cleaningType = PlayerDataBase.BaseData.CleaningType.SLOT;
        player.baseData.cleaningId = 3;
        player.baseData.cleaningTime = end;
        player.blueprintsData.building = "heli1";
        player.blueprintsData.buildingTime = end;
        player.buildings.Find(b => b.instanceId == "b1")!.upgradeTime = end;
        player.buildings.Add(Placed("sc_mine", BUILDING_TYPE.mine, 0, "dummy-1234"));
        player.buildings[^1].upgradeTime = end;
        player.forgeData.slots = 2;
        player.forgeData.current =
        [
            new() { id = 1, type = "TB", time = Now + Hour },
            new() { id = 2, type = "SB", time = Now + (4 * Hour) },
        ];
        return player;
    }

    /// <summary>
    /// Types other than the first two read building "b1", which Idle adds.
    /// </summary>
    private static long TimerOf(PlayerDataClient player, string type) => type switch
    {
        "clear" => player.baseData.cleaningTime,
        "helicopter" => player.blueprintsData.buildingTime,
        _ => player.buildings.Find(b => b.instanceId == "b1")!.upgradeTime,
    };
}
