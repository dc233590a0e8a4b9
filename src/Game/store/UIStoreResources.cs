using Korvane.GameData;
using Skyraid.Platform.Scene;

namespace Korvane.Store;

/// <summary>The Resources tab: the catalog's gold packs on its cards, smallest first; packs beyond the last card are not shown.</summary>
public sealed class UIStoreResources : Component
{
    public UIStoreItem[] storeItems = [];

    public override void OnCreate() => storeItems = [.. GetComponentsInChildren<UIStoreItem>(includeInactive: true)];

    public override void OnActivate() =>
        StoreShelf.Fill(storeItems, Catalog.PurchaseData.PurchaseType.hcPack, static (card, pack) => card.Setup(pack));
}
