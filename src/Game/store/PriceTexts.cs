using Korvane.Core;
using Korvane.GameData;

namespace Korvane.Store;

/// <summary>
/// The price texts of the store's cards: the platform store's own, else dollars from the catalog's cents (499 cents
/// read $4.99, 500 cents $5).
/// </summary>
public static class PriceTexts
{
    public static string Of(Catalog.PurchaseData product) =>
        PurchaseService.Current.GetPriceText(product.id) ?? Fallback(product.price);

    /// <summary>
    /// The price before the product's discount. A discount of 100 per cent has no price before it (every price is
    /// 100 per cent off nothing), so none is shown rather than a division by zero.
    /// </summary>
    public static string BeforeDiscount(Catalog.PurchaseData product, int discount)
    {
        if (discount is < 0 or >= 100)
        {
            return string.Empty;
        }

        return PurchaseService.Current.GetPriceText(product.id, 1f - (discount / 100f)) ?? "$" + Utils.FormatNumber(product.price / (double)(100 - discount));
    }

    public static string Fallback(int cents) => "$" + Utils.FormatNumber(cents / 100.0);
}
