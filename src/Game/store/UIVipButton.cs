using System.Globalization;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>One VIP product on the Elite tab: its days and its price.</summary>
public sealed class UIVipButton : Component
{
    public Label? price;
    public Label? duration;
    public Button? buyButton;

    public Catalog.PurchaseData? pack;

    private RunServicesLink services;

    public override void OnCreate() => buyButton?.OnClick.AddListener(OnClickBuy);

    public void Setup(Catalog.PurchaseData pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        this.pack = pack;
        price?.Text = "BUY: " + PriceTexts.Of(pack);
        duration?.Text = pack.amount.ToString(CultureInfo.InvariantCulture) + " Days";
    }

    public void OnClickBuy()
    {
        if (pack is not null)
        {
            services.Get().Sound?.PlaySfx(Sfx.UIButtonBuy);
            PurchaseService.Current.Buy(pack.id);
        }
    }
}
