using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    /// <summary>At most this many simulated attacks are applied in one check, however long the player was away.</summary>
    private const int FakeAttacksPerCheck = 4;

    /// <summary>Applies the simulated attacks that are due; the facade publishes BASE once the check is queued.</summary>
    public void CheckForFakeAttack()
    {
        if (!TryFakeAttack(0))
        {
            throw new DataException(DataException.Code.NoNewAttacks);
        }
    }

    /// <summary>
    /// Turns the damage of simulated attacks into repair timers, keyed by instance id. A destroyed base keeps only
    /// the vault's protected currencies and has every main building repaired; a destroyed mine keeps only its
    /// protected stock. The marks of the attacks are cleared. True when anything needs repairing; the facade then
    /// uploads the base.
    /// </summary>
    public bool RepairBuildings(out Dictionary<string, long> repairTimes, out bool mainBaseDestroyed)
    {
        repairTimes = [];
        mainBaseDestroyed = baseData.baseDestroyed;
        var now = Rules.Now;
        if (mainBaseDestroyed)
        {
            baseData.baseDestroyed = false;
            KeepProtectedCurrencies();
            foreach (var building in buildings.Where(static b => b.type == BUILDING_TYPE.main))
            {
                repairTimes[building.instanceId] = now + Utils.GetBuildingRepairTime(building.MaxHealth, building.instanceId);
            }
        }

        foreach (var slot in baseData.slots)
        {
            var building = string.IsNullOrEmpty(slot.id) ? null : buildings.Find(b => b.instanceId == slot.id);
            if (slot.destroyed && building is not null)
            {
                if (building is { type: BUILDING_TYPE.mine, level: >= 0 })
                {
                    KeepProtectedStock(building);
                }

                repairTimes[slot.id] = now + Utils.GetBuildingRepairTime(building.MaxHealth, slot.id);
            }

            slot.destroyed = false;
        }

        return repairTimes.Count > 0;
    }

    /// <summary>
    /// One simulated attack when it is due, then the next ones by recursion. The attack's gap, share of slots,
    /// base roll and slots are drawn in that order from the attack seed. An attack counts from the time it was due,
    /// not from now, so attacks missed while away follow one another; past the last one allowed in a check the
    /// attack time catches up with now.
    /// </summary>
    private bool TryFakeAttack(int iterations)
    {
        var attacks = fakeAttackData;
        var now = Rules.Now;
        if (iterations >= FakeAttacksPerCheck)
        {
            attacks.lastAttackTime = now;
            return false;
        }

        var table = Rules.TitleData.fakeAttackData;
        var generator = new Utils.RandomNumberGenerator(attacks.randomSeed);
        var gap = generator.NextRange(table.time[0] * Milliseconds.PerHour, table.time[1] * Milliseconds.PerHour);
        if (now < attacks.lastAttackTime + gap)
        {
            return false;
        }

        var strength = FakeAttackStrength(table.lastUpgradeHours);
        var share = generator.NextRange(table.destruction[0], table.destruction[1]);
        if (Math.Ceiling(strength * table.baseChance) >= generator.NextRange(0, 100))
        {
            baseData.baseDestroyed = true;
        }

        var occupied = Enumerable.Range(0, baseData.slots.Length).Where(i => !string.IsNullOrEmpty(baseData.slots[i].id)).ToList();

        // A share above 100 percent would ask for more slots than stand occupied.
        var hits = Math.Min((int)Math.Ceiling(strength * share * occupied.Count / 100), occupied.Count);
        for (var hit = 0; hit < hits; hit++)
        {
            var pick = (int)generator.NextRange(0, occupied.Count - 1);
            baseData.slots[occupied[pick]].destroyed = true;
            occupied.RemoveAt(pick);
        }

        attacks.randomSeed = generator.state;
        attacks.lastAttackTime += gap;
        TryFakeAttack(iterations + 1);
        return true;
    }

    /// <summary>
    /// How hard an attack strikes, 0 to 1: the time since the player last finished an upgrade as a share of the
    /// title data's hours, so an active player is spared. Hours of 0 mean every attack strikes in full.
    /// </summary>
    private double FakeAttackStrength(int lastUpgradeHours)
    {
        if (lastUpgradeHours <= 0)
        {
            return 1;
        }

        var sinceUpgrade = Rules.Now - (lastUpgrade * Milliseconds.PerSecond);
        return Math.Min(sinceUpgrade / (double)(lastUpgradeHours * Milliseconds.PerHour), 1);
    }

    private void KeepProtectedCurrencies()
    {
        var vault = buildings.Find(static b => b.id == "vault");
        if (vault is null)
        {
            return;
        }

        var row = Rules.Catalog.GetBuildingData<Catalog.VaultData>(vault.id).GetUpgrade<Catalog.VaultData.VaultUpgrade>(vault.level);
        if (SC > row.sc_protected)
        {
            SC = row.sc_protected;
            Rules.Sink.Publish(PlayerDataEvent.SC);
        }

        if (FL > row.fl_protected)
        {
            FL = row.fl_protected;
            Rules.Sink.Publish(PlayerDataEvent.FL);
        }
    }

    /// <summary>Cuts a destroyed mine's stock to the part a raid cannot take, by moving its claim time forward.</summary>
    private void KeepProtectedStock(BuildingData mine)
    {
        var kind = Rules.Catalog.GetBuildingData<Catalog.MineData>(mine.id);
        var row = kind.GetUpgrade<Catalog.MineData.MineUpgrade>(mine.level);
        var rate = MathF.Ceiling(GetVipBenefits().farming * row.production_rate);
        var kept = (long)Math.Floor(kind.protected_percent * row.capacity);
        var held = Math.Floor((Rules.Now - mine.lastClaimTime) * (double)rate / Milliseconds.PerHour);
        if (held > kept)
        {
            mine.lastClaimTime = Rules.Now - MineProduction.TimeToProduce(kept, rate);
        }
    }
}
