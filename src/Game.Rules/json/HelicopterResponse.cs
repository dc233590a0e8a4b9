using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of the helicopter actions but the squad's.</summary>
public sealed class HelicopterResponse
{
    public string? error;
    public CurrencyResponse virtualCurrency;

    /// <summary>The helicopter acted on or made, when there is one.</summary>
    public PlayerDataBase.HelicopterData? helicopter;
    public PlayerDataBase.BlueprintsData? blueprintsData;
    public PlayerDataBase.HelicopterSlots? heliSlots;
    public PlayerDataBase.ConsumableData? consumables;

    /// <summary>Not read by the game.</summary>
    public string? selected;
    public List<string>? questRewards;
}
