namespace Korvane.Progression.Quests;

/// <summary>
/// The chains the quest table falls into, in the order the quests screen lists them. Each chain shows one quest at a
/// time; its key names it in the screen's memory of the quest it showed last.
/// </summary>
public enum QuestChain
{
    Train = 0,
    UpgradeDefences = 1,
    UpgradeOthers = 2,
    Clear = 3,
    Level = 4,
}
