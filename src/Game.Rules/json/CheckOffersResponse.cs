using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of "checkOffers".</summary>
public sealed class CheckOffersResponse
{
    public string? error;
    public PlayerDataBase.OffersData? offersData;
}
