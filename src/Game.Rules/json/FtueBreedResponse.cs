using Korvane.Functions;
using Korvane.PlayerData;
using Korvane.Progression;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.FtueBreed"/>, the tutorial's scripted research.</summary>
public sealed class FtueBreedResponse
{
    public FTUE_STEP ftueStep;
    public string? error;
    public PlayerDataBase.BlueprintsData? blueprintsData;
    public CurrencyResponse virtualCurrency;
}
