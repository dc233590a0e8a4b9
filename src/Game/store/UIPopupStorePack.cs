using Korvane.Core.UI.Popups;
using Korvane.GameData;

namespace Korvane.Store;

/// <summary>One offer's card on its own, its more-info view.</summary>
public sealed class UIPopupStorePack : UIPopup
{
    public UIScreenStorePack? storePack;

    public void Setup(Catalog.PurchaseData pack, long expiration) => storePack?.Setup(pack, expiration);
}
