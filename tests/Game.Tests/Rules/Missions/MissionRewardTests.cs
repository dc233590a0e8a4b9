/*
 * Checks what happens to running missions: collecting the completed ones, removing one, and
 * raising the mission tier. Collecting pays the tokens of its slot, raises the collected count and
 * starts the slot's cooldown; removing only starts the cooldown. The tests set up slots with
 * Active and Cooling, run the action, and compare cooldown ends, count and token balance. The tier
 * is stored in missionsData.level and feeds back into the size of later rewards.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.Base.ActionHarness;
using static Skyraid.Tests.Game.Rules.Missions.MissionBoard;
using static Skyraid.Tests.Game.Rules.RulesFixture;
using Code = Korvane.PlayerData.DataException.Code;

namespace Skyraid.Tests.Game.Rules.Missions;

public sealed class MissionRewardTests
{
    /// <summary>
    /// No mission rows are needed, because neither collecting, removing nor raising the tier draws
    /// a new mission.
    /// </summary>
    private static readonly TitleDataSet Plain = Tables();

    /// <summary>
    /// The cases are an empty board, a mission at 2 of 3, a cooling slot and an entry never filled
    /// with a mission. The cooling one still shows 3 of 3, so a full count alone must not be
    /// enough: the mission has to be running as well.
    /// </summary>
    public static TheoryData<PlayerDataBase.Missions.MissionData[]> NothingToCollect => new()
    {
        Array.Empty<PlayerDataBase.Missions.MissionData>(),
        new[] { Active(current: 2, target: 3) },
        new[] { Cooling(Now + Hour) },
        new[] { new PlayerDataBase.Missions.MissionData() },
    };

    [Theory]
    [MemberData(nameof(NothingToCollect))]
    public void Collecting_without_a_completed_running_mission_is_refused(PlayerDataBase.Missions.MissionData[] slots)
    {
        AssertRefused(Refuse(Board(slots), p => p.CollectMissionReward(), Plain), Code.AlreadyCollected);
    }

    [Fact]
    public void Every_completed_mission_is_collected_at_once_each_with_the_tutorial_factor_of_its_moment()
    {
        var player = Board(Active(current: 3), Active(current: 5, target: 4));
        // The factor is looked up by the count at that moment, which rises between the two
        // missions. The first uses 0.1 of 4 hours, the second 0.5 of 8 hours. Their tokens, 10 +
        // 15, are delivered as one reward of 25 before the change event.
        var tables = Plain with { missionsData = Plain.missionsData.With(ftueTimes: [0.1, 0.5]) };

        var run = Apply(player, p => p.CollectMissionReward(), tables);

        Assert.Equal(Now + (long)(0.1 * 4 * Hour), player.missionsData.current[0].cooldownTime);
        Assert.Equal(Now + (long)(0.5 * 8 * Hour), player.missionsData.current[1].cooldownTime);
        Assert.Equal(2, player.missionsData.count);
        Assert.Equal(25, player.BP);
        Assert.Equal(["reward BP:0:25", Event(PlayerDataEvent.MISSIONS | PlayerDataEvent.BP)], run.Delivered);
    }

    [Fact]
    public void A_running_mission_short_of_its_goal_is_left_running()
    {
        var player = Board(Active(current: 3), Active(current: 1, target: 4));

        Apply(player, p => p.CollectMissionReward(), Plain);

        // Without tutorial factors the full four hours apply. The other slot keeps a cooldown of
        // 0, so its mission goes on.
        Assert.Equal(Now + (4 * Hour), player.missionsData.current[0].cooldownTime);
        Assert.Equal(0, player.missionsData.current[1].cooldownTime);
        Assert.Equal(1, player.missionsData.count);
    }

    /// <summary>
    /// Each tier adds half of the base 10, and VIP multiplies the result by 1.5. Tier 2 with VIP is
    /// 10 * (1 + 2 * 0.5) = 20, then 20 * 1.5 = 30.
    /// </summary>
    [Theory]
    [InlineData(0, false, 10)]
    [InlineData(1, false, 15)]
    [InlineData(0, true, 15)]
    [InlineData(2, true, 30)]
    public void The_reward_rises_with_the_tier_and_with_vip(int tier, bool vip, long tokens)
    {
        var player = Board(Active(current: 3));
        player.missionsData.level = tier;
        player.vipTime = vip ? Now + 1 : 0;

        Apply(player, p => p.CollectMissionReward(), Plain with { vipData = Plain.vipData with { missions = 1.5f } });

        Assert.Equal(tokens, player.BP);
    }

    /// <summary>
    /// 7 * 1.5 is 10.5, which must become 11. Truncating, or rounding halves to the even number,
    /// would give 10.
    /// </summary>
    [Fact]
    public void Vip_raises_a_sum_of_seven_to_eleven()
    {
        var player = Board(Active(current: 3));
        player.vipTime = Now + 1;
        var tables = Plain with
        {
            vipData = Plain.vipData with { missions = 1.5f },
            missionsData = Plain.missionsData.With(bp: 7),
        };

        Apply(player, p => p.CollectMissionReward(), tables);

        Assert.Equal(11, player.BP);
    }

    /// <summary>
    /// Slot 1 exists in the table but has no entry on this board, so it is refused like an index
    /// outside the table. Slot 0 has an entry, but it is cooling.
    /// </summary>
    [Theory]
    [InlineData(-1, Code.InvalidSlot)]
    [InlineData(1, Code.InvalidSlot)]
    [InlineData(2, Code.InvalidSlot)]
    [InlineData(0, Code.AlreadyCollected)]
    public void Removing_is_refused_off_the_board_and_for_a_slot_without_a_running_mission(int slot, Code code)
    {
        var player = Board(Cooling(Now + Hour));

        AssertRefused(Refuse(player, p => p.RemoveMission(slot), Plain), code);
    }

    [Fact]
    public void A_completed_mission_removed_is_lost_without_reward_and_its_slot_cools()
    {
        var player = Board(Active(current: 3));

        var run = Apply(player, p => p.RemoveMission(0), Plain);

        Assert.Equal(Now + (4 * Hour), player.missionsData.current[0].cooldownTime);
        Assert.Equal(0, player.missionsData.count);
        Assert.Equal(0, player.BP);
        Assert.Equal([PlayerDataEvent.MISSIONS], run.Events);
    }

    /// <summary>
    /// The blueprint list is indexed by tier, and going up from tier t needs one at index t + 1.
    /// Too short a list counts as none, and blueprints of other tiers do not help: with 5, 0, 9 at
    /// tier 0 the zero at index 1 decides.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 5 }, 0)]
    [InlineData(new[] { 5, 0, 9 }, 0)]
    [InlineData(new[] { 0, 3 }, 1)]
    public void The_tier_rises_only_for_a_common_blueprint_of_the_next_tier(int[] common, int tier)
    {
        var player = Board();
        player.missionsData.level = tier;
        player.blueprintsData.common.AddRange(common);

        AssertRefused(Refuse(player, p => p.UpgradeMissions(), Plain), Code.InsufficientHelicopterBP);
    }

    [Fact]
    public void Raising_the_tier_spends_one_blueprint_of_the_next_tier()
    {
        var player = Board();
        player.blueprintsData.common.AddRange([4, 2]);

        var run = Apply(player, p => p.UpgradeMissions(), Plain);

        Assert.Equal(1, player.missionsData.level);
        // Only the entry at index 1, the tier being reached, goes down; the four at index 0 are
        // untouched.
        Assert.Equal([4, 1], player.blueprintsData.common);
        Assert.Equal([PlayerDataEvent.MISSIONS | PlayerDataEvent.BLUEPRINTS], run.Events);
    }
}
