using Korvane.GameData;

namespace Korvane.PlayerData;

/// <summary>
/// The premium price of finishing a building upgrade or a helicopter assembly early. These timers price the
/// remaining time in double precision over the time value formed in single precision, which can differ by one
/// from the single-precision price of the clearing jobs (<see cref="TitleData.CurrencyConversion.ConvertTimeToHC"/>);
/// the backend charges the same variant, so each timer keeps its own. The last minute is free.
/// </summary>
internal static class SpeedUpPrice
{
    public static int OfTimer(long remaining, TitleData.CurrencyConversion rates)
    {
        if (remaining <= Const.FREE_SPEEDUP_TIME)
        {
            return 0;
        }

        var price = Math.Ceiling(remaining * (double)rates.HC / (rates.TIME * 1000f));

        // A time value of 0 cannot price time: the speed-up is out of reach rather than free or a credit.
        if (double.IsNaN(price) || price >= int.MaxValue)
        {
            return int.MaxValue;
        }

        return price <= 0 ? 0 : (int)price;
    }
}
