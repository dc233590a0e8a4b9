/*
 * Checks EnterMatch, which sends one helicopter into a raid: the order of its refusals, the fuel
 * it takes, the boosts it uses up and the repair time it sets. A first flight replaces the raid
 * record, and later ones add to it, so the flag passed decides whether earlier entries in
 * usedHelis still matter. The tests start from Fleet and address its helicopters by position.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Tests.Game.Rules.Helicopters;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;
using static Skyraid.Tests.Game.Rules.Raid.RaidFixture;

namespace Skyraid.Tests.Game.Rules.Raid;

public sealed class EnterMatchTests
{
    private const PlayerDataEvent Entered = PlayerDataEvent.MATCHDATA | PlayerDataEvent.HELICOPTER | PlayerDataEvent.FL;

    /// <summary>The player owns heli1 "a" (fuel price 5), heli1 "b" repairing for 1 ms more and a local "dummy-c".</summary>
    public static TheoryData<string, Action<PlayerDataClient>, string, string, bool, DataException.Code, object[]> Refusals => new()
    {
        { "an opponent not offered, with a local helicopter", _ => { }, "stranger", "dummy-c", true, InvalidEnemyId, [] },
        { "a local helicopter", _ => { }, EnemyId, "dummy-c", true, IsDummyHelicopter, [] },
        { "no owned helicopter has the id", _ => { }, EnemyId, "z", true, InvalidIds, [] },
        { "a repair ending a millisecond from now, with fuel short as well", p => p.FL = 0, EnemyId, "b", true, HelicopterIsRepairing, [] },
        { "a helicopter that flew in this raid", p => p.matchData.usedHelis.Add("a"), EnemyId, "a", false, HelicopterAlreadyUsed, [] },
        { "three flew in this raid", p => p.matchData.usedHelis.AddRange(["x", "y", "z"]), EnemyId, "a", false, MaxHelicopterCountReached, [] },
        { "fuel short of the flight", p => p.FL = 4, EnemyId, "a", true, InsufficientFL, [5] },
    };

    /// <summary>
    /// Some rows break two rules at once to pin which check comes first: the unknown opponent wins
    /// over the local helicopter, and the running repair over the missing fuel. The rows about
    /// helicopters already flown pass first as false, because a first flight would start with an
    /// empty list. The extras carry the full price of 5, not the 1 fuel that is missing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refusals_come_in_check_order_and_keep_the_raid_record(
        string situation, Action<PlayerDataClient> change, string enemyId, string helicopterId, bool first, DataException.Code code, object[] extras)
    {
        // The text only labels the row in the test output; the discard marks the parameter as
        // used.
        _ = situation;
        var player = Fleet();
        change(player);

        var refusal = RuleRun.Refuse(player, p => p.EnterMatch(enemyId, helicopterId, first, out _), code, Against(Opponent()));

        Assert.Equal(extras, refusal.extras);
    }

    [Fact]
    public void No_opponent_list_refuses_every_flight()
    {
        RuleRun.Refuse(Fleet(), p => p.EnterMatch(EnemyId, "a", true, out _), InvalidEnemyId);
    }

    [Fact]
    public void The_first_flight_starts_a_new_raid_that_keeps_the_drop_seed_and_pays_exactly_the_fuel()
    {
        var player = Fleet();
        player.FL = 5;
        player.matchData = new PlayerDataBase.MatchData("old-enemy", 77, Now - Hour);
        // Three used helicopters would refuse a later flight, so success here shows that the old
        // list is dropped before the limit is checked.
        player.matchData.usedHelis.AddRange(["x", "y", "z"]);

        var run = RuleRun.Apply(player, p => p.EnterMatch(EnemyId, "a", true, out _), Against(Opponent()));

        Assert.Equal((EnemyId, 77L, Now), (player.matchData.enemyId, player.matchData.dropSeed, player.matchData.time));
        Assert.Equal(["a"], player.matchData.usedHelis);
        Assert.Equal(0, player.FL);

        // A third of the 30 s cooldown.
        Assert.Equal(Now + 9990, player.helicopters[0].recoveryTime);
        Assert.Equal([Entered], run.Events);
    }

    [Fact]
    public void Later_flights_join_the_raid_of_the_first_whatever_opponent_they_name()
    {
        var player = Fleet();
        // Fleet leaves "b" repairing until Now + 1; a repair ending exactly at Now already counts
        // as finished.
        player.helicopters[1].recoveryTime = Now;
        var situation = Against(Opponent(), Opponent("other"));

        RuleRun.Apply(player, p => p.EnterMatch(EnemyId, "a", true, out _), situation);
        RuleRun.Apply(player, p => p.EnterMatch("other", "b", false, out _), situation);

        Assert.Equal(EnemyId, player.matchData.enemyId);
        Assert.Equal(["a", "b"], player.matchData.usedHelis);
    }

    [Fact]
    public void Equipped_boosts_in_stock_are_used_up_and_those_out_of_stock_are_skipped()
    {
        var player = Fleet();
        player.helicopters[0].equippedItems.boosts = [true, true];
        player.consumables.statBoost = [2, 0];
        // Needs a value up front because the lambda below assigns it through the out argument,
        // which the compiler does not count as an assignment here.
        List<BoostType> boosts = [];

        RuleRun.Apply(player, p => p.EnterMatch(EnemyId, "a", true, out boosts), Against(Opponent()));

        Assert.Equal([BoostType.HeliAttack], boosts);
        // Index 0 goes from 2 to 1; index 1 is equipped but has no stock, so it stays at 0 and is
        // missing from the returned list without refusing the flight.
        Assert.Equal([1, 0], player.consumables.statBoost);
    }

    [Fact]
    public void Against_a_tutorial_opponent_the_helicopter_needs_no_repair()
    {
        var player = Fleet();

        RuleRun.Apply(player, p => p.EnterMatch(EnemyId, "a", true, out _), Against(Opponent(ftueXp: 1)));

        Assert.Equal(0, player.helicopters[0].recoveryTime);
    }

    /// <summary>
    /// Order matters to the tests: index 0 is "a", ready to fly, index 1 is "b", still repairing,
    /// and index 2 is the local "dummy-c".
    /// </summary>
    private static PlayerDataClient Fleet()
    {
        var player = Squad(Heli("heli1", "a"), Heli("heli1", "b"));
        player.helicopters.Add(Heli("heli1", "dummy-c"));
        player.helicopters[1].recoveryTime = Now + 1;
        return player;
    }
}
