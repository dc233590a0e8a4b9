/*
 * Checks blueprint stacks, helicopter assembly, the mission board and the consumable counts. Tests
 * fill a record from Player with hand-made stacks or missions and query it, using player.Read
 * wherever the tables, the clock or the current player matter. Several tests change one record
 * step by step, so later assertions depend on the assignments before them. A mission's
 * cooldownTime is the key state: zero means it is running, otherwise it is the moment the cooldown
 * ends.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules;

public sealed class BlueprintAndMissionRulesTests
{
    /// <summary>
    /// The defaults describe an unfinished mission at 0 of 5 that accepts any target. The cooldown
    /// is an absolute time, so callers pass Now plus a duration, or 0 for a running mission.
    /// </summary>
    private static PlayerDataBase.Missions.MissionData Mission(long cooldown, long current = 0, long target = 5, string type = "defeat", string target_type = "any") =>
        new() { cooldownTime = cooldown, current_amount = current, target_amount = target, type = type, target_type = target_type };

    /// <summary>
    /// A fakeCount of -1 means the held stack is counted, where 9 is one short and 10 is enough.
    /// Any other value tried here replaces the stack: 10 passes although nothing is held.
    /// </summary>
    [Theory]
    [InlineData(-1, 9, false)]
    [InlineData(-1, 10, true)]
    [InlineData(3, 0, false)]
    [InlineData(10, 0, true)]
    public void Enough_blueprints_counts_the_stack_or_the_supposed_count(int fakeCount, int held, bool enough)
    {
        var player = Player();
        player.blueprintsData.helicopter.Add(new PlayerDataBase.BlueprintsData.Blueprint { id = "heli2", count = held });

        Assert.Equal(enough, player.Read(() => player.blueprintsData.HasEnoughtBlueprints("heli2", fakeCount)));
        Assert.Equal(enough, player.Read(() => player.HasHelicopterBlueprint("heli2", fakeCount)));
    }

    [Fact]
    public void Ready_to_build_counts_complete_stacks_the_base_may_assemble()
    {
        var player = Player();
        player.blueprintsData.helicopter.Add(new PlayerDataBase.BlueprintsData.Blueprint { id = "heli1", count = 12 });
        player.blueprintsData.helicopter.Add(new PlayerDataBase.BlueprintsData.Blueprint { id = "heli2", count = 3 });

        // The full heli1 stack counts for nothing until the factory is added. After that the total
        // is 1, because the heli2 stack of 3 is below the 10 it needs.
        Assert.Equal(0, player.Read(player.blueprintsData.GetReadyToBuildCount));
        player.buildings.Add(MainBuilding("factory", 0));
        Assert.Equal(1, player.Read(player.blueprintsData.GetReadyToBuildCount));
    }

    [Fact]
    public void The_assembly_is_ready_once_its_time_is_reached()
    {
        var player = Player();
        var data = player.blueprintsData;
        data.buildingTime = Now;

        // The end time is already reached, but without a building id there is no assembly to be
        // ready.
        Assert.False(player.Read(() => data.IsBuildingReady));
        data.building = "heli1";
        Assert.True(data.IsBuildingHelicopter);
        // Readiness includes the end moment itself, unlike slot clearing and building upgrades,
        // which become ready only after it.
        Assert.True(player.Read(() => data.IsBuildingReady));
        Assert.False(player.Read(() => data.IsBuildingReady, Now - 1));
        // Common blueprints are stored by tier position, and purple reads the second entry.
        data.common = [0, 4];
        Assert.Equal(4, data.GetCommonCount(HeliTier.purple));
        Assert.Equal(0, data.GetCommonCount(HeliTier.blue));
    }

    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(0, 1, 15)]
    [InlineData(1, 3, 38)]
    public void A_slot_s_reward_rises_with_the_mission_tier(int slot, int level, int tokens)
    {
        var player = Player();
        player.missionsData.level = level;

        Assert.Equal(tokens, player.Read(() => player.missionsData.GetRewardAmount(slot)));
    }

    /// <summary>
    /// The cost follows the time left: at level 0, two hours cost 20, exactly one minute is free
    /// and one millisecond more costs 1. Level 2 doubles the two-hour price to 40. Slots 2 and -1
    /// lie outside the two missions on the board and cost 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2 * Hour, 20)]
    [InlineData(0, 2, 2 * Hour, 40)]
    [InlineData(0, 0, 60_000L, 0)]
    [InlineData(0, 0, 60_001L, 1)]
    [InlineData(1, 0, 4 * Hour, 40)]
    [InlineData(2, 0, 4 * Hour, 0)]
    [InlineData(-1, 0, 4 * Hour, 0)]
    public void Refilling_a_cooling_slot_costs_its_share_of_the_cooldown_left(int slot, int level, long remaining, int cost)
    {
        var player = Player();
        player.missionsData.level = level;
        player.missionsData.current = [Mission(Now + remaining), Mission(Now + remaining)];

        Assert.Equal(cost, player.Read(() => player.missionsData.GetSpeedUpCost(slot)));
    }

    [Fact]
    public void Progress_counts_toward_running_unfinished_missions_of_the_kind_rounded_half_to_even()
    {
        // Only the first mission may advance. The others are, in order, already finished, cooling
        // down, of another type, and aimed at another target.
        var missions = new PlayerDataBase.Missions
        {
            current =
            [
                Mission(0),
                Mission(0, current: 5),
                Mission(Now),
                Mission(0, type: "destroy"),
                Mission(0, target_type: "heli1"),
            ],
        };

        // Each call is rounded before it is added: 2.5 becomes 2 and 3.5 becomes 4, giving 6,
        // where rounding halves up would give 7. The sum also passes the target of 5, so progress
        // is not capped there.
        missions.AddMissionProgress("defeat", "any", 2.5f);
        missions.AddMissionProgress("defeat", "any", 3.5f);

        Assert.Equal([6L, 5L, 0L, 0L, 0L], missions.current.Select(m => m.current_amount));
    }

    [Fact]
    public void The_next_mission_timer_stops_at_a_running_mission()
    {
        var player = Player();
        var missions = player.missionsData;

        // Before the test puts missions on the board there is no cooldown to wait for, which is
        // reported as true with long.MaxValue.
        Assert.True(missions.GetNextMissionTimer(out var none));
        Assert.Equal(long.MaxValue, none);

        // Declared outside the lambdas because a variable declared inside one would be out of
        // reach of the assertions.
        long next = 0;
        missions.current = [Mission(Now + (3 * Hour)), Mission(Now + Hour)];
        Assert.True(player.Read(() => missions.GetNextMissionTimer(out next)));
        Assert.Equal(Hour, next);

        // The walk ends at the running mission in the middle and returns false. The out value then
        // holds only what was seen before it, 3 hours, and the shorter cooldown behind it is
        // missed.
        missions.current = [Mission(Now + (3 * Hour)), Mission(0), Mission(Now + Hour)];
        Assert.False(player.Read(() => missions.GetNextMissionTimer(out next)));
        Assert.Equal(3 * Hour, next);
    }

    [Fact]
    public void New_missions_come_for_unlocked_slots_that_are_empty_or_cooled_down()
    {
        var player = Player();
        var missions = player.missionsData;

        // No mission has been assigned yet, so the first slot is free and a new mission can come.
        Assert.True(player.Read(missions.NewMissionAvailable));
        missions.current = [Mission(0)];
        Assert.False(player.Read(missions.NewMissionAvailable), "the second slot is unlocked after five rewards");
        missions.count = 5;
        Assert.True(player.Read(missions.NewMissionAvailable));
        // Both unlocked slots are taken, so availability now depends on the cooldown alone. It is
        // refused 1 ms before the end and allowed at the end itself.
        missions.current = [Mission(0), Mission(Now + 1)];
        Assert.False(player.Read(missions.NewMissionAvailable));
        Assert.True(player.Read(missions.NewMissionAvailable, Now + 1));
    }

    [Fact]
    public void Board_totals_count_running_missions()
    {
        var player = Player();
        var missions = player.missionsData;
        // The first mission is finished at 5 of 5 and the second is not, yet both count as
        // available and both add to the 25 tokens. Only the finished one makes a reward pending.
        missions.current = [Mission(0, current: 5), Mission(0)];

        Assert.True(missions.HasPendingReward());
        Assert.Equal(2, missions.AvailableMissions());
        Assert.Equal(25, player.Read(missions.AvailableRewards));
        Assert.Null(missions.GetMission(2));

        // Any cooldown value takes the mission out of the running ones, even one ending at this
        // very moment, which leaves the 15 tokens of the second slot.
        missions.current[0].cooldownTime = Now;
        Assert.False(missions.HasPendingReward());
        Assert.Equal(15, player.Read(missions.AvailableRewards));
    }

    [Fact]
    public void The_tier_may_rise_with_a_common_blueprint_of_the_next_tier_held_by_the_player()
    {
        var player = Player();
        // The board is not the player's own missionsData, so CanUpgrade must take the blueprints
        // from the record that Read makes current.
        var board = new PlayerDataBase.Missions { level = 1 };

        Assert.False(player.Read(board.CanUpgrade));
        // At level 1 the entry at index 2 decides, and it holds 1. At level 0 it is index 1, which
        // is empty, so the 3 blueprints at index 0 do not help.
        player.blueprintsData.common = [3, 0, 1];
        Assert.True(player.Read(board.CanUpgrade));
        board.level = 0;
        Assert.False(player.Read(board.CanUpgrade));
    }

    [Fact]
    public void Inventory_counts_read_short_lists_as_none()
    {
        // The lists have different lengths on purpose: a position past the end, or below zero,
        // must read as 0 and not throw.
        var inventory = new PlayerDataBase.ConsumableData { timeBoost = [1, 0, 4], statBoost = [2], abilities = [5, 0, 0, 3] };

        Assert.Equal(5, inventory.TotalTimeBoost);
        Assert.Equal(4, inventory.GetTimeBoostCount(2));
        Assert.Equal(0, inventory.GetTimeBoostCount(3));
        Assert.Equal(0, inventory.GetTimeBoostCount(-1));
        Assert.Equal(0, inventory.GetAbilityCount(HeliAbility.None));
        Assert.True(inventory.HasAbility(HeliAbility.ExplosiveShield));
        Assert.False(inventory.HasAbility(HeliAbility.Cloak));
        Assert.Equal(2, inventory.GetBoostCount(BoostType.HeliAttack));
        Assert.Equal(0, inventory.GetBoostCount(BoostType.HeliHealth));
    }
}
