using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of the forge actions.</summary>
public sealed class ForgeResponse
{
    public string? error;
    public CurrencyResponse virtualCurrency;
    public PlayerDataBase.ConsumableData? consumables;
    public PlayerDataBase.ForgeData? forgeData;
}
