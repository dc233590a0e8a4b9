using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    /// <summary>Pays a quest reward that waits in <see cref="PlayerDataBase.questRewards"/>.</summary>
    public void CollectQuestReward(string rewardId)
    {
        if (!questRewards.Contains(rewardId))
        {
            throw new DataException(DataException.Code.AlreadyCollected);
        }

        questRewards.Remove(rewardId);
        var quest = Array.Find(Rules.TitleData.questsData.quests, q => q.Id == rewardId);
        if (quest is not null)
        {
            GrantQuestReward(quest);
        }

        Rules.Sink.Publish(PlayerDataEvent.QUESTS);
    }

    /// <summary>
    /// Records the quest that the change just made meets, if any. Counts are taken after the change, so a quest
    /// for N buildings or helicopters at level L is met exactly when the N-th one reaches L. Publishes nothing:
    /// the caller notes <see cref="PlayerDataBase.questRewards"/>' length first and publishes QUESTS when it grew
    /// (<see cref="PublishQuestsWhenMet"/>). Levels count from 1 here, so a record level of 0 is level 1.
    /// </summary>
    private void AddQuestReward(string type, string targetType, int targetNumber)
    {
        var quests = Rules.TitleData.questsData.quests.Where(q => q.type == type && q.target_type == targetType).ToArray();
        if (quests.Length == 0)
        {
            return;
        }

        TitleData.Quests.Quest? met = type switch
        {
            QUEST_TYPE.LEVEL => Array.Find(quests, q => q.target_amount == targetNumber),
            QUEST_TYPE.UPGRADE => MetAtLevel(quests, targetNumber, CountBuildingsAtLevel(targetType, targetNumber)),
            QUEST_TYPE.TRAIN => MetAtLevel(quests, targetNumber, CountHelicoptersAtLevel(targetType, targetNumber)),
            QUEST_TYPE.CLEAR => Array.Find(quests, q => q.target_amount == CountCleared(targetType)),
            _ => null,
        };

        // Rows that repeat one quest share its id; the reward waits once, so it is paid once.
        if (met is null || questRewards.Contains(met.Id))
        {
            return;
        }

        questRewards.Add(met.Id);
        questRewards.Sort(StringComparer.Ordinal);
    }

    /// <summary>Publishes QUESTS when quest steps taken since <paramref name="pendingBefore"/> was noted met a quest.</summary>
    private void PublishQuestsWhenMet(int pendingBefore)
    {
        if (questRewards.Count > pendingBefore)
        {
            Rules.Sink.Publish(PlayerDataEvent.QUESTS);
        }
    }

    private static TitleData.Quests.Quest? MetAtLevel(TitleData.Quests.Quest[] quests, int level, int count) =>
        Array.Find(quests, q => q.target_level == level && q.target_amount == count);

    // Defences are counted together by their class, other buildings by their kind.
    private int CountBuildingsAtLevel(string targetType, int level) =>
        buildings.Count(b => b.level + 1 >= level && (targetType == BUILDING_TYPE.defensive ? b.type == targetType : b.id == targetType));

    // A target naming a helicopter kind ("heli..." ids) counts that kind; any other names a blueprint tier.
    private int CountHelicoptersAtLevel(string targetType, int level)
    {
        var byKind = targetType.Contains("heli", StringComparison.Ordinal);
        var catalog = Rules.Catalog;
        return helicopters.Count(h =>
            h.level + 1 >= level && (byKind ? h.id == targetType : catalog.GetHelicopterData(h.id).tier.ToString() == targetType));
    }

    private int CountCleared(string targetType) => targetType == "fog" ? baseData.fogUnlocked : baseData.GetCleanedCount();

    private void GrantQuestReward(TitleData.Quests.Quest quest)
    {
        var amount = quest.reward_amount;
        switch (quest.reward_type)
        {
            case RewardType.TB:
                CountLists.Add(consumables.timeBoost, quest.reward_id, amount);
                Rules.Sink.Publish(PlayerDataEvent.CONSUMABLES);
                break;
            case RewardType.AB:
                CountLists.Add(consumables.abilities, quest.reward_id, amount);
                Rules.Sink.Publish(PlayerDataEvent.CONSUMABLES);
                break;
            case RewardType.SB:
                CountLists.Add(consumables.statBoost, quest.reward_id, amount);
                Rules.Sink.Publish(PlayerDataEvent.CONSUMABLES);
                break;
            case RewardType.HP:
                consumables.repairKit += amount;
                Rules.Sink.Publish(PlayerDataEvent.CONSUMABLES);
                break;
            case RewardType.BP:
                BP += amount;
                Rules.Sink.Publish(PlayerDataEvent.BP);
                break;

            // Quest rewards are credited in full, past the vault's capacity.
            case RewardType.SC:
                SC += amount;
                Rules.Sink.Publish(PlayerDataEvent.SC);
                break;
            case RewardType.FL:
                FL += amount;
                Rules.Sink.Publish(PlayerDataEvent.FL);
                break;
            case RewardType.HC:
                HC += amount;
                Rules.Sink.Publish(PlayerDataEvent.HC);
                break;
        }

        Rules.Sink.AddNewReward(quest.reward_type, amount, quest.reward_id);
    }
}
