using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of the four clearing actions of debris slots and fog.</summary>
public sealed class BaseResponse
{
    public string? error;
    public CurrencyResponse virtualCurrency;
    public PlayerDataBase.BaseData? baseData;
    public List<string>? questRewards;
}
