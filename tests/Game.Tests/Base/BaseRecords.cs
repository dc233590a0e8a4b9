using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;

namespace Skyraid.Tests.Game.Base;

/// <summary>Player records for the base: main buildings by id and level, slots of five islands, buildings on slots.</summary>
internal static class BaseRecords
{
    /// <summary>A player past the tutorial with the headquarters and vault at level 1, 25 slots of which the first <paramref name="cleaned"/> are clean.</summary>
    public static PlayerDataClient Player(int cleaned = 2, int fogUnlocked = 0, FTUE_STEP ftueStep = FTUE_STEP.End)
    {
        var player = new PlayerDataClient { ftueStep = ftueStep };
        player.buildings.Add(MainBuilding("headquarter", 0));
        player.buildings.Add(MainBuilding("vault", 0));
        player.baseData.slots = Enumerable.Range(0, 25).Select(i => new PlayerDataBase.BaseData.Slot { cleaned = i < cleaned }).ToArray();
        player.baseData.fogUnlocked = fogUnlocked;
        return player;
    }

    public static PlayerDataBase.BuildingData MainBuilding(string id, int level) =>
        new() { id = id, type = BUILDING_TYPE.main, level = level, instanceId = "main-" + id };

    /// <summary>Puts a building of that kind on a cleaned slot.</summary>
    public static PlayerDataBase.BuildingData Place(PlayerDataBase player, string id, string type, int level, int slot, string instanceId)
    {
        var building = new PlayerDataBase.BuildingData { id = id, type = type, level = level, instanceId = instanceId };
        player.buildings.Add(building);
        player.baseData.slots[slot].cleaned = true;
        player.baseData.slots[slot].id = instanceId;
        return building;
    }

    public static PlayerDataBase.BuildingData Building(PlayerDataBase player, string id) => player.buildings.First(b => b.id == id);
}
