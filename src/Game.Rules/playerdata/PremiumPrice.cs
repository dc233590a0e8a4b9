namespace Korvane.PlayerData;

/// <summary>
/// A premium-currency price worked out in floating point, as a whole number the record's 64-bit balance can be
/// held against. A rate of 0 in the game data makes the price infinite or no number at all; such a price is out
/// of reach rather than free, and a negative one is free rather than a credit.
/// </summary>
internal static class PremiumPrice
{
    public static long Of(double price)
    {
        if (double.IsNaN(price) || price >= long.MaxValue)
        {
            return long.MaxValue;
        }

        return price <= 0 ? 0 : (long)price;
    }
}
