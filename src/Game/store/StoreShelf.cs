using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.Scene;

namespace Korvane.Store;

/// <summary>Puts the catalog's products of one kind on a row of cards, by amount ascending (equal amounts in catalog order), and hides the cards left over.</summary>
public static class StoreShelf
{
    public static void Fill<T>(T[] cards, Catalog.PurchaseData.PurchaseType kind, Action<T, Catalog.PurchaseData> setup) where T : Component
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(setup);
        var products = Catalog.purchases.Values.Where(p => p.type == kind).OrderBy(static p => p.amount).ToList();
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i].GameObject.Toggle(i < products.Count);
            if (i < products.Count)
            {
                setup(cards[i], products[i]);
            }
        }
    }
}
