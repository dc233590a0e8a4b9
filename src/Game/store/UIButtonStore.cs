using System.Globalization;
using Korvane.Core;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>The badge on the base's store button: how many offers are new, shown only when some are.</summary>
public sealed class UIButtonStore : Component
{
    public Label? newOffersNum;

    private RunServicesLink services;
    private IDisposable? offers;
    private int shown = -1;

    public override void OnActivate() => offers = services.Get().Subscribe(this, PlayerDataEvent.OFFERS, UpdateCount, invokeImmediate: true);

    public override void OnDeactivate()
    {
        offers?.Dispose();
        offers = null;
    }

    public void UpdateCount()
    {
        // Before the tutorial's research step the store shows no offers, so none counts as new.
        var count = services.Get().Record is { ftueStep: >= UIStorePacks.FirstStepWithOffers } record ? SeenOffers.CountNew(record.offersData) : 0;
        newOffersNum?.Transform.Parent?.GameObject.Toggle(count > 0);
        if (count != shown && newOffersNum is not null)
        {
            shown = count;
            newOffersNum.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
