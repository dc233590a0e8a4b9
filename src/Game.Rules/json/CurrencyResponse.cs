namespace Korvane.Json;

/// <summary>
/// The player's four balances after an action, as a backend reply carries them under "virtualCurrency". A reply
/// without it reads as four zeros.
/// </summary>
public struct CurrencyResponse
{
    public int HC;
    public int SC;
    public int FL;
    public int BP;
}
