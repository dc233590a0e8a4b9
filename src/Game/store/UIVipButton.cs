using System.Globalization;
using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>One VIP product on the Elite tab: its days and its price.</summary>
public sealed class UIVipButton : StoreProduct
{
    public Label? price;
    public Label? duration;

    public void Setup(Catalog.PurchaseData pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        this.pack = pack;
        price?.Text = "BUY: " + PriceTexts.Of(pack);
        duration?.Text = pack.amount.ToString(CultureInfo.InvariantCulture) + " Days";
    }
}
