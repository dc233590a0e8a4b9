/*
 * Tests RepairBuildings, which settles the damage left by an attack. It returns whether anything
 * was damaged, and hands back a table of finish times by building id and whether the whole base
 * fell. Along the way it clears the destroyed marks and cuts unprotected currency and mine stock.
 * The Repair helper wraps the call and its results, and RepairTime computes the expected
 * durations.
 */
using Korvane;
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.Base.ActionHarness;
using static Skyraid.Tests.Game.Rules.Base.BaseWorld;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Base;

public sealed class RepairTests
{
    [Fact]
    public void A_base_no_attack_touched_needs_no_repair()
    {
        var player = Player();
        player.Stand(0, "turret000", BUILDING_TYPE.defensive, "t1");
        // The full record is compared afterwards, so an undamaged base must not change in any
        // serialised field.
        var before = player.ToJson();

        var run = Repair(player, out var times, out var baseDestroyed, out var any);

        Assert.False(any || baseDestroyed);
        Assert.Empty(times);
        Assert.Empty(run.Delivered);
        Assert.Equal(before, player.ToJson());
    }

    /// <summary>
    /// The protected amount is 100 of each currency. More is cut to 100, less is kept as it is, and
    /// only a currency that changed raises an event; the last row changes neither and raises none.
    /// </summary>
    [Theory]
    [InlineData(5_000, 4_000, 100, 100, new[] { PlayerDataEvent.SC, PlayerDataEvent.FL })]
    [InlineData(5_000, 60, 100, 60, new[] { PlayerDataEvent.SC })]
    [InlineData(100, 99, 100, 99, new PlayerDataEvent[0])]
    public void A_destroyed_base_keeps_the_vaults_protected_currencies_and_repairs_every_main_building(
        long cash, long fuel, long keptCash, long keptFuel, PlayerDataEvent[] events)
    {
        var player = Player();
        player.SC = cash;
        player.FL = fuel;
        player.baseData.baseDestroyed = true;
        // This turret's slot is not marked destroyed, so it must be missing from the repair times
        // even though the base fell.
        player.Stand(0, "turret000", BUILDING_TYPE.defensive, "t1");

        var run = Repair(player, out var times, out var baseDestroyed, out var any);

        Assert.True(any && baseDestroyed);
        Assert.False(player.baseData.baseDestroyed);
        Assert.Equal((keptCash, keptFuel), (player.SC, player.FL));
        Assert.Equal(events, run.Events);
        // The table holds finish moments, Now plus the duration, and covers the main buildings
        // only.
        Assert.Equal(
            player.buildings.Where(b => b.type == BUILDING_TYPE.main).ToDictionary(b => b.instanceId, b => Now + RepairTime(player, b)),
            times);
    }

    [Fact]
    public void Destroyed_slots_are_repaired_and_every_mark_is_cleared()
    {
        var player = Player();
        var hit = player.Stand(0, "turret000", BUILDING_TYPE.defensive, "0000000000000BB8");
        player.Stand(1, "turret000", BUILDING_TYPE.defensive, "t2");
        // Still under construction and with a local id, yet it gets a repair time like a finished
        // building.
        var bought = player.Stand(2, "turret000", BUILDING_TYPE.defensive, "dummy5a", level: -1);
        player.baseData.slots[0].destroyed = true;
        player.baseData.slots[2].destroyed = true;
        // No building stands in this slot, so it adds no repair time, but its mark must still be
        // cleared.
        player.baseData.slots[3].destroyed = true;

        Repair(player, out var times, out var baseDestroyed, out var any);

        Assert.True(any);
        Assert.False(baseDestroyed);
        Assert.Equal(
            new Dictionary<string, long> { [hit.instanceId] = Now + RepairTime(player, hit), [bought.instanceId] = Now + RepairTime(player, bought) },
            times);
        Assert.DoesNotContain(player.baseData.slots, s => s.destroyed);
    }

    /// <summary>
    /// At most one hour of production survives: three hours are cut to one, while one hour and half
    /// an hour stay untouched.
    /// </summary>
    [Theory]
    [InlineData(3, Now - Hour)]
    [InlineData(1, Now - Hour)]
    [InlineData(0.5, Now - (Hour / 2))]
    public void A_destroyed_mine_keeps_only_its_protected_stock(double heldHours, long claimTime)
    {
        var player = Player();
        var mine = player.Stand(0, "fl_mine", BUILDING_TYPE.mine, "f1");
        mine.lastClaimTime = Now - (long)(heldHours * Hour);
        player.baseData.slots[0].destroyed = true;

        // Called directly rather than through Repair, because the protected hour depends on the
        // SlowMines catalogue.
        player.Apply(SlowContext(player), p => p.RepairBuildings(out _, out _));

        Assert.Equal(claimTime, mine.lastClaimTime);
    }

    /// <summary>
    /// A lambda cannot capture out parameters, so the results go into locals first and are copied
    /// out once Apply has run the action.
    /// </summary>
    private static ActionHarness Repair(PlayerDataClient player, out Dictionary<string, long> times, out bool baseDestroyed, out bool any)
    {
        Dictionary<string, long>? repairTimes = null;
        var destroyed = false;
        var result = false;
        var run = Apply(player, p => result = p.RepairBuildings(out repairTimes, out destroyed));
        times = repairTimes!;
        baseDestroyed = destroyed;
        any = result;
        return run;
    }

    /// <summary>
    /// MaxHealth is read through player.Read, so that it is worked out under the player's rules
    /// context.
    /// </summary>
    private static long RepairTime(PlayerDataBase player, PlayerDataBase.BuildingData building) =>
        Utils.GetBuildingRepairTime(player.Read(() => building.MaxHealth), building.instanceId);

    private static RulesContext SlowContext(PlayerDataBase player) =>
        new() { Player = player, Now = Now, TitleData = Tables, Catalog = SlowMines };
}
