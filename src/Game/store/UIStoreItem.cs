using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>One gold pack's card on the Resources tab: the gold, the pack's name and its price.</summary>
public sealed class UIStoreItem : StoreProduct
{
    public Image? packImage;
    public Label? packAmountText;
    public Label? packPriceText;
    public Label? packNameText;

    public void Setup(Catalog.PurchaseData pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        this.pack = pack;
        packAmountText?.Text = Utils.FormatNumber(pack.amount, false);
        packNameText?.Text = pack.name;
        packPriceText?.Text = PriceTexts.Of(pack);
        GameObject.Toggle(true);
    }
}
