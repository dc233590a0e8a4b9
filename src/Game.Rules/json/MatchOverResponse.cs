using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.MatchOver"/>.</summary>
public sealed class MatchOverResponse
{
    public string? error;

    /// <summary>The helicopters flown in the raid.</summary>
    public List<PlayerDataBase.HelicopterData>? helicopters;
    public PlayerDataBase.MatchData? matchData;
    public CurrencyResponse virtualCurrency;
    public PlayerDataBase.Missions? missionsData;
    public PlayerDataBase.ConsumableData? consumables;
}
