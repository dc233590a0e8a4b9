using System.Globalization;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Progression;

namespace Skyraid.Desktop.RaidFixture;

/// <summary>
/// An opponent to raid with no backend: every island open and cleared, a building on every slot (the defences,
/// then the mines, in turn) at its first level, and every main building. Always the same base, so a picture or a
/// benchmark of it compares with the last.
/// </summary>
public static class FixtureOpponent
{
    public const string Id = "bot0000fixture";
    public const string Name = "Iron Gull";
    public const int Islands = 5;
    public const int SlotsPerIsland = 5;
    public const int MainLevel = 1;

    public static EnemyData Make(long now)
    {
        var opponent = new EnemyData
        {
            id = Id,
            name = Name,
            xp = 4_000,
            SC = 40_000,
            FL = 20_000,
            ftueStep = FTUE_STEP.End,
            baseData = new PlayerDataBase.BaseData
            {
                fogUnlocked = Islands - 1,
                slots = [.. Enumerable.Range(0, Islands * SlotsPerIsland).Select(static _ => new PlayerDataBase.BaseData.Slot { cleaned = true })],
            },
        };

        foreach (var kind in Catalog.buildings.Values.Where(static b => b.type == BUILDING_TYPE.main).OrderBy(static b => b.id, StringComparer.Ordinal))
        {
            opponent.buildings.Add(Building(kind, Math.Min(MainLevel, kind.upgrades.Length - 1), "a" + opponent.buildings.Count.ToString("x", CultureInfo.InvariantCulture), now));
        }

        var kinds = Catalog.buildings.Values
            .Where(static b => b.type != BUILDING_TYPE.main)
            .OrderBy(static b => b.type == BUILDING_TYPE.mine)
            .ThenBy(static b => b.id, StringComparer.Ordinal)
            .ToList();
        for (var slot = 0; slot < opponent.baseData.slots.Length && kinds.Count > 0; slot++)
        {
            var kind = kinds[slot % kinds.Count];
            var building = Building(kind, 0, "b" + slot.ToString("x2", CultureInfo.InvariantCulture), now);
            opponent.baseData.slots[slot].id = building.instanceId;
            opponent.buildings.Add(building);
        }

        return opponent;
    }

    // Mines have a few hours of production waiting, as a player's would between raids.
    private static PlayerDataBase.BuildingData Building(Catalog.BuildingData kind, int level, string instanceId, long now) => new()
    {
        id = kind.id,
        type = kind.type,
        instanceId = instanceId,
        level = Math.Max(level, 0),
        lastClaimTime = kind.type == BUILDING_TYPE.mine ? now - (3 * 3_600_000L) : 0,
    };
}
