using Korvane.Functions;
namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.ConvertCurrency"/>.</summary>
public struct SimpleCurrencyResponse
{
    public string? error;
    public CurrencyResponse virtualCurrency;
}
