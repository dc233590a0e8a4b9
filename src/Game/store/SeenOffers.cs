using Korvane.PlayerData;

namespace Korvane.Store;

/// <summary>
/// The offers the player has looked at in the store. The record's "new" marks are the backend's and come back with
/// every resynchronisation, so the store does not clear them in the client copy (which would set the copies apart);
/// it remembers here which offers were seen, each under its own rotation, so an offer that comes back another day
/// counts as new again.
/// </summary>
public static class SeenOffers
{
    private static readonly HashSet<(string Id, long Until)> Seen = [];

    /// <summary>The offers on show that are new and not yet seen.</summary>
    public static int CountNew(PlayerDataBase.OffersData offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        var count = 0;
        foreach (var offer in offers.currentOffers)
        {
            if (offer.isNew && !Seen.Contains(Key(offers, offer)))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Marks every offer on show as seen; true when one was new until now.</summary>
    public static bool SetOffersSeen(PlayerDataBase.OffersData offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        var changed = false;
        foreach (var offer in offers.currentOffers)
        {
            changed |= offer.isNew && Seen.Add(Key(offers, offer));
        }

        return changed;
    }

    public static void Reset() => Seen.Clear();

    private static (string, long) Key(PlayerDataBase.OffersData offers, PlayerDataBase.OffersData.ActiveOffer offer) => (offer.id, offer.type switch
    {
        "daily" => offers.dailyResetTime,
        "weekly" => offers.weeklyResetTime,
        _ => 0L,
    });
}
