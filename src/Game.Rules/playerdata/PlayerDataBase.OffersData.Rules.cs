namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class OffersData
    {
        /// <summary>The player has seen every offer on show.</summary>
        public void SetOffersSeen()
        {
            foreach (var offer in currentOffers)
            {
                offer.isNew = false;
            }
        }
    }
}
