/*
 * Pairs an optional error with the balances, consumables and daily reward state, of which only the
 * balances cannot be null.
 */
using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.CollectDailyReward"/>.</summary>
public sealed class DailyRewardResponse
{
    public string? error;
    public CurrencyResponse virtualCurrency;
    public PlayerDataBase.ConsumableData? consumables;
    public PlayerDataBase.DailyRewards? dailyRewards;
}
