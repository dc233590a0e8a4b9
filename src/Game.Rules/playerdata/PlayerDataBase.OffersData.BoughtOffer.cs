namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class OffersData
    {
        /// <summary>How often one offer was bought.</summary>
        public partial class BoughtOffer
        {
            /// <summary>Catalog purchase id.</summary>
            public string id = "";

            public int count;
        }
    }
}
