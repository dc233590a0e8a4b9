/*
 * Turns a bought catalog item into changes on the player record. ProcessPurchase looks the item up
 * and either credits gold or VIP time itself or passes the offer to CreditOfferPack, which grants
 * each bundle entry through GrantOfferContent and then updates the offer lists. Events and rewards
 * only queue in the context's sink, so Rules must be set beforehand.
 */
using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    /// <summary>
    /// Credits a completed store purchase: gold, VIP days or an offer's bundle. A purchase the catalog does not
    /// hold credits nothing.
    /// </summary>
    public void ProcessPurchase(string itemId)
    {
        if (itemId is null || !Rules.Catalog.purchases.TryGetValue(itemId, out var purchase))
        {
            return;
        }

        switch (purchase.type)
        {
            case Catalog.PurchaseData.PurchaseType.hcPack:
                HC += purchase.amount;
                Rules.Sink.Publish(PlayerDataEvent.HC);
                Rules.Sink.AddNewReward(RewardType.HC, purchase.amount, 0);
                break;
            case Catalog.PurchaseData.PurchaseType.vipTime:
                // Days bought while VIP runs extend it; bought after it ended they count from now.
                vipTime = Math.Max(vipTime, Rules.Now) + (purchase.amount * Milliseconds.PerDay);
                Rules.Sink.Publish(PlayerDataEvent.VIP);
                break;
            // An offer pack without offer data matches no case, so nothing is credited or
            // published.
            case Catalog.PurchaseData.PurchaseType.offerPack when purchase.offerData is { } offer:
                CreditOfferPack(itemId, offer);
                break;
        }
    }

    private void CreditOfferPack(string itemId, Catalog.OfferPackData offer)
    {
        // Runs over the whole bundle before the first grant, so a refusal here leaves no
        // half-credited offer.
        RequireGrantable(offer.Content);
        foreach (var content in offer.Content)
        {
            GrantOfferContent(content);
            Rules.Sink.AddNewReward(content.type, content.amount, content.id);
        }

        var shown = offersData.currentOffers.FindIndex(o => o.id == itemId);
        // The index is -1 when the offer is not among those shown; its content stays credited.
        if (shown >= 0)
        {
            offersData.currentOffers.RemoveAt(shown);
        }

        // Only offers with a purchase limit are counted toward it.
        if (offer.max_count > 0)
        {
            // With a max_count of 3, the first purchase adds an entry at 1 and the next raises it
            // to 2.
            var bought = offersData.offersBought.Find(b => b.id == itemId);
            if (bought is null)
            {
                offersData.offersBought.Add(new OffersData.BoughtOffer { id = itemId, count = 1 });
            }
            else
            {
                bought.count++;
            }
        }

        if (offer.is_value_pack)
        {
            offersData.valuePackBought = true;
        }

        // The mask is the same for every bundle, so it can name parts that did not change.
        Rules.Sink.Publish(PlayerDataEvent.OFFERS | PlayerDataEvent.CRATES | PlayerDataEvent.CONSUMABLES
            | PlayerDataEvent.BP | PlayerDataEvent.FL | PlayerDataEvent.SC | PlayerDataEvent.HC);
    }

    private void GrantOfferContent(BundledContent content)
    {
        // The first helper to report a grant ends the method, so one entry is not credited twice.
        if (AddConsumable(content.type, content.id, content.amount) || AddCurrency(content.type, content.amount) is not null)
        {
            return;
        }

        switch (content.type)
        {
            case RewardType.CR:
                cratesData.crates[content.id].owned += content.amount;
                break;
            case RewardType.SCP or RewardType.FLP:
                AddPack(content.type, content.id, content.amount);
                break;
        }
    }
}
