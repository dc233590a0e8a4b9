namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>A store item.</summary>
    public sealed class PurchaseData
    {
        /// <summary>The price in the virtual currency "RM": hundredths of the real-money unit.</summary>
        public int price;

        /// <summary>Premium currency in an hcPack, days of VIP time in a vipTime item, 0 for an offer pack.</summary>
        public int amount;

        /// <summary>The catalog item id, which is also the store product id.</summary>
        public string id;

        public string name;
        public string description;
        public PurchaseType type;

        /// <summary>The details of an offer pack; none for the other kinds.</summary>
        public OfferPackData? offerData;

        public PurchaseData(PurchaseType type, string id, string name, string description, int price, int amount, OfferPackData? offerData = null)
        {
            this.type = type;
            this.id = id;
            this.name = name;
            this.description = description;
            this.price = price;
            this.amount = amount;
            this.offerData = offerData;
        }

        public enum PurchaseType
        {
            hcPack = 0,
            vipTime = 1,
            offerPack = 2,
        }
    }
}
