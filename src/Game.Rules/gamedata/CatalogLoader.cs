/*
 * Decodes catalog items in one pass, filling three dictionaries keyed by item id and wrapping them
 * in a CatalogSet at the end. Add picks the record kind by item class, and MakeBuilding narrows
 * buildings down by id as well. Store items go through Purchase, which takes the price with
 * Amount. Decoding errors travel up to Load, which adds the item id and stops the whole load, so
 * no partial set is returned.
 */
namespace Korvane.GameData;

/// <summary>
/// Turns the backend's catalog items into a <see cref="CatalogSet"/> by item class. Items of other classes, and
/// "main" and "mine" items whose ids are not building kinds of the game, are skipped; a later item with an id
/// already read replaces the earlier record.
/// </summary>
public static class CatalogLoader
{
    /// <summary>The virtual currency in which store items are priced.</summary>
    public const string realMoney = "RM";

    /// <summary>Builds every record; an item that does not decode fails with <see cref="GameDataException"/> naming it.</summary>
    public static CatalogSet Load(IEnumerable<CatalogItem> items)
    {
        var buildings = new Dictionary<string, Catalog.BuildingData>(32);
        var helicopters = new Dictionary<string, Catalog.HelicopterData>(32);
        var purchases = new Dictionary<string, Catalog.PurchaseData>();
        foreach (var item in items)
        {
            try
            {
                Add(item, buildings, helicopters, purchases);
            }
            catch (GameDataException e)
            {
                // The decoders below know the failing field but not always the item, so the id is
                // added here; other exception types pass through unchanged.
                throw e.InTable(item.ItemId);
            }
        }

        // Comes last because the constructor links each building and helicopter to the set, and
        // only the records that survived replacement should be linked. A missing vault is not
        // noticed here but when GetVault is first called.
        return new CatalogSet(buildings, helicopters, purchases);
    }

    private static void Add(
        CatalogItem item,
        Dictionary<string, Catalog.BuildingData> buildings,
        Dictionary<string, Catalog.HelicopterData> helicopters,
        Dictionary<string, Catalog.PurchaseData> purchases)
    {
        var id = item.ItemId;
        switch (item.ItemClass)
        {
            case BUILDING_TYPE.main or BUILDING_TYPE.mine or BUILDING_TYPE.defensive:
                // Null means an id the game has no building for; the item is then skipped without
                // an error.
                if (MakeBuilding(item) is { } building)
                {
                    buildings[id] = building;
                }

                break;
            case "helicopter":
                helicopters[id] = new Catalog.HelicopterData(id, item.DisplayName, item.Description, item.CustomData);
                break;
            case "hcpack":
                // A currency pack must bundle HC; without that entry the load fails instead of
                // selling a pack of nothing.
                purchases[id] = Purchase(item, Catalog.PurchaseData.PurchaseType.hcPack, Amount(item.BundledVirtualCurrencies, RewardType.HC, "bundled currency"));
                break;
            case "viptime":
                var vip = GameJson.Read<Catalog.VipTimeData>(item.CustomData ?? throw new GameDataException("missing custom data"));
                purchases[id] = Purchase(item, Catalog.PurchaseData.PurchaseType.vipTime, vip.days);
                break;
            case "offerpack":
                // The amount is 0 because the rewards are in the offer data, which is read before
                // the price is looked up.
                purchases[id] = Purchase(item, Catalog.PurchaseData.PurchaseType.offerPack, 0, Catalog.OfferPackData.Read(item.CustomData));
                break;
        }
    }

    private static Catalog.BuildingData? MakeBuilding(CatalogItem item)
    {
        var (id, type, name, data, description) = (item.ItemId, item.ItemClass, item.DisplayName, item.CustomData, item.Description);
        // Class and id must both match: "vault" in the main class gives VaultData, but in the mine
        // class it gives null. Defences accept every id, so new ones need no code here.
        return (type, id) switch
        {
            (BUILDING_TYPE.main, "headquarter") => new Catalog.HeadQuarterData(id, type, name, data, description),
            (BUILDING_TYPE.main, "vault") => new Catalog.VaultData(id, type, name, data, description),
            (BUILDING_TYPE.main, "builder") => new Catalog.BuilderData(id, type, name, data, description),
            (BUILDING_TYPE.main, "shop") => new Catalog.ShopData(id, type, name, data, description),
            (BUILDING_TYPE.main, "factory") => new Catalog.FactoryData(id, type, name, data, description),
            (BUILDING_TYPE.main, "forge") => new Catalog.ForgeData(id, type, name, data, description),
            (BUILDING_TYPE.mine, "fl_mine") => new Catalog.FuelMineData(id, type, name, data, description),
            (BUILDING_TYPE.mine, "sc_mine") => new Catalog.CashMineData(id, type, name, data, description),
            (BUILDING_TYPE.defensive, _) => new Catalog.TurretData(id, type, name, data, description),
            _ => null,
        };
    }

    private static Catalog.PurchaseData Purchase(CatalogItem item, Catalog.PurchaseData.PurchaseType type, int amount, Catalog.OfferPackData? offer = null) =>
        new(type, item.ItemId, item.DisplayName, item.Description, Amount(item.VirtualCurrencyPrices, realMoney, "price"), amount, offer);

    /// <summary>
    /// Looks up a required amount and narrows it to int. An absent currency is an error, while a
    /// present 0 is accepted.
    /// </summary>
    private static int Amount(IReadOnlyDictionary<string, uint> amounts, string currency, string what)
    {
        if (!amounts.TryGetValue(currency, out var amount))
        {
            throw new GameDataException("no \"" + currency + "\" " + what);
        }

        // Checked before the cast, which could otherwise wrap to a negative number: 2147483647
        // passes and 2147483648 throws.
        return amount <= int.MaxValue ? (int)amount : throw new GameDataException("the \"" + currency + "\" " + what + " is too large");
    }
}
