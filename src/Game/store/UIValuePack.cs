using System.Globalization;
using Korvane.Core.Pools;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>One value pack's card: its name, discount, price and the price before the discount, with all its contents.</summary>
public sealed class UIValuePack : StoreProduct
{
    public Label? packName;
    public Label? discount;
    public Label? cost;
    public Label? prevCost;
    public Transform? grid;

    /// <summary>The value packs are bought without a sound of their own.</summary>
    protected override bool SoundsOnBuy => false;

    public void Setup(Catalog.PurchaseData pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        this.pack = pack;
        var off = pack.offerData?.discount ?? 0;
        packName?.Text = pack.name;
        discount?.Text = string.Format(CultureInfo.InvariantCulture, "{0}%\nOFF", off);
        cost?.Text = "ONLY " + PriceTexts.Of(pack);
        prevCost?.Text = PriceTexts.BeforeDiscount(pack, off);
        if (grid is null)
        {
            return;
        }

        grid.DespawnAll();
        var rows = Templates.Get(UIValuePackRow.TemplateName);
        foreach (var content in pack.offerData?.Content ?? [])
        {
            SimplePool.Spawn<UIValuePackRow>(rows, grid).Setup(content);
        }
    }
}
