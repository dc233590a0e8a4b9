using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;

namespace Korvane.Store;

/// <summary>The value packs offered after a raid, until one of them is bought: then the popup closes itself.</summary>
public sealed class UIPopupValuePacks : UIPopup
{
    public UIValuePack[] items = [];

    private IDisposable? offers;

    public override void OnActivate()
    {
        base.OnActivate();
        UpdateInfo();
        offers = Services.Subscribe(this, PlayerDataEvent.OFFERS, UpdateInfo, invokeImmediate: false);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        offers?.Dispose();
        offers = null;
    }

    public void UpdateInfo()
    {
        if (Services.Record?.offersData.valuePackBought ?? false)
        {
            OnClickClose();
            return;
        }

        var card = 0;
        foreach (var product in Catalog.purchases.Values)
        {
            if (card < items.Length && product is { type: Catalog.PurchaseData.PurchaseType.offerPack, offerData.is_value_pack: true })
            {
                items[card].GameObject.Toggle(true);
                items[card++].Setup(product);
            }
        }

        // A card without a pack of its own is not shown empty.
        for (; card < items.Length; card++)
        {
            items[card].GameObject.Toggle(false);
        }
    }
}
