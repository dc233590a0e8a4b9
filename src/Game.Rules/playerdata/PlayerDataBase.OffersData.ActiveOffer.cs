namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class OffersData
    {
        /// <summary>An offer on show.</summary>
        public partial class ActiveOffer
        {
            /// <summary>Catalog purchase id.</summary>
            public string id = "";

            /// <summary>"daily", "starter" or "weekly".</summary>
            public string type = "";

            /// <summary>Not yet seen by the player; never part of the JSON form.</summary>
            [NonSerialized]
            public bool isNew;
        }
    }
}
