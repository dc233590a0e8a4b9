using Korvane.GameData;

namespace Korvane.Core.UI.Popups;

/// <summary>The gold bars an exchange of fuel, cash or blueprint tokens costs, worked out as the rules charge it.</summary>
public static class ExchangePrice
{
    public static long Of(string currency, long amount)
    {
        var rates = TitleData.Current.currencyConversion;
        var rate = currency switch
        {
            RewardType.FL => rates.FL,
            RewardType.SC => rates.SC,
            _ => rates.BP,
        };

        // In double precision on the single-precision rates, rounded up, as the rules' own sum.
        var price = Math.Ceiling(amount * (double)rates.HC / rate);
        return double.IsNaN(price) || price >= long.MaxValue ? long.MaxValue : (long)Math.Max(price, 0);
    }
}
