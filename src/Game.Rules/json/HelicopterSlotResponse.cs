using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of "swapHelicopter" and "buyHelicopterSlot".</summary>
public struct HelicopterSlotResponse
{
    public string? error;
    public CurrencyResponse virtualCurrency;
    public PlayerDataBase.HelicopterSlots? heliSlots;
}
