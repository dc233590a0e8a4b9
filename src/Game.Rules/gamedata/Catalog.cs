namespace Korvane.GameData;

/// <summary>
/// The game's catalog: building kinds, helicopter kinds and store items. The game reads the current
/// <see cref="CatalogSet"/> through these statics; the rules that also run in the backend take a set of their own.
/// </summary>
public partial class Catalog
{
    /// <summary>True once a catalog has been turned into records completely.</summary>
    public static bool loaded;

    private static CatalogSet? current;

    /// <summary>The catalog the game runs on.</summary>
    public static CatalogSet Current => current ?? throw new InvalidOperationException("The catalog is not loaded.");

    public static IReadOnlyDictionary<string, BuildingData> buildings => Current.buildings;

    public static IReadOnlyDictionary<string, HelicopterData> helicopters => Current.helicopters;

    public static IReadOnlyDictionary<string, PurchaseData> purchases => Current.purchases;

    /// <summary>Makes a loaded catalog the one the game runs on.</summary>
    public static void SetCatalog(CatalogSet catalog)
    {
        current = catalog;
        loaded = true;
    }

    public static BuildingData GetBuildingData(string id) => Current.GetBuildingData(id);

    public static T GetBuildingData<T>(string id)
        where T : BuildingData => Current.GetBuildingData<T>(id);

    public static HelicopterData GetHelicopterData(string id) => Current.GetHelicopterData(id);

    public static string[] GetBuildIdsByType(string type) => Current.GetBuildIdsByType(type);

    public static (BuildingData building, int level)[] GetUnlockedBuildings(int playerLevel) => Current.GetUnlockedBuildings(playerLevel);
}
