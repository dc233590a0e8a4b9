using Korvane.Core.Pools;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Korvane.Progression.Quests;

/// <summary>
/// The quests: the missions summary first, then each chain's current quest, rebuilt at every QUESTS change while
/// shown. A chain whose quest changed since the screen last drew it is marked new; the first drawing marks nothing.
/// </summary>
public sealed class UIScreenQuest : UIScreen
{
    public Template? questUIPrefabRecommended;
    public Template? questUIPrefab;
    public Transform? questsParent;

    /// <summary>Per chain key, the id of the quest it showed last; kept while the screen object lives.</summary>
    public readonly Dictionary<string, string> lastQuests = new(StringComparer.Ordinal);

    private IDisposable? quests;

    public override void OnActivate()
    {
        base.OnActivate();
        quests = Services.Subscribe(this, PlayerDataEvent.QUESTS, UpdateQuests, invokeImmediate: true);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        quests?.Dispose();
        quests = null;
    }

    public override void OnCloseScreen()
    {
        base.OnCloseScreen();
        Services.Screens?.ShowScreen(ScreenType.Base);
    }

    public void UpdateQuests()
    {
        if (questsParent is null || questUIPrefab is null || questUIPrefabRecommended is null || Services.Record is not { } record)
        {
            return;
        }

        questsParent.DespawnAll();
        SimplePool.Spawn<UIQuestUIPrefab>(questUIPrefabRecommended, questsParent).SetupMission();
        var table = TitleData.questsData.quests;
        foreach (var chain in QuestChains.All)
        {
            if (!QuestProgress.TryGetCurrent(chain, record, table, Catalog.Current, out var current))
            {
                continue;
            }

            var id = current.Quest.Id;
            var isNew = lastQuests.TryGetValue(chain.Key, out var last) && last != id;
            SimplePool.Spawn<UIQuestUIPrefab>(questUIPrefab, questsParent).Setup(current.Quest, current.Current, current.Target, isNew);
            lastQuests[chain.Key] = id;
        }
    }
}
