using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of "collectDailyReward".</summary>
public sealed class DailyRewardResponse
{
    public string? error;
    public CurrencyResponse virtualCurrency;
    public PlayerDataBase.ConsumableData? consumables;
    public PlayerDataBase.DailyRewards? dailyRewards;
}
