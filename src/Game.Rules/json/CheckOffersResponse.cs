using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.CheckOffers"/>.</summary>
public sealed class CheckOffersResponse
{
    public string? error;
    public PlayerDataBase.OffersData? offersData;
}
