using Korvane.Base;
using Korvane.GameData;
using Skyraid.Platform.Scene;

namespace Korvane.Progression.Quests;

/// <summary>Where a quest row's "Go" leads on the player's base: the object to act on, or for the fog the island to lift it from.</summary>
public static class QuestTargets
{
    /// <summary>The missions station, which the missions row leads to.</summary>
    public static PlayerBaseObject? MissionsStation(PlayerBase playerBase)
    {
        ArgumentNullException.ThrowIfNull(playerBase);
        return Array.Find(playerBase.staticBaseObjects, static s => s is MissionBaseObject);
    }

    /// <summary>The object a quest leads to; none for a quest with no place on the base, or none left to act on.</summary>
    public static PlayerBaseObject? Object(PlayerBase playerBase, TitleData.Quests.Quest quest, CatalogSet catalog)
    {
        ArgumentNullException.ThrowIfNull(playerBase);
        ArgumentNullException.ThrowIfNull(quest);
        return quest.type switch
        {
            QUEST_TYPE.CLEAR => First(playerBase, static o => o is ClearableBaseObject),
            QUEST_TYPE.UPGRADE when quest.target_level > 1 => First(playerBase, o => o is UpgradableBaseObject u && u.buildingData.id == quest.target_type && u.buildingData.level + 1 < quest.target_level),
            QUEST_TYPE.UPGRADE when IsMainBuilding(quest.target_type, catalog) => First(playerBase, o => o is SelectableBaseObject && o.basePosition?.ForcedPlaceable.ToString() == quest.target_type),
            QUEST_TYPE.UPGRADE => FreeSite(playerBase),
            QUEST_TYPE.TRAIN => playerBase.manufacturingPlant,
            _ => null,
        };
    }

    /// <summary>A free building site on an ordinary slot, one not kept for a main building; none when every site is taken.</summary>
    public static PlayerBaseObject? FreeSite(PlayerBase playerBase)
    {
        ArgumentNullException.ThrowIfNull(playerBase);
        return First(playerBase, static o => o is SelectableBaseObject && o.basePosition?.ForcedPlaceable == Catalog.BaseBuildingType.none);
    }

    /// <summary>Whether the base has any free building site, reserved or not.</summary>
    public static bool HasFreeSite(PlayerBase playerBase)
    {
        ArgumentNullException.ThrowIfNull(playerBase);
        return First(playerBase, static o => o is SelectableBaseObject) is not null;
    }

    /// <summary>The tap target of the first island whose fog is not lifted yet; none when every fog is gone.</summary>
    public static Transform? FoggedIsland(PlayerBase playerBase)
    {
        ArgumentNullException.ThrowIfNull(playerBase);
        var island = Array.Find(playerBase.islands, static i => i.FogOfWar is { IsUnlocked: false });
        return island?.GetComponentInChildren<OnMouseEvents>(includeInactive: true)?.Transform ?? island?.Transform;
    }

    // A defence is never a main building; only the main buildings have slots kept for them.
    private static bool IsMainBuilding(string id, CatalogSet catalog) =>
        id != BUILDING_TYPE.defensive && catalog.buildings.TryGetValue(id, out var building) && building.type == BUILDING_TYPE.main;

    private static PlayerBaseObject? First(PlayerBase playerBase, Func<PlayerBaseObject, bool> match)
    {
        foreach (var baseObject in playerBase.AllBaseObjects)
        {
            if (match(baseObject))
            {
                return baseObject;
            }
        }

        return null;
    }
}
