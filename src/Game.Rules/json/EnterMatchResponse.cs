/*
 * Holds the result of sending a helicopter into a match; a null record means it was absent,
 * whereas omitted balances cannot be told from four zeros.
 */
using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.EnterMatch"/>.</summary>
public sealed class EnterMatchResponse
{
    public string? error;

    /// <summary>The helicopter sent.</summary>
    public PlayerDataBase.HelicopterData? helicopter;
    public PlayerDataBase.MatchData? matchData;
    public CurrencyResponse virtualCurrency;
    public PlayerDataBase.ConsumableData? consumables;
}
