using System.Globalization;
using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    private const string DailyOffer = "daily";
    private const string StarterOffer = "starter";
    private const string WeeklyOffer = "weekly";

    /// <summary>
    /// Rotates the store's personal offers once their reset time has passed: each day one daily and one starter
    /// offer, each week three weekly offers beside a starter offer, else four. The draws come in that order,
    /// from one generator on the offers' seed; a pool that is empty makes no draw.
    /// </summary>
    public void CheckOffers()
    {
        var offers = offersData;
        var now = Rules.Now;
        if (now < offers.dailyResetTime && now < offers.weeklyResetTime)
        {
            return;
        }

        var dailyDue = offers.dailyResetTime < now;
        var weeklyDue = offers.weeklyResetTime < now;
        if (dailyDue)
        {
            offers.currentOffers.RemoveAll(static o => o.type != WeeklyOffer);
        }

        if (weeklyDue)
        {
            offers.currentOffers.RemoveAll(static o => o.type is not (DailyOffer or StarterOffer));
        }

        var eligible = EligibleOffers();
        var generator = new Utils.RandomNumberGenerator(offers.randomSeed);
        if (dailyDue)
        {
            ShowOffer(eligible, static o => o.is_daily_offer, DailyOffer, generator);
            ShowOffer(eligible, static o => o.is_starter_pack, StarterOffer, generator);
            offers.dailyResetTime = Utils.GetNextDayTimestamp(now);
            offers.valuePackBought = false;
        }

        if (weeklyDue)
        {
            var weekly = offers.currentOffers.Exists(static o => o.type == StarterOffer) ? 3 : 4;
            for (var i = 0; i < weekly; i++)
            {
                ShowOffer(eligible, static o => !o.is_starter_pack, WeeklyOffer, generator);
            }

            offers.weeklyResetTime = Utils.GetNextWeekTimestamp(now);
        }

        offers.randomSeed = generator.state;
        Rules.Sink.Publish(PlayerDataEvent.OFFERS);
    }

    /// <summary>
    /// The offer packs that may be drawn: not a value pack, not bought up to their limit, not on show, and meant
    /// for the player's level. They are ordered by the number their id ends in; equal numbers keep the
    /// catalog's order.
    /// </summary>
    private List<Catalog.PurchaseData> EligibleOffers()
    {
        var offers = offersData;
        var level = Level;
        return Rules.Catalog.purchases.Values
            .Where(p => p is { type: Catalog.PurchaseData.PurchaseType.offerPack, offerData: { is_value_pack: false } offer }
                && !offers.offersBought.Exists(b => b.id == p.id && b.count >= offer.max_count)
                && !offers.currentOffers.Exists(o => o.id == p.id)
                && offer.LevelRequired.min <= level && level <= offer.LevelRequired.max)
            .OrderBy(static p => OfferNumber(p.id))
            .ToList();
    }

    /// <summary>Picks one of the eligible offers that <paramref name="fits"/>, shows it as new and takes it out of the pool.</summary>
    private void ShowOffer(List<Catalog.PurchaseData> eligible, Func<Catalog.OfferPackData, bool> fits, string type, Utils.RandomNumberGenerator generator)
    {
        var pool = eligible.FindAll(p => fits(p.offerData!));
        if (pool.Count == 0)
        {
            return;
        }

        var picked = pool[(int)generator.NextRange(0, pool.Count - 1)];
        offersData.currentOffers.Add(new OffersData.ActiveOffer { id = picked.id, type = type, isNew = true });
        eligible.Remove(picked);
    }

    // An offer's id ends in its three-digit number; an id that does not is a fault of the catalog, and goes last.
    private static int OfferNumber(string id) =>
        id.Length >= 3 && int.TryParse(id.AsSpan(id.Length - 3), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : int.MaxValue;
}
