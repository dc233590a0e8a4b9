using Korvane.GameData;

namespace Korvane.PlayerData;

/// <summary>
/// A walk over an opponent's base: the health of the buildings standing in it, of those destroyed, and the
/// experience and loot the destroyed ones give. The settlement of a raid and the target list's estimates (which
/// count every building as destroyed) walk the same way, so an estimate is what a fully destroyed base pays.
/// The opponent's record is only read.
/// </summary>
public sealed class RaidTally
{
    private readonly List<string> destroyedTargets = [];

    private RaidTally()
    {
    }

    /// <summary>The summed maximum health of the buildings standing in the base.</summary>
    public long TotalHealth { get; private set; }

    public long DestroyedHealth { get; private set; }

    /// <summary>The summed experience of the destroyed buildings' levels, before the strength ratio and the caps.</summary>
    public long Experience { get; private set; }

    /// <summary>Cash above the protected amounts of the destroyed vault and cash mines.</summary>
    public long CashLoot { get; private set; }

    /// <summary>Fuel above the protected amounts of the destroyed vault and fuel mines.</summary>
    public long FuelLoot { get; private set; }

    /// <summary>The catalog ids of the destroyed defences and mines, in the base's order: the targets of destroy missions.</summary>
    public IReadOnlyList<string> DestroyedTargets => destroyedTargets;

    /// <summary>The share of the base's health destroyed, 0 to 1; 0 for a base with nothing standing.</summary>
    public float DestroyedShare => TotalHealth == 0 ? 0f : DestroyedHealth / (float)TotalHealth;

    /// <summary>
    /// Walks <paramref name="opponent"/>'s buildings in their order. A building stands in the base when it is a
    /// main building or stands in one of its slots; those kept in storage, and kinds the catalog does not know,
    /// count for nothing.
    /// </summary>
    public static RaidTally Of(PlayerDataBase opponent, Func<PlayerDataBase.BuildingData, bool> destroyed)
    {
        var catalog = RulesContext.Current.Catalog;
        var tally = new RaidTally();
        foreach (var building in opponent.buildings)
        {
            if (!catalog.buildings.TryGetValue(building.id, out var kind) || !StandsInBase(opponent, building))
            {
                continue;
            }

            var health = building.MaxHealth;
            tally.TotalHealth += health;
            if (!destroyed(building))
            {
                continue;
            }

            tally.DestroyedHealth += health;
            tally.Experience += kind.GetUpgrade(building.level).xp_reward;
            tally.AddLoot(opponent, building, kind);
            if (building.type is BUILDING_TYPE.defensive or BUILDING_TYPE.mine)
            {
                tally.destroyedTargets.Add(building.id);
            }
        }

        return tally;
    }

    /// <summary>
    /// The experience of the destroyed buildings for a squad of <paramref name="attack"/> power against a base of
    /// <paramref name="defence"/> power: scaled by their ratio in single precision, rounded half to even, at most
    /// <paramref name="cap"/>. A squad with no power has nothing to compare, so the buildings' experience stands.
    /// </summary>
    public int ExperienceAgainst(int defence, int attack, int cap)
    {
        var ratio = attack > 0 ? defence / (float)attack : 1f;
        var rounded = MathF.Round(ratio * Experience, MidpointRounding.ToEven);
        return (int)Math.Min((double)rounded, cap);
    }

    private static bool StandsInBase(PlayerDataBase opponent, PlayerDataBase.BuildingData building) =>
        building.type == BUILDING_TYPE.main
        || (!string.IsNullOrEmpty(building.instanceId) && Array.Exists(opponent.baseData.slots, s => s.id == building.instanceId));

    private void AddLoot(PlayerDataBase opponent, PlayerDataBase.BuildingData building, Catalog.BuildingData kind)
    {
        switch (kind)
        {
            case Catalog.VaultData vault:
                var row = vault.GetUpgrade<Catalog.VaultData.VaultUpgrade>(building.level);
                FuelLoot += Math.Max(opponent.FL - row.fl_protected, 0);
                CashLoot += Math.Max(opponent.SC - row.sc_protected, 0);
                break;
            case Catalog.CashMineData mine:
                CashLoot += MineLoot(opponent, building, mine);
                break;
            case Catalog.FuelMineData mine:
                FuelLoot += MineLoot(opponent, building, mine);
                break;
        }
    }

    // A raid takes what the mine holds above its protected share of a full storage; the owner's VIP speeds it.
    private static long MineLoot(PlayerDataBase opponent, PlayerDataBase.BuildingData building, Catalog.MineData mine)
    {
        var capacity = mine.GetUpgrade<Catalog.MineData.MineUpgrade>(building.level).capacity;
        var kept = (int)Math.Floor(mine.protected_percent * capacity);
        return Math.Max(building.GetCollectableAmount(opponent) - kept, 0);
    }
}
