using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.ConsumePurchases"/>, the credit of a completed store purchase.</summary>
public sealed class ConsumePurchasesResponse
{
    public string? error;
    public long vipTime;
    public PlayerDataBase.ConsumableData? consumables;
    public CurrencyResponse virtualCurrency;
    public PlayerDataBase.CrateData? cratesData;
    public PlayerDataBase.OffersData? offersData;
}
