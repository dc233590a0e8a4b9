using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>
/// A card that sells one product: its buy button asks the platform store to sell it, and nothing else happens on
/// the press; the credit follows the store's completion.
/// </summary>
public abstract class StoreProduct : Component
{
    public Button? buyButton;

    public Catalog.PurchaseData? pack;

    private RunServicesLink services;

    /// <summary>Whether the press sounds the buy button's sound; the value packs' cards are silent.</summary>
    protected virtual bool SoundsOnBuy => true;

    /// <summary>The run's services, found on first use.</summary>
    protected RunServices Services => services.Get();

    public override void OnCreate() => buyButton?.OnClick.AddListener(OnClickBuy);

    public void OnClickBuy()
    {
        if (pack is null)
        {
            return;
        }

        if (SoundsOnBuy)
        {
            Services.Sound?.PlaySfx(Sfx.UIButtonBuy);
        }

        PurchaseService.Current.Buy(pack.id);
    }
}
