using Korvane.GameData;

namespace Korvane.Progression.Quests;

/// <summary>A chain's quest on show: the quest, the progress made towards it and the progress it asks for, as the row reads them.</summary>
public readonly record struct CurrentQuest(TitleData.Quests.Quest Quest, int Current, int Target, bool Claimable);
