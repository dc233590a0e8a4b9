using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.BuyBuilding"/>, <see cref="ServerFunctions.StartBuildingUpgrade"/>, <see cref="ServerFunctions.DeliverBuildingUpgrade"/> and <see cref="ServerFunctions.CollectMineCurrency"/>.</summary>
public sealed class BuildingResponse
{
    /// <summary>Absent or empty when the action was accepted; otherwise the refusal.</summary>
    public string? error;
    public CurrencyResponse virtualCurrency;

    /// <summary>The building acted on, as the backend holds it now.</summary>
    public PlayerDataBase.BuildingData? building;
    public PlayerDataBase.BaseData? baseData;

    /// <summary>The player's experience after the action.</summary>
    public int xp;
    public List<string>? questRewards;
    public PlayerDataBase.BlueprintsData? blueprintsData;

    /// <summary>When the last upgrade was delivered, in seconds since the epoch.</summary>
    public long lastUpgrade;
}
