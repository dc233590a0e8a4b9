namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>The squad's helicopters, in owned order.</summary>
    public IEnumerable<HelicopterData> EquippedHelicopters => helicopters.Where(h => heliSlots.slots.Contains(h.instanceId));

    /// <summary>The helicopters outside the squad, in owned order.</summary>
    public IEnumerable<HelicopterData> NonEquippedHelicopters => helicopters.Where(h => !heliSlots.slots.Contains(h.instanceId));

    /// <summary>Every owned helicopter by catalog order.</summary>
    public List<HelicopterData> AllSortedHelicopters => helicopters.OrderBy(h => h.Kind.order).ToList();

    /// <summary>The owned helicopters that may take part in research, by catalog order.</summary>
    public List<HelicopterData> AllBreedableHelicopters =>
        helicopters.Where(h => h.Kind.breedable).OrderBy(h => h.Kind.order).ToList();

    /// <summary>The helicopters outside the squad, strongest first.</summary>
    public List<HelicopterData> NonEquippedSortedHelicopters => NonEquippedHelicopters.OrderByDescending(h => h.PowerLevel).ToList();

    /// <summary>The squad, strongest first.</summary>
    public List<HelicopterData> PowerSortedHelicopters => EquippedHelicopters.OrderByDescending(h => h.PowerLevel).ToList();

    /// <summary>The power of the three strongest helicopters of the squad (fewer when the squad is smaller).</summary>
    public int GetAttackPower() => EquippedHelicopters.Select(static h => h.PowerLevel).OrderDescending().Take(3).Sum();

    public bool HasHelicopter(string id) => helicopters.Exists(h => h.id == id);

    /// <summary>
    /// The helicopter is had: owned, being assembled, or with enough blueprints to assemble it
    /// (<paramref name="fakeCount"/> 0 or more stands for the blueprint count, as while a research is animated).
    /// </summary>
    public bool HasHelicopterBlueprint(string id, int fakeCount) =>
        HasHelicopter(id) || blueprintsData.building == id || blueprintsData.HasEnoughtBlueprints(id, fakeCount);

    /// <summary>The most helicopters one raid may send.</summary>
    public const int HelicoptersPerRaid = 3;

    /// <summary>
    /// The squad's helicopters that have not flown in this raid, strongest first; none once
    /// <see cref="HelicoptersPerRaid"/> have flown. Whether another flight is offered and what its choice lists
    /// are both read from here, so the choice never opens on an empty list.
    /// </summary>
    public List<HelicopterData> UnusedSquadHelicopters
    {
        get
        {
            var used = matchData.usedHelis;
            return used.Count >= HelicoptersPerRaid ? [] : PowerSortedHelicopters.FindAll(h => !used.Contains(h.instanceId));
        }
    }

    /// <summary>A helicopter of the squad can still fly in this raid.</summary>
    public bool HasAvailableHelicopter() => UnusedSquadHelicopters.Count > 0;

    /// <summary>Some helicopter not sold for gold and not yet had can be researched from the owned ones.</summary>
    public bool HasHelicopterReadyToResearch()
    {
        var rules = Context;
        return rules.Catalog.helicopters.Values.Any(kind =>
            kind.hc_cost <= 0 && !HasHelicopterBlueprint(kind.id, -1) && rules.TitleData.breedingData.CanBreed(kind.id, helicopters));
    }
}
