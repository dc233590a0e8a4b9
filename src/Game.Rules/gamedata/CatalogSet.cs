namespace Korvane.GameData;

/// <summary>
/// The records of one catalog: building kinds, helicopter kinds and store items, each in catalog order.
/// Built by <see cref="CatalogLoader"/>; the game keeps the current one behind <see cref="Catalog"/>.
/// Read-only once built.
/// </summary>
public sealed class CatalogSet
{
    internal CatalogSet(
        Dictionary<string, Catalog.BuildingData> buildings,
        Dictionary<string, Catalog.HelicopterData> helicopters,
        Dictionary<string, Catalog.PurchaseData> purchases)
    {
        this.buildings = buildings;
        this.helicopters = helicopters;
        this.purchases = purchases;
        foreach (var building in buildings.Values)
        {
            building.catalog = this;
        }

        foreach (var helicopter in helicopters.Values)
        {
            helicopter.catalog = this;
        }
    }

    public IReadOnlyDictionary<string, Catalog.BuildingData> buildings { get; }

    public IReadOnlyDictionary<string, Catalog.HelicopterData> helicopters { get; }

    public IReadOnlyDictionary<string, Catalog.PurchaseData> purchases { get; }

    public Catalog.BuildingData GetBuildingData(string id) =>
        buildings.GetValueOrDefault(id) ?? throw new GameDataException("invalid id", id);

    public T GetBuildingData<T>(string id)
        where T : Catalog.BuildingData
    {
        var building = GetBuildingData(id);
        return building as T ?? throw new GameDataException("is a " + building.GetType().Name + ", not a " + typeof(T).Name, id);
    }

    public Catalog.HelicopterData GetHelicopterData(string id) =>
        helicopters.GetValueOrDefault(id) ?? throw new GameDataException("invalid id", id);

    /// <summary>The ids of the buildings of an item class, in catalog order.</summary>
    public string[] GetBuildIdsByType(string type) =>
        buildings.Values.Where(b => b.type == type).Select(b => b.id).ToArray();

    /// <summary>
    /// The buildings that a player reaching this level newly unlocks, with the building level unlocked: a
    /// building counts when its rows' player-level requirement first rises to exactly this level.
    /// </summary>
    public (Catalog.BuildingData building, int level)[] GetUnlockedBuildings(int playerLevel)
    {
        var unlocked = new List<(Catalog.BuildingData, int)>();
        foreach (var building in buildings.Values)
        {
            var highest = 0;
            var first = -1;
            for (var i = 0; i < building.upgrades.Length; i++)
            {
                var requirement = building.upgrades[i].level_requirement;
                if (requirement > highest)
                {
                    highest = requirement;
                    if (requirement == playerLevel && first < 0)
                    {
                        first = i;
                    }
                }
            }

            if (first >= 0)
            {
                unlocked.Add((building, first + 1));
            }
        }

        return unlocked.ToArray();
    }

    /// <summary>The vault, whose storage answers the requirements of every level.</summary>
    internal Catalog.VaultData GetVault() =>
        buildings.GetValueOrDefault("vault") as Catalog.VaultData ?? throw new GameDataException("the catalog has no vault", "vault");
}
