using Korvane.GameData;
using Korvane.PlayerData;

namespace Korvane.Progression.Quests;

/// <summary>
/// Finds each chain's current quest on the client copy: the first quest of the chain, in table order, that is still
/// open or whose reward waits to be claimed. A reached quest whose reward waits hides the rest of its chain until it
/// is claimed; a chain whose quests are all reached and claimed shows none.
/// </summary>
public static class QuestProgress
{
    /// <summary>The chain's current quest; false when every quest of the chain is reached and claimed.</summary>
    public static bool TryGetCurrent(QuestChain chain, PlayerDataBase record, TitleData.Quests.Quest[] table, CatalogSet catalog, out CurrentQuest current)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(table);
        return chain == QuestChain.Clear ? TryGetClear(record, table, out current) : TryGetCounted(chain, record, table, catalog, out current);
    }

    /// <summary>How many chains show a quest whose reward waits: the count on the quests button's badge.</summary>
    public static int CountClaimable(PlayerDataBase record, TitleData.Quests.Quest[] table, CatalogSet catalog)
    {
        var count = 0;
        foreach (var chain in QuestChains.All)
        {
            if (TryGetCurrent(chain, record, table, catalog, out var current) && current.Claimable)
            {
                count++;
            }
        }

        return count;
    }

    private static bool TryGetCounted(QuestChain chain, PlayerDataBase record, TitleData.Quests.Quest[] table, CatalogSet catalog, out CurrentQuest current)
    {
        foreach (var quest in table)
        {
            if (!chain.Holds(quest))
            {
                continue;
            }

            var progress = Count(quest, record, catalog);
            var claimable = record.questRewards.Contains(quest.Id);
            if (progress < quest.target_amount || claimable)
            {
                current = new CurrentQuest(quest, progress, quest.target_amount, claimable);
                return true;
            }
        }

        current = default;
        return false;
    }

    /// <summary>
    /// The clear chain reads each quest from where the one before it ended: with quests of 5 and 10 cleared slots and
    /// 7 cleared, the second reads 2/5. A fog quest counts its last unit for dispelling the fog, so with its slots
    /// cleared it reads one short until the fog is lifted.
    /// </summary>
    private static bool TryGetClear(PlayerDataBase record, TitleData.Quests.Quest[] table, out CurrentQuest current)
    {
        var cleaned = record.baseData.GetCleanedCount();
        var fogUnlocked = record.baseData.fogUnlocked;
        var previous = 0;
        foreach (var quest in table)
        {
            if (!QuestChain.Clear.Holds(quest))
            {
                continue;
            }

            var fog = quest.target_type == "fog";
            var open = cleaned < quest.FakeTargetAmount || (fog && fogUnlocked < quest.target_amount);
            var claimable = record.questRewards.Contains(quest.Id);
            if (!open && !claimable)
            {
                previous = quest.FakeTargetAmount;
                continue;
            }

            var progress = cleaned - previous;
            var target = quest.FakeTargetAmount - previous;
            if (fog)
            {
                target++;
                progress += fogUnlocked >= quest.target_amount ? 1 : 0;
            }

            current = new CurrentQuest(quest, progress, target, claimable);
            return true;
        }

        current = default;
        return false;
    }

    private static int Count(TitleData.Quests.Quest quest, PlayerDataBase record, CatalogSet catalog) => quest.type switch
    {
        QUEST_TYPE.LEVEL => record.Level,
        QUEST_TYPE.TRAIN => CountHelicopters(quest, record, catalog),
        QUEST_TYPE.UPGRADE => CountBuildings(quest, record),
        _ => 0,
    };

    // A target naming a helicopter kind ("heli..." ids) counts that kind; any other names a blueprint tier.
    private static int CountHelicopters(TitleData.Quests.Quest quest, PlayerDataBase record, CatalogSet catalog)
    {
        var byKind = quest.target_type.Contains("heli", StringComparison.Ordinal);
        var count = 0;
        foreach (var helicopter in record.helicopters)
        {
            if (helicopter.level + 1 >= quest.target_level && (byKind ? helicopter.id == quest.target_type : TierOf(helicopter.id, catalog) == quest.target_type))
            {
                count++;
            }
        }

        return count;
    }

    private static string? TierOf(string id, CatalogSet catalog) =>
        catalog.helicopters.TryGetValue(id, out var kind) ? kind.tier.ToString() : null;

    // Defences are counted together by their class, other buildings by their kind.
    private static int CountBuildings(TitleData.Quests.Quest quest, PlayerDataBase record)
    {
        var byClass = quest.target_type == BUILDING_TYPE.defensive;
        var count = 0;
        foreach (var building in record.buildings)
        {
            if (building.level + 1 >= quest.target_level && (byClass ? building.type : building.id) == quest.target_type)
            {
                count++;
            }
        }

        return count;
    }
}
