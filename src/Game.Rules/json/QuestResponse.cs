/*
 * Bundles a quest claim's error, balances, rewards and consumables; the reward list can be null,
 * so check before iterating.
 */
using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.CollectQuestReward"/>.</summary>
public sealed class QuestResponse
{
    public string? error;
    public CurrencyResponse virtualCurrency;
    public List<string>? questRewards;
    public PlayerDataBase.ConsumableData? consumables;
}
