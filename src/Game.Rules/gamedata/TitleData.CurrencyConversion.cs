namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>The relative values of fuel, premium currency, time, cash and blueprint tokens.</summary>
    public struct CurrencyConversion
    {
        public float FL;
        public float HC;
        public float TIME;
        public float SC;
        public float BP;

        /// <summary>
        /// The premium-currency price of finishing a timer early; the last minute of any timer is free. Every timer
        /// the speed-up finishes (clearings, upgrades, the assembly) is priced here, by the popup that shows the price
        /// and by the rule that charges it, so the two never differ.
        /// </summary>
        public readonly int ConvertTimeToHC(long remaining)
        {
            if (remaining <= Const.FREE_SPEEDUP_TIME)
            {
                return 0;
            }

            var price = MathF.Ceiling(HC * (float)remaining / (TIME * 1000));

            // A time value of 0 (or a premium value that makes no number) cannot price time at all; the speed-up
            // is then out of reach instead of free, and a price never turns into a credit.
            if (float.IsNaN(price) || price >= int.MaxValue)
            {
                return int.MaxValue;
            }

            return price <= 0 ? 0 : (int)price;
        }
    }
}
