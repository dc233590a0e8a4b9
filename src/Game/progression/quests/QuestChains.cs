using Korvane.GameData;

namespace Korvane.Progression.Quests;

/// <summary>What each chain is called and which quests of the table it holds.</summary>
public static class QuestChains
{
    /// <summary>Every chain in the screen's order.</summary>
    public static readonly QuestChain[] All = [QuestChain.Train, QuestChain.UpgradeDefences, QuestChain.UpgradeOthers, QuestChain.Clear, QuestChain.Level];

    extension(QuestChain chain)
    {
        /// <summary>The chain's name in the screen's memory of the quest shown last.</summary>
        public string Key => chain switch
        {
            QuestChain.Train => "train",
            QuestChain.UpgradeDefences => "upgrade",
            QuestChain.UpgradeOthers => "build",
            QuestChain.Clear => "clear",
            _ => "level",
        };

        public bool Holds(TitleData.Quests.Quest quest) => chain switch
        {
            QuestChain.Train => quest.type == QUEST_TYPE.TRAIN,
            QuestChain.UpgradeDefences => quest.type == QUEST_TYPE.UPGRADE && quest.target_type == BUILDING_TYPE.defensive,
            QuestChain.UpgradeOthers => quest.type == QUEST_TYPE.UPGRADE && quest.target_type != BUILDING_TYPE.defensive,
            QuestChain.Clear => quest.type == QUEST_TYPE.CLEAR,
            _ => quest.type == QUEST_TYPE.LEVEL,
        };
    }
}
