namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>The shop offer rotation.</summary>
    public partial class OffersData
    {
        /// <summary>When (Unix ms) the daily offers are replaced.</summary>
        public long dailyResetTime;

        /// <summary>When (Unix ms) the weekly offers are replaced.</summary>
        public long weeklyResetTime;

        /// <summary>Seed of the offer draws.</summary>
        public long randomSeed;

        public List<ActiveOffer> currentOffers = [];
        public List<BoughtOffer> offersBought = [];

        /// <summary>The value pack was bought in the current daily period.</summary>
        public bool valuePackBought;
    }
}
