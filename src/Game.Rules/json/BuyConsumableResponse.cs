using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.BuyConsumable"/> and <see cref="ServerFunctions.ConsumeBoost"/>.</summary>
public sealed class BuyConsumableResponse
{
    public string? error;
    public PlayerDataBase.ConsumableData? consumables;
    public CurrencyResponse virtualCurrency;
}
