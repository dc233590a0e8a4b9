/*
 * Checks every purchase of the catalog for a price and for something given in return, and reports
 * faults under the item's own name with row -1, since there is no table row to point at. Purchases
 * that carry offer data go on to CheckOffer, which tests the id, content, levels, count and
 * discount independently, so one offer can give several faults.
 */
using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>
/// The store items: each has a price and gives something; an offer's content names real rewards, its levels are
/// players' levels, and its id ends in the three digits by which the offer rotation orders offers.
/// </summary>
internal sealed class StoreCheck : IContentCheck
{
    private static readonly string[] allowed =
    [
        RewardType.TB, RewardType.AB, RewardType.SB, RewardType.HP, RewardType.CR, RewardType.SCP, RewardType.FLP,
        RewardType.BP, RewardType.SC, RewardType.FL, RewardType.HC,
    ];

    public void Check(GameContent content, LintReport report)
    {
        foreach (var purchase in content.Catalog.purchases.Values)
        {
            var table = GameContent.Item(purchase.id);
            if (purchase.price <= 0)
            {
                report.Add(table, -1, "VirtualCurrencyPrices", "a store item must have a price");
            }

            // Offer packs are exempt because what they give is their content, which CheckOffer
            // judges.
            if (purchase.type != Catalog.PurchaseData.PurchaseType.offerPack && purchase.amount <= 0)
            {
                report.Add(table, -1, purchase.type == Catalog.PurchaseData.PurchaseType.hcPack ? "BundledVirtualCurrencies" : "days",
                    "the item must give something");
            }

            if (purchase.offerData is { } offer)
            {
                CheckOffer(content, purchase.id, offer, table, report);
            }
        }
    }

    private static void CheckOffer(GameContent content, string id, Catalog.OfferPackData offer, string table, LintReport report)
    {
        // The length is tested first because the slice throws on an id shorter than three
        // characters.
        if (id.Length < 3 || !id[^3..].All(char.IsAsciiDigit))
        {
            report.Add(table, -1, "ItemId", "an offer's id ends in three digits, by which the offers are ordered");
        }

        if (offer.Content.Length == 0)
        {
            report.Add(table, -1, "content", "an offer must hold something");
        }

        foreach (var entry in offer.Content)
        {
            if (RewardCheck.Problem(content, entry.type, entry.id, entry.amount, allowed) is { } problem)
            {
                report.Add(table, -1, "content", problem);
            }
        }

        var (least, most) = offer.LevelRequired;
        // Only the lowest level is held to the player maximum. With a maximum of 50, levels 10 to
        // 999 pass, but 51 to 60 are reported because no player could get the offer.
        if (least < 1 || least > most || least > content.MaxPlayerLevel)
        {
            report.Add(table, -1, "levelRequired", "must be the lowest and the highest player level, from 1 to " + Text(content.MaxPlayerLevel) + " and in order");
        }

        if (offer.max_count < 0)
        {
            report.Add(table, -1, "max_count", "cannot be negative");
        }

        // Both ends pass: 0 and 100 are accepted, -1 and 101 reported.
        if (offer.discount is < 0 or > 100)
        {
            report.Add(table, -1, "discount", "a percent from 0 to 100");
        }
    }
}
