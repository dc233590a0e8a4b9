namespace Korvane.Json;

/// <summary>The reply of "convertCurrency".</summary>
public struct SimpleCurrencyResponse
{
    public string? error;
    public CurrencyResponse virtualCurrency;
}
