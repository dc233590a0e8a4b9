using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>
    /// Cash capacity: the vault's level row. A record without a vault has no capacity; every record the backend
    /// makes holds one.
    /// </summary>
    public long MaxSC => VaultRow()?.sc_capacity ?? 0;

    /// <summary>Fuel capacity: the vault's level row; 0 without a vault.</summary>
    public long MaxFL => VaultRow()?.fl_capacity ?? 0;

    /// <summary>How many buildings of this kind may be owned: one main building, mines by the player level, defences by the catalog.</summary>
    public int GetBuildingMaxCount(string id)
    {
        var kind = Context.Catalog.GetBuildingData(id);
        switch (kind.type)
        {
            case BUILDING_TYPE.main:
                return 1;
            case BUILDING_TYPE.mine:
                Context.TitleData.levelData.GetLevel(xp, out var row);
                return row.max_farming;
            case BUILDING_TYPE.defensive:
                return ((Catalog.TurretData)kind).max_count;
            default:
                return 0;
        }
    }

    public int GetBuildingCount(string itemId) => buildings.Count(b => b.id == itemId);

    /// <summary>The level from 1 of the first owned building of this kind; 0 while it is under its first construction or when none is owned.</summary>
    public int GetBuildingLevel(string itemId)
    {
        var building = buildings.Find(b => b.id == itemId);
        return building is null ? 0 : building.level + 1;
    }

    /// <summary>The mines and defences in storage: owned, but standing in no base slot.</summary>
    public BuildingData[] GetUnusedBuildings() =>
        buildings.Where(b => b.type != BUILDING_TYPE.main && !baseData.slots.Any(s => StandsIn(s, b))).ToArray();

    /// <summary>The defence power of the buildings standing in the base slots.</summary>
    public int GetDefensePower()
    {
        var power = 0;
        foreach (var slot in baseData.slots)
        {
            var building = buildings.Find(b => StandsIn(slot, b));
            if (building is not null)
            {
                power += building.DefensePower;
            }
        }

        return power;
    }

    // A free slot holds no id, and must not match a building whose id is missing.
    private static bool StandsIn(BaseData.Slot slot, BuildingData building) =>
        !string.IsNullOrEmpty(slot.id) && slot.id == building.instanceId;

    private Catalog.VaultData.VaultUpgrade? VaultRow()
    {
        var vault = buildings.Find(static b => b.id == "vault");
        return vault is null
            ? null
            : Context.Catalog.GetBuildingData<Catalog.VaultData>("vault").GetUpgrade<Catalog.VaultData.VaultUpgrade>(vault.level);
    }
}
