/*
 * Carries a crate purchase's result as plain fields; everything but the balances, a struct, can be
 * null.
 */
using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.BuyArmoryCrate"/>.</summary>
public sealed class ArmoryResponse
{
    public string? error;
    public CurrencyResponse virtualCurrency;
    public PlayerDataBase.ConsumableData? consumables;
    public PlayerDataBase.CrateData? cratesData;
}
