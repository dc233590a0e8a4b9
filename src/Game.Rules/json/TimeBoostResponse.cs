using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.UseTimeBoost"/>.</summary>
public sealed class TimeBoostResponse
{
    public string? error;
    public PlayerDataBase.ConsumableData? consumables;
    public PlayerDataBase.BlueprintsData? blueprintsData;

    /// <summary>The building whose timer was shortened, when it was a building's.</summary>
    public PlayerDataBase.BuildingData? building;
    public PlayerDataBase.BaseData? baseData;
    public PlayerDataBase.ForgeData? forgeData;
}
