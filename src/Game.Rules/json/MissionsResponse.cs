using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of the mission actions.</summary>
public struct MissionsResponse
{
    public string? error;
    public CurrencyResponse virtualCurrency;
    public PlayerDataBase.Missions? missionsData;
    public PlayerDataBase.BlueprintsData? blueprintsData;
}
