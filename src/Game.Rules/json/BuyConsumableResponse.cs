using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of "buyConsumable" and "consumeBoost".</summary>
public sealed class BuyConsumableResponse
{
    public string? error;
    public PlayerDataBase.ConsumableData? consumables;
    public CurrencyResponse virtualCurrency;
}
