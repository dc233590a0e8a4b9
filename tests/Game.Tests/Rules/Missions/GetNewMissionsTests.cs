/*
 * Checks how GetNewMissions refills mission slots: paying to end one slot's cooldown, filling
 * slots that are due, and drawing missions from the table rows. The tests build a player with
 * Board, run the action through Apply or Refuse, then read the slots, the seed and the published
 * events. Passing -1 refills whatever is due, while a slot index buys that slot early. A
 * cooldownTime of 0 marks a running mission. The draws depend on the randomSeed stored in the
 * player's record, so tests that expect a particular random result set a seed or rely on Board's
 * seed of 1.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.Base.ActionHarness;
using static Skyraid.Tests.Game.Rules.Missions.MissionBoard;
using static Skyraid.Tests.Game.Rules.RulesFixture;
using Code = Korvane.PlayerData.DataException.Code;

namespace Skyraid.Tests.Game.Rules.Missions;

public sealed class GetNewMissionsTests
{
    /// <summary>
    /// The single row has equal minimum and maximum, so a draw from it gives three whatever the
    /// seed. Tests that only care whether a slot was filled can use it without depending on the
    /// random sequence.
    /// </summary>
    private static readonly TitleDataSet Defeat = Tables(Row(MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY, 3, 3));

    /// <summary>
    /// Each case isolates one cause. The two bad indexes come with a non-zero cooldown and plenty
    /// of gold, so only the index can be refused; -2 is used because -1 is the valid request for
    /// all due slots. A cooldown of 0 means the mission still runs. The last case is one gold short
    /// of the price of 40.
    /// </summary>
    [Theory]
    [InlineData(-2, 1, 1000, Code.InvalidSlot)]
    [InlineData(2, 1, 1000, Code.InvalidSlot)]
    [InlineData(0, 0, 1000, Code.InvalidSlot)]
    [InlineData(0, Now + (4 * Hour), 39, Code.InsufficientHC)]
    public void A_refill_is_refused_for_a_slot_off_the_board_a_running_mission_or_too_little_gold(
        int resetSlot, long cooldownTime, long gold, Code code)
    {
        var player = Board(new PlayerDataBase.Missions.MissionData { cooldownTime = cooldownTime, current_amount = 1, target_amount = 3 });
        player.HC = gold;

        AssertRefused(Refuse(player, p => p.GetNewMissions(resetSlot), Defeat), code);
    }

    [Fact]
    public void A_cooling_slot_is_refilled_at_once_for_its_price()
    {
        var player = Board(Cooling(Now + (4 * Hour)));
        // Exactly the price is enough: 40 - 40 leaves 0. The four hours still to run show that
        // payment replaces the wait.
        player.HC = 40;

        var run = Apply(player, p => p.GetNewMissions(0), Defeat);

        Assert.Equal(0, player.HC);
        AssertMission(player.missionsData.current[0], MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY, 3);
        Assert.True(player.missionsData.hasNew);
        Assert.Equal([PlayerDataEvent.MISSIONS | PlayerDataEvent.HC], run.Events);
    }

    [Fact]
    public void The_refill_price_of_a_locked_slot_is_paid_though_the_slot_stays_as_it_was()
    {
        // Slot 1 opens only after five collected missions and this player has none, so 100 - 80 =
        // 20 gold is left while the cooldown stays. Slot 0 is running, so nothing else could set
        // hasNew.
        var locked = Cooling(Now + (8 * Hour));
        var player = Board(Active(), locked);
        player.HC = 100;

        Apply(player, p => p.GetNewMissions(1), Defeat);

        Assert.Equal(20, player.HC);
        Assert.Equal(Now + (8 * Hour), player.missionsData.current[1].cooldownTime);
        Assert.False(player.missionsData.hasNew);
    }

    /// <summary>
    /// The end of the cooldown is inclusive: a slot ending at Now is filled, one ending a unit
    /// later is not. The seed moves only when something is drawn, so it tells the two cases apart;
    /// the events are the same in both.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_slot_is_due_from_the_exact_end_of_its_cooldown(long afterNow, bool refilled)
    {
        var player = Board(Cooling(Now + afterNow));

        var run = Apply(player, p => p.GetNewMissions(-1), Defeat);

        Assert.Equal(refilled, player.missionsData.current[0].cooldownTime == 0);
        Assert.Equal(refilled, player.missionsData.randomSeed != 1);
        Assert.Equal([PlayerDataEvent.MISSIONS | PlayerDataEvent.HC], run.Events);
    }

    [Fact]
    public void With_every_open_slot_running_nothing_is_drawn_and_the_board_still_publishes()
    {
        var running = Active(current: 2);
        var player = Board(running);

        var run = Apply(player, p => p.GetNewMissions(-1), Defeat);

        Assert.Equal(2, player.missionsData.current[0].current_amount);
        // An unchanged seed proves that no random number was used up. The single entry also shows
        // that the locked second slot gets no entry of its own.
        Assert.Equal(1, player.missionsData.randomSeed);
        Assert.Single(player.missionsData.current);
        Assert.Equal([PlayerDataEvent.MISSIONS | PlayerDataEvent.HC], run.Events);
    }

    [Fact]
    public void A_new_board_gets_entries_up_to_its_open_slots_and_fills_them()
    {
        // The board starts without entries. With no missions collected only slot 0 is open, so one
        // entry is added and filled in the same call, not two.
        var player = Board();

        Apply(player, p => p.GetNewMissions(-1), Defeat);

        var only = Assert.Single(player.missionsData.current);
        AssertMission(only, MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY, 3);
    }

    /// <summary>
    /// Pins the random sequence itself. Seed 1 must pick index 1 of the four rows, then 9 from the
    /// range 5 to 10, and leave exactly the seed asserted below. Changing the generator, the row
    /// order or the number of draws shifts these numbers, and stored seeds would then lead to
    /// different boards.
    /// </summary>
    [Fact]
    public void Seed_one_draws_the_second_of_four_rows_and_an_amount_of_nine()
    {
        var tables = Tables(
            Row(MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY, 1, 1),
            Row(MISSION_TYPE.DESTROY, MISSION_TARGET_TYPE.ANY, 5, 10),
            Row(MISSION_TYPE.LOOT, MISSION_TARGET_TYPE.RANDOM_CURRENCY, 1, 1),
            Row(MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY, 2, 2));
        var player = Board(Due());

        Apply(player, p => p.GetNewMissions(-1), tables);

        AssertMission(player.missionsData.current[0], MISSION_TYPE.DESTROY, MISSION_TARGET_TYPE.ANY, 9);
        Assert.Equal(1586792639, player.missionsData.randomSeed);
    }

    [Fact]
    public void The_same_record_and_seed_draw_the_same_board_and_the_seed_moves_on()
    {
        var tables = Tables(
            Row(MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.RANDOM_HELI, 1, 9),
            Row(MISSION_TYPE.LOOT, MISSION_TARGET_TYPE.RANDOM_CURRENCY, 100, 900),
            Row(MISSION_TYPE.DAMAGE, MISSION_TARGET_TYPE.RANDOM_HELI, 10, 90, slot: 1));
        var player = Board(Due(), Due());
        // Five collected missions open slot 1, so both due slots are filled; the row marked for
        // slot 1 serves the second.
        player.missionsData.count = 5;
        player.missionsData.randomSeed = 987654;
        player.helicopters.AddRange([Heli("heli3", "h3"), Heli("heli1", "h1"), Heli("heli2", "h2")]);
        // The copy is taken before the first run, so both records start from the same seed and
        // lists. Comparing their JSON then covers the whole record, not just the missions.
        var twin = player.Clone<PlayerDataClient>();

        Apply(player, p => p.GetNewMissions(-1), tables);
        Apply(twin, p => p.GetNewMissions(-1), tables);

        Assert.Equal(player.ToJson(), twin.ToJson());
        Assert.NotEqual(987654, player.missionsData.randomSeed);
        Assert.All(player.missionsData.current, m => Assert.Equal(0, m.cooldownTime));
    }

    /// <summary>
    /// The expected amount is 2 although the only table row gives 3, so the mission cannot come
    /// from the table. The target turret000 is likewise fixed: the player owns turret001 instead.
    /// Each guided mission advances the stage by one until 2, where the normal draw takes over.
    /// </summary>
    [Theory]
    [InlineData(0, MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY, 1)]
    [InlineData(1, MISSION_TYPE.DESTROY, "turret000", 2)]
    public void The_guided_stages_give_their_fixed_mission_and_move_on(int stage, string type, string target, int nextStage)
    {
        var player = Board(Due());
        player.missionsData.ftueMission = stage;
        player.buildings.Add(Placed("turret001", BUILDING_TYPE.defensive, 0, "t1"));

        Apply(player, p => p.GetNewMissions(-1), Defeat);

        AssertMission(player.missionsData.current[0], type, target, 2);
        Assert.Equal(nextStage, player.missionsData.ftueMission);
    }

    [Fact]
    public void The_normal_board_leaves_its_stage_as_it_is()
    {
        var player = Board(Due());

        Apply(player, p => p.GetNewMissions(-1), Defeat);

        Assert.Equal(2, player.missionsData.ftueMission);
    }

    [Fact]
    public void Without_a_defence_no_turret_mission_is_drawn()
    {
        var tables = Tables(
            Row(MISSION_TYPE.DESTROY, MISSION_TARGET_TYPE.RANDOM_TURRET, 1, 1),
            Row(MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY, 1, 1));
        // One seed could miss the turret row by luck, so forty are tried, each on a new board so
        // that no state carries over. The DEFEAT row must win each time.
        for (var seed = 1; seed <= 40; seed++)
        {
            var player = Board(Due());
            player.missionsData.randomSeed = seed;

            Apply(player, p => p.GetNewMissions(-1), tables);

            Assert.Equal(MISSION_TYPE.DEFEAT, player.missionsData.current[0].type);
        }
    }

    /// <summary>
    /// This player owns no helicopter and no defence, so the only row offered is dropped before any
    /// draw. The slot keeps its expired cooldown and the seed stays at 1, which leaves the slot due
    /// for a later call. The events are still published.
    /// </summary>
    [Theory]
    [InlineData(MISSION_TYPE.CAST, MISSION_TARGET_TYPE.ANY)]
    [InlineData(MISSION_TYPE.CAST, MISSION_TARGET_TYPE.RANDOM_ABILITY)]
    [InlineData(MISSION_TYPE.DAMAGE, MISSION_TARGET_TYPE.RANDOM_HELI)]
    [InlineData(MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.RANDOM_ABILITY)]
    [InlineData(MISSION_TYPE.DESTROY, MISSION_TARGET_TYPE.RANDOM_TURRET)]
    public void A_mission_with_nothing_to_aim_at_is_left_out_and_the_slot_keeps_waiting(string type, string target)
    {
        var player = Board(Due());

        var run = Apply(player, p => p.GetNewMissions(-1), Tables(Row(type, target, 1, 1)));

        Assert.Equal(Now, player.missionsData.current[0].cooldownTime);
        Assert.Equal(1, player.missionsData.randomSeed);
        Assert.False(player.missionsData.hasNew);
        Assert.Equal([PlayerDataEvent.MISSIONS | PlayerDataEvent.HC], run.Events);
    }

    /// <summary>
    /// The helicopters are added out of order and with a repeated kind, so the result must not
    /// follow the order of the list. The two seeds land on different kinds.
    /// </summary>
    [Theory]
    [InlineData(3, "heli1")]
    [InlineData(1, "heli2")]
    public void A_helicopter_target_is_drawn_from_the_owned_kinds_ordered_by_their_number(long seed, string target)
    {
        var player = Board(Due());
        player.missionsData.randomSeed = seed;
        player.helicopters.AddRange([Heli("heli2", "a"), Heli("heli1", "b"), Heli("heli2", "c")]);

        Apply(player, p => p.GetNewMissions(-1), Tables(Row(MISSION_TYPE.DAMAGE, MISSION_TARGET_TYPE.RANDOM_HELI, 1, 1)));

        Assert.Equal(target, player.missionsData.current[0].target_type);
    }

    [Fact]
    public void An_ability_target_is_one_the_owned_helicopters_have_unlocked()
    {
        var player = Board(Due());
        player.helicopters.AddRange([Heli("heli1", "a", level: 2), Heli("heli2", "b")]);

        Apply(player, p => p.GetNewMissions(-1), Tables(Row(MISSION_TYPE.CAST, MISSION_TARGET_TYPE.RANDOM_ABILITY, 1, 1)));

        // The target is stored as the ability's name, not as a number, hence nameof.
        Assert.Equal(nameof(HeliAbility.Fireball), player.missionsData.current[0].target_type);
    }

    /// <summary>
    /// The seeds are picked for the draw they produce, one on either side of the limit. They hold
    /// only while the generator and the number of draws before the currency stay the same.
    /// </summary>
    [Theory]
    [InlineData(110, RewardType.FL)]
    [InlineData(132, RewardType.SC)]
    public void A_currency_target_is_fuel_above_a_draw_of_fifty_and_cash_up_to_it(long seed, string currency)
    {
        var player = Board(Due());
        player.missionsData.randomSeed = seed;

        Apply(player, p => p.GetNewMissions(-1), Tables(Row(MISSION_TYPE.LOOT, MISSION_TARGET_TYPE.RANDOM_CURRENCY, 1, 1)));

        Assert.Equal(currency, player.missionsData.current[0].target_type);
    }

    /// <summary>
    /// Describes a freshly drawn mission: running, which is a cooldown of 0, and with no progress
    /// left over from the mission that held the slot before.
    /// </summary>
    private static void AssertMission(PlayerDataBase.Missions.MissionData mission, string type, string target, long amount)
    {
        Assert.Equal(0, mission.cooldownTime);
        Assert.Equal(type, mission.type);
        Assert.Equal(target, mission.target_type);
        Assert.Equal(0, mission.current_amount);
        Assert.Equal(amount, mission.target_amount);
    }
}
