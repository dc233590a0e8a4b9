using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Scene;

namespace Korvane.Store;

/// <summary>
/// The Packs tab: the daily offer in its own card, the other offers in a column, the best discount marked, timed
/// offers counting down. No offer shows before the tutorial's research step, and offers whose product the catalog
/// lacks are left out. Rebuilt at every OFFERS change while shown.
/// </summary>
public sealed class UIStorePacks : Component
{
    /// <summary>The first tutorial step from which the player is offered packs.</summary>
    public const FTUE_STEP FirstStepWithOffers = FTUE_STEP.RealBreed;

    public UIScreenStorePack? dailyOffer;
    public GameObject? dailyContainer;
    public UIScreenStorePack[] items = [];
    public GameObject? noMoreOffers;

    private readonly List<(PlayerDataBase.OffersData.ActiveOffer Offer, Catalog.PurchaseData Product)> shown = [];
    private RunServicesLink services;
    private IDisposable? offers;

    public override void OnActivate() => offers = services.Get().Subscribe(this, PlayerDataEvent.OFFERS, UpdatePacks, invokeImmediate: true);

    public override void OnDeactivate()
    {
        offers?.Dispose();
        offers = null;
    }

    public void UpdatePacks()
    {
        var run = services.Get();
        if (run.Record is not { } record)
        {
            return;
        }

        Collect(record);
        noMoreOffers?.Toggle(shown.Count == 0);
        var best = Best();
        var daily = shown.FindIndex(static o => o.Offer.type == "daily");
        dailyContainer?.Toggle(daily >= 0);
        if (daily >= 0)
        {
            dailyOffer?.Setup(shown[daily].Product, record.offersData.dailyResetTime);
            dailyOffer?.ToggleBestValue(daily == best);
        }

        var card = 0;
        for (var i = 0; i < shown.Count && card < items.Length; i++)
        {
            if (i == daily || shown[i].Offer.type == "daily")
            {
                continue;
            }

            var item = items[card++];
            item.container?.Toggle(true);
            item.Setup(shown[i].Product, shown[i].Offer.type == "weekly" ? record.offersData.weeklyResetTime : 0);
            item.ToggleBestValue(i == best);
        }

        for (; card < items.Length; card++)
        {
            items[card].container?.Toggle(false);
        }

        if (SeenOffers.SetOffersSeen(record.offersData))
        {
            run.Changes.Publish(PlayerDataEvent.OFFERS);
        }

        run.Popups?.HidePopup(PopupType.StorePack);
    }

    private void Collect(PlayerDataBase record)
    {
        shown.Clear();
        if (record.ftueStep < FirstStepWithOffers)
        {
            return;
        }

        foreach (var offer in record.offersData.currentOffers)
        {
            if (Catalog.purchases.TryGetValue(offer.id, out var product))
            {
                shown.Add((offer, product));
            }
        }
    }

    /// <summary>The offer with the greatest discount, the first of equals; -1 without offers.</summary>
    private int Best()
    {
        var best = -1;
        for (var i = 0; i < shown.Count; i++)
        {
            if (best < 0 || Discount(shown[i].Product) > Discount(shown[best].Product))
            {
                best = i;
            }
        }

        return best;
    }

    private static int Discount(Catalog.PurchaseData product) => product.offerData?.discount ?? 0;
}
