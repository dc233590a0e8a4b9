using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.SwapHelicopter"/> and <see cref="ServerFunctions.BuyHelicopterSlot"/>.</summary>
public struct HelicopterSlotResponse
{
    public string? error;
    public CurrencyResponse virtualCurrency;
    public PlayerDataBase.HelicopterSlots? heliSlots;
}
