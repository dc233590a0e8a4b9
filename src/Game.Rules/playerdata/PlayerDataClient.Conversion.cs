using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    /// <summary>Buys <paramref name="amount"/> fuel ("FL"), cash ("SC") or blueprint tokens ("BP") with gold at the title data's rates.</summary>
    public void ConvertCurrency(string currency, int amount)
    {
        if (amount <= 0)
        {
            throw new DataException(DataException.Code.InsufficientAmount);
        }

        var rates = Rules.TitleData.currencyConversion;
        var rate = currency switch
        {
            RewardType.FL => FL + amount > MaxFL ? throw new DataException(DataException.Code.InsufficientVaultCapacity) : rates.FL,
            RewardType.SC => SC + amount > MaxSC ? throw new DataException(DataException.Code.InsufficientVaultCapacity) : rates.SC,

            // Blueprint tokens have no store to fill, so any amount may be bought.
            RewardType.BP => rates.BP,
            _ => throw new DataException(DataException.Code.InvalidCurrency),
        };

        // Blueprint tokens are unbounded, so the price is worked out in 64 bits: a 32-bit price would stop at its
        // top and sell the rest for nothing.
        var price = PremiumPrice.Of(Math.Ceiling(amount * (double)rates.HC / rate));
        if (HC < price)
        {
            throw new DataException(DataException.Code.InsufficientHC);
        }

        HC -= price;
        switch (currency)
        {
            case RewardType.FL:
                FL += amount;
                break;
            case RewardType.SC:
                SC += amount;
                break;
            default:
                BP += amount;
                break;
        }

        Rules.Sink.Publish(PlayerDataEvent.BP | PlayerDataEvent.FL | PlayerDataEvent.SC | PlayerDataEvent.HC);
    }
}
