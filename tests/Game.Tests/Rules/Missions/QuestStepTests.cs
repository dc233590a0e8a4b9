/*
 * Checks that finishing a building, a clearing job or a helicopter upgrade puts the ids of newly
 * met quests into questRewards. Each test prepares a player one step short of a goal, with the
 * job's end time set to Now, and applies the action with the shared quest table. An id reads
 * type-target-amount-level, so the expected strings can be checked against that table. Quest
 * levels count from one, while the level stored on a building or helicopter counts from zero. The
 * quest event comes before the action's own change event.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.Base.ActionHarness;
using static Skyraid.Tests.Game.Rules.Base.BaseWorld;
using static Skyraid.Tests.Game.Rules.RulesFixture;
using Cleaning = Korvane.PlayerData.PlayerDataBase.BaseData.CleaningType;

namespace Skyraid.Tests.Game.Rules.Missions;

/// <summary>Quests are met by the actions that change what they count, at the moment the exact count or level is reached.</summary>
public sealed class QuestStepTests
{
    /// <summary>
    /// Several entries overlap on purpose: a mine, a defence or a helicopter can count towards more
    /// than one quest. The tests can therefore show both which quests are met and which are not.
    /// </summary>
    private static readonly TitleDataSet Quests = Tables with
    {
        questsData = new TitleData.Quests
        {
            quests =
            [
                Quest(QUEST_TYPE.LEVEL, MISSION_TARGET_TYPE.ANY, 2, 0),
                Quest(QUEST_TYPE.UPGRADE, "sc_mine", 1, 2),
                Quest(QUEST_TYPE.UPGRADE, "sc_mine", 2, 2),
                Quest(QUEST_TYPE.UPGRADE, "turret000", 1, 1),
                Quest(QUEST_TYPE.UPGRADE, BUILDING_TYPE.defensive, 2, 1),
                Quest(QUEST_TYPE.CLEAR, "slot", 4, 0),
                Quest(QUEST_TYPE.CLEAR, "fog", 1, 0),
                Quest(QUEST_TYPE.TRAIN, "red", 2, 3),
                Quest(QUEST_TYPE.TRAIN, "heli1", 3, 3),
            ],
        },
    };

    [Fact]
    public void A_building_quest_is_met_when_the_counted_building_reaches_its_level()
    {
        var player = Player();
        // Puts the player at level 2 from the start, so the delivery does not cross the 100
        // experience threshold and meet the level quest as well.
        player.xp = 100;
        var first = Upgrading(player, "sc_mine", BUILDING_TYPE.mine, "m1", 0);
        var second = Upgrading(player, "sc_mine", BUILDING_TYPE.mine, "m2", 0);

        var run = Apply(player, p => p.DeliverBuildingUpgrade("m1", false), Quests);
        Assert.Equal(["upgrade-sc_mine-1-2"], player.questRewards);
        Assert.Equal([PlayerDataEvent.QUESTS, PlayerDataEvent.STATS | PlayerDataEvent.BUILDING | PlayerDataEvent.HC], run.Events);

        // The first delivery brings one mine to level 2, the second brings the number to two. The
        // quest for one mine is not added again, because the count has moved past it.
        Apply(player, p => p.DeliverBuildingUpgrade("m2", false), Quests);
        Assert.Equal(["upgrade-sc_mine-1-2", "upgrade-sc_mine-2-2"], player.questRewards);
        Assert.Equal((1, 1), (first.level, second.level));
    }

    [Fact]
    public void A_defence_counts_for_its_own_kind_and_for_the_defences_together()
    {
        var player = Player();
        player.buildings.Add(Placed("turret001", BUILDING_TYPE.defensive, 0, "d0"));
        // Stored level -1 is a first construction; delivery makes it 0, which counts as level 1.
        // Together with d0 that makes two defences of level 1, while only d1 counts for turret000.
        Upgrading(player, "turret000", BUILDING_TYPE.defensive, "d1", -1);

        Apply(player, p => p.DeliverBuildingUpgrade("d1", false), Quests);

        Assert.Equal(["upgrade-defensive-2-1", "upgrade-turret000-1-1"], player.questRewards);
    }

    [Fact]
    public void A_level_quest_is_met_by_the_delivery_that_reaches_the_level_and_announced_before_it()
    {
        var player = Player();
        // Ten experience short of level 2, so the builder's delivery crosses the threshold.
        player.xp = 90;
        player.buildings[2].upgradeTime = Now;

        var run = Apply(player, p => p.DeliverBuildingUpgrade("main-builder", false), Quests);

        Assert.Equal(["level-any-2-0"], player.questRewards);
        Assert.Equal(
            [PlayerDataEvent.LEVEL, PlayerDataEvent.QUESTS, PlayerDataEvent.STATS | PlayerDataEvent.BUILDING | PlayerDataEvent.HC],
            run.Events);
    }

    [Fact]
    public void Clearing_quests_count_the_cleaned_slots_and_the_opened_regions_and_keep_the_list_sorted()
    {
        var player = WithSlots(10, 3);
        // Sorts after both new ids, so appending at the end would show up. The slot quest is met
        // before the fog quest but must be listed after it.
        player.questRewards.Add("zz-earlier");
        player.baseData.cleaningType = Cleaning.SLOT;
        player.baseData.cleaningId = 3;
        player.baseData.cleaningTime = Now;

        var slot = Apply(player, p => p.DeliverClearSlot(3, false), Quests);
        // The second job is set up by hand on the same player, again ending at Now, so that it is
        // due when delivered.
        player.baseData.cleaningType = Cleaning.FOG;
        player.baseData.cleaningTime = Now;
        Apply(player, p => p.DeliverClearFog(false), Quests);

        Assert.Equal(["clear-fog-1-0", "clear-slot-4-0", "zz-earlier"], player.questRewards);
        Assert.Equal([PlayerDataEvent.QUESTS, PlayerDataEvent.BASE | PlayerDataEvent.HC], slot.Events);
    }

    [Fact]
    public void A_step_that_meets_no_quest_publishes_no_quest_change()
    {
        // Starts one slot further than the previous test, so this clearing goes past the goal of
        // four. An exact count is required, so nothing is met and no quest event appears.
        var player = WithSlots(10, 4);
        player.baseData.cleaningType = Cleaning.SLOT;
        player.baseData.cleaningId = 4;
        player.baseData.cleaningTime = Now;

        var run = Apply(player, p => p.DeliverClearSlot(4, false), Quests);

        Assert.Empty(player.questRewards);
        Assert.Equal([PlayerDataEvent.BASE | PlayerDataEvent.HC], run.Events);
    }

    [Fact]
    public void The_second_helicopter_of_a_tier_at_level_three_meets_the_tier_quest()
    {
        var player = Player();
        player.buildings[1].level = 1;
        player.buildings.Add(MainBuilding("factory", 0));
        player.FL = 900;
        // h1 already counts as level 3 and h2 reaches it through this upgrade, which makes two for
        // the red tier. The heli1 quest wants three and stays open; h3 is still a level below.
        player.helicopters.AddRange([Heli("heli1", "h1", level: 2), Heli("heli1", "h2", level: 1, xp: 400), Heli("heli2", "h3", level: 1)]);

        Apply(player, p => p.UpgradeHelicopter("h2", out _), Quests);

        Assert.Equal(["train-red-2-3"], player.questRewards);
    }

    /// <summary>
    /// Adds a building whose upgrade ends at Now and can be delivered at once. The instance
    /// returned is the one in the player's list, so a test can read its level after the delivery.
    /// </summary>
    private static PlayerDataBase.BuildingData Upgrading(PlayerDataBase player, string id, string type, string instanceId, int level)
    {
        var building = Placed(id, type, level, instanceId);
        building.upgradeTime = Now;
        player.buildings.Add(building);
        return building;
    }

    private static TitleData.Quests.Quest Quest(string type, string target, int amount, int level) => new()
    {
        type = type,
        target_type = target,
        target_amount = amount,
        target_level = level,
        reward_type = RewardType.HC,
        reward_amount = 1,
    };
}
