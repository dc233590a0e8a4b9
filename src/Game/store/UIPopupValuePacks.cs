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
        offers = Services.Subscribe(this, PlayerDataEvent.OFFERS, UpdateInfo, invokeImmediate: true);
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
            if (card >= items.Length)
            {
                break;
            }

            if (product is { type: Catalog.PurchaseData.PurchaseType.offerPack, offerData.is_value_pack: true })
            {
                items[card++].Setup(product);
            }
        }
    }
}
