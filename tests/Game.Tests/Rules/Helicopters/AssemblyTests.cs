/*
 * Follows a helicopter from blueprints to the hangar. BuildHelicopter takes a stack of blueprints
 * and records the kind and the time it will be ready; DeliverHelicopter later turns that into an
 * owned helicopter, for gold if it is forced early. The helpers at the end set up either stage
 * directly, so delivery is tested without building first. RuleRun.Apply returns the events raised,
 * and RuleRun.Refuse expects the given code.
 */
using Korvane.PlayerData;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;

namespace Skyraid.Tests.Game.Rules.Helicopters;

public sealed class AssemblyTests
{
    /// <summary>
    /// The gold flag is part of the delivery's event even when the delivery was free.
    /// </summary>
    private const PlayerDataEvent Delivered =
        PlayerDataEvent.NEW_HELICOPTER | PlayerDataEvent.BLUEPRINTS | PlayerDataEvent.HELICOPTER | PlayerDataEvent.HC;

    /// <summary>
    /// Each row holds a function, so its record is built only when the case runs. The first row has
    /// enough blueprints, so the running assembly alone refuses it. heli99 has a full stack of 10,
    /// which gets it past the stock check and on to the catalog.
    /// </summary>
    public static TheoryData<string, Func<PlayerDataClient>, string, DataException.Code> BuildRefusals => new()
    {
        { "another assembly runs", () => Stacked([("heli1", 10)], building: "heli2"), "heli1", HelicopterBuildingInProgress },
        { "no stack of that kind", () => Stacked(("heli2", 10)), "heli1", InsufficientHelicopterBP },
        { "a stack short of the kind's need", () => Stacked(("heli1", 9)), "heli1", InsufficientHelicopterBP },
        { "a stack of a kind the catalog does not know", () => Stacked(("heli99", 10)), "heli99", InvalidIds },
        { "no assembly plant", () => WithoutFactory(Stacked(("heli1", 10))), "heli1", InsufficientLevel },
    };

    [Theory]
    [MemberData(nameof(BuildRefusals))]
    public void Assembly_is_refused_in_check_order(string situation, Func<PlayerDataClient> record, string itemId, DataException.Code code)
    {
        // The text only labels the case in the test results; the discard marks it as unused on
        // purpose.
        _ = situation;
        RuleRun.Refuse(record(), p => p.BuildHelicopter(itemId), code);
    }

    [Fact]
    public void Assembly_takes_the_whole_stack_and_runs_for_the_kinds_time()
    {
        // The kind needs 10 blueprints, but all 12 go: the surplus is not kept. The other kind's
        // stack stays.
        var player = Stacked(("heli2", 3), ("heli1", 12));

        var run = RuleRun.Apply(player, p => p.BuildHelicopter("heli1"));

        Assert.Equal("heli1", player.blueprintsData.building);
        Assert.Equal(Now + 60_000, player.blueprintsData.buildingTime);
        Assert.Equal(["heli2"], player.blueprintsData.helicopter.Select(b => b.id));
        Assert.Equal([PlayerDataEvent.BLUEPRINTS], run.Events);
    }

    [Fact]
    public void Delivery_is_refused_with_nothing_assembling_or_before_its_time()
    {
        RuleRun.Refuse(Player(), p => p.DeliverHelicopter(false), NoHelicopterBuildingInProgress);
        RuleRun.Refuse(Player(), p => p.DeliverHelicopter(true), NoHelicopterBuildingInProgress);
        // One millisecond early is still refused: the free last minute helps only a forced
        // delivery.
        RuleRun.Refuse(Assembling(1), p => p.DeliverHelicopter(false), HelicopterNotReady);
        RuleRun.Refuse(Assembling(60_000, buildingKind: "heli99"), p => p.DeliverHelicopter(true), InvalidIds);
    }

    /// <summary>
    /// Above one minute the price is the time left in minutes, rounded up: 60,001 ms cost 2 and
    /// 600,000 ms cost 10. At 60,000 ms or less it is 0, so a price of 1 does not occur.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(-5_000, false, 0)]
    [InlineData(60_000, true, 0)]
    [InlineData(60_001, true, 2)]
    [InlineData(600_000, true, 10)]
    public void The_last_minute_is_free_and_earlier_a_forced_delivery_costs_a_gold_piece_a_minute(long remaining, bool force, int price)
    {
        var player = Assembling(remaining);

        RuleRun.Apply(player, p => p.DeliverHelicopter(force));

        Assert.Equal(1000 - price, player.HC);
        Assert.Single(player.helicopters);
    }

    [Fact]
    public void A_forced_delivery_short_of_gold_names_no_price()
    {
        var player = Assembling(600_000);
        // Ten minutes cost 10 gold, so this is one short.
        player.HC = 9;

        var refusal = RuleRun.Refuse(player, p => p.DeliverHelicopter(true), InsufficientHC);

        Assert.Empty(refusal.extras);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_new_helicopter_has_a_local_id_and_joins_the_squad_when_a_place_is_free(int squadSize, bool joins)
    {
        var player = Assembling(0);
        // Each squad member is added both as an owned helicopter and as a slot entry. Two of them
        // fill this player's squad, so the new one is owned but stays out of it.
        for (var i = 0; i < squadSize; i++)
        {
            player.helicopters.Add(Heli("heli2", "s" + i));
            player.heliSlots.slots.Add("s" + i);
        }

        var run = RuleRun.Apply(player, p => p.DeliverHelicopter(false));

        // A delivered helicopter goes to the end of the owned list.
        var delivered = player.helicopters[^1];
        Assert.Equal(("heli1", 0, 0, 0L), (delivered.id, delivered.level, delivered.xp, delivered.recoveryTime));
        Assert.True(PlayerDataBase.IsLocalId(delivered.instanceId));
        Assert.Equal(joins, player.heliSlots.slots.Contains(delivered.instanceId));
        Assert.Equal("", player.blueprintsData.building);
        Assert.Equal(Now, player.blueprintsData.buildingTime);

        // The first heli1 at level 1 meets its quest, before the delivery's own events.
        Assert.Equal(["train-heli1-1-1"], player.questRewards);
        Assert.Equal([PlayerDataEvent.QUESTS, Delivered], run.Events);
    }

    private static PlayerDataClient Stacked(params (string id, int count)[] stacks) => Stacked(stacks, "");

    private static PlayerDataClient Stacked((string id, int count)[] stacks, string building)
    {
        var player = Player();
        player.blueprintsData.building = building;
        player.blueprintsData.helicopter.AddRange(stacks.Select(s => new PlayerDataBase.BlueprintsData.Blueprint { id = s.id, count = s.count }));
        return player;
    }

    private static PlayerDataClient WithoutFactory(PlayerDataClient player)
    {
        // Changes the given player and returns the same one, so the call can wrap another helper.
        player.buildings.RemoveAll(b => b.id == "factory");
        return player;
    }

    /// <summary>A heli1 assembling with <paramref name="remaining"/> ms to go.</summary>
    private static PlayerDataClient Assembling(long remaining, string buildingKind = "heli1")
    {
        var player = Player();
        player.blueprintsData.building = buildingKind;
        // The stored time is when the assembly ends, so a negative remaining time means it is
        // overdue.
        player.blueprintsData.buildingTime = Now + remaining;
        return player;
    }
}
