/*
 * Checks CollectQuestReward, which pays out a quest whose id waits in the player's questRewards
 * list. The id is matched to a quest in the title data, the reward is credited by its type, and
 * the id leaves the list, which is what prevents a second payment. The tests compare balances
 * through Held and check the delivery order: credit event, reward notice, quest event. The
 * remaining cases cover rewards that cannot be credited or whose quest is gone.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.Base.ActionHarness;
using static Skyraid.Tests.Game.Rules.RulesFixture;
using Code = Korvane.PlayerData.DataException.Code;

namespace Skyraid.Tests.Game.Rules.Missions;

public sealed class QuestRewardTests
{
    [Fact]
    public void Only_a_pending_reward_is_paid_and_only_once()
    {
        var quest = Quest(RewardType.HC, 0, 5);
        var tables = Tables with { questsData = new TitleData.Quests { quests = [quest] } };
        var player = Player();
        player.questRewards.Add(quest.Id);

        // An id that is not pending is refused first. After the payment the same refusal meets the
        // real id, because collecting removed it from the list.
        AssertRefused(Refuse(player, p => p.CollectQuestReward("level-any-9-0"), tables), Code.AlreadyCollected);
        Apply(player, p => p.CollectQuestReward(quest.Id), tables);
        AssertRefused(Refuse(player, p => p.CollectQuestReward(quest.Id), tables), Code.AlreadyCollected);
        Assert.Equal(5, player.HC);
    }

    [Theory]
    [InlineData(RewardType.TB, 2, 3, PlayerDataEvent.CONSUMABLES)]
    [InlineData(RewardType.AB, 17, 1, PlayerDataEvent.CONSUMABLES)]
    [InlineData(RewardType.SB, 1, 2, PlayerDataEvent.CONSUMABLES)]
    [InlineData(RewardType.HP, 0, 4, PlayerDataEvent.CONSUMABLES)]
    [InlineData(RewardType.BP, 0, 50, PlayerDataEvent.BP)]
    [InlineData(RewardType.SC, 0, 10_000, PlayerDataEvent.SC)]
    [InlineData(RewardType.FL, 0, 9_000, PlayerDataEvent.FL)]
    [InlineData(RewardType.HC, 0, 25, PlayerDataEvent.HC)]
    public void A_reward_is_credited_in_full_and_announced_before_the_quests_change(string type, int id, int amount, PlayerDataEvent kind)
    {
        var quest = Quest(type, id, amount);
        // The opening balances make the cash and fuel cases meaningful: 5,000 + 10,000 cash and
        // 4,000 + 9,000 fuel are more than even a second-level vault holds, yet the full amount
        // must arrive.
        var player = PlayerWith(5_000, 4_000);
        player.questRewards.AddRange(["clear-fog-1-0", quest.Id]);

        var run = Apply(player, p => p.CollectQuestReward(quest.Id), Tables with { questsData = new TitleData.Quests { quests = [quest] } });

        // The gain is measured against an untouched player with the same balances, so starting
        // stock does not distort it.
        Assert.Equal(amount, Held(player, type, id) - Held(PlayerWith(5_000, 4_000), type, id));
        Assert.Equal(["clear-fog-1-0"], player.questRewards);
        Assert.Equal([Event(kind), $"reward {type}:{id}:{amount}", Event(PlayerDataEvent.QUESTS)], run.Delivered);
    }

    /// <summary>
    /// The reward id is an index into the count list. With one entry and id 3, the list is padded
    /// to 7, 0, 0 before the 2 is placed; existing counts must not move.
    /// </summary>
    [Fact]
    public void A_count_list_grows_with_zeros_up_to_the_rewarded_id()
    {
        var quest = Quest(RewardType.TB, 3, 2);
        var player = Player();
        player.consumables.timeBoost.Add(7);
        player.questRewards.Add(quest.Id);

        Apply(player, p => p.CollectQuestReward(quest.Id), Tables with { questsData = new TitleData.Quests { quests = [quest] } });

        Assert.Equal([7, 0, 0, 2], player.consumables.timeBoost);
    }

    [Fact]
    public void A_reward_of_an_unknown_kind_credits_nothing_but_is_still_announced()
    {
        var quest = Quest("XP", 0, 9);
        var player = Player();
        player.questRewards.Add(quest.Id);

        // No credit event comes before the notice, since there is no balance to change. The id is
        // still removed, so the reward does not stay pending for good.
        var run = Apply(player, p => p.CollectQuestReward(quest.Id), Tables with { questsData = new TitleData.Quests { quests = [quest] } });

        Assert.Empty(player.questRewards);
        Assert.Equal(["reward XP:0:9", Event(PlayerDataEvent.QUESTS)], run.Delivered);
    }

    [Fact]
    public void A_pending_reward_whose_quest_left_the_title_data_is_removed_without_payment()
    {
        var player = Player();
        player.questRewards.Add("level-any-3-0");

        // Runs with the default tables, which hold no such quest. Dropping the id without a reward
        // notice keeps it from staying in the list.
        var run = Apply(player, p => p.CollectQuestReward("level-any-3-0"));

        Assert.Empty(player.questRewards);
        Assert.Equal([Event(PlayerDataEvent.QUESTS)], run.Delivered);
    }

    /// <summary>
    /// The id is built from type, target, amount and level, which are fixed here, so the quests
    /// made by this helper share the id level-any-2-0. Putting two of them in one table would make
    /// them indistinguishable.
    /// </summary>
    private static TitleData.Quests.Quest Quest(string rewardType, int rewardId, int amount) => new()
    {
        type = QUEST_TYPE.LEVEL,
        target_type = MISSION_TARGET_TYPE.ANY,
        target_amount = 2,
        reward_type = rewardType,
        reward_id = rewardId,
        reward_amount = amount,
    };

    private static PlayerDataClient PlayerWith(long cash, long fuel)
    {
        var player = Player();
        player.SC = cash;
        player.FL = fuel;
        return player;
    }

    /// <summary>
    /// Types without their own arm fall through to gold. A new reward kind needs an arm here, or
    /// its test would measure the wrong balance.
    /// </summary>
    private static long Held(PlayerDataBase player, string type, int id) => type switch
    {
        RewardType.TB => At(player.consumables.timeBoost, id),
        RewardType.AB => At(player.consumables.abilities, id),
        RewardType.SB => At(player.consumables.statBoost, id),
        RewardType.HP => player.consumables.repairKit,
        RewardType.BP => player.BP,
        RewardType.SC => player.SC,
        RewardType.FL => player.FL,
        _ => player.HC,
    };

    /// <summary>
    /// An id past the end counts as zero, as these lists grow only when needed. Held relies on this
    /// to read the untouched player.
    /// </summary>
    private static int At(List<int> counts, int id) => id < counts.Count ? counts[id] : 0;
}
