using Korvane.GameData;

namespace Skyraid.Backend;

/// <summary>
/// The game data as the game's loaders built it, with what they read it from: the title-data keys in order, the
/// forced-update build number (none when the entry is missing) and the catalog's items.
/// </summary>
internal sealed record GameContent(
    TitleDataSet TitleData,
    CatalogSet Catalog,
    IReadOnlyList<CatalogItem> Items,
    IReadOnlyList<string> TitleDataKeys,
    int? ForceUpdate)
{
    /// <summary>The catalog item classes the game reads.</summary>
    public static readonly string[] itemClasses =
        [BUILDING_TYPE.main, BUILDING_TYPE.mine, BUILDING_TYPE.defensive, "helicopter", "hcpack", "viptime", "offerpack"];

    /// <summary>The title-data key (and file name) of a table.</summary>
    public static string Key(string table) => table + TitleDataLoader.version;

    /// <summary>How faults in a catalog item are placed.</summary>
    public static string Item(string id) => "catalog " + id;

    public int MaxPlayerLevel => TitleData.levelData.levelTable.Length;

    /// <summary>The number of levels of a building kind; 0 when the catalog has no such kind.</summary>
    public int Levels(string buildingId) => Catalog.buildings.GetValueOrDefault(buildingId)?.MaxUpgrade ?? 0;

    public bool HasAbilityRow(HeliAbility ability) => TitleData.abilities.GetAbility(ability) is not null;

    /// <summary>The most mines of one kind a player may own at any level.</summary>
    public int MostMines => TitleData.levelData.levelTable.Select(row => row.max_farming).DefaultIfEmpty(0).Max();

    /// <summary>How many buildings of a kind a player may own at most.</summary>
    public int MostOwned(Korvane.GameData.Catalog.BuildingData building) => building switch
    {
        Korvane.GameData.Catalog.TurretData turret => turret.max_count,
        Korvane.GameData.Catalog.MineData => MostMines,
        _ => 1,
    };

    public Korvane.GameData.Catalog.VaultData? Vault => Catalog.buildings.GetValueOrDefault("vault") as Korvane.GameData.Catalog.VaultData;
}
