/*
 * Checks the building kinds of the catalog against each other, the player levels and the
 * helicopters. For each building, Check runs CheckRow over its level rows and then the check for
 * its own kind: vault, mine or defence. Prices are measured against the catalog's vault, so these
 * checks fall away when there is none. The small helpers at the end turn a failed condition or a
 * problem text into a finding. Row i describes reaching level i + 1, and -1 marks a finding about
 * the building as a whole.
 */
using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>
/// The building kinds: ids the game can tell from helicopters (and defences numbered as the missions read them),
/// level rows whose requirements exist and whose prices the vault can hold, mines that produce, defences that
/// fire, and attack kinds that the building inspector has a name for.
/// </summary>
internal sealed class BuildingsCheck : IContentCheck
{
    public void Check(GameContent content, LintReport report)
    {
        // May be null; CheckRow then leaves out the steps that compare prices with storage.
        var vault = content.Vault;
        foreach (var building in content.Catalog.buildings.Values)
        {
            var table = GameContent.Item(building.id);
            if (building.id.Contains("heli", StringComparison.Ordinal))
            {
                report.Add(table, -1, "ItemId", "a building id must not contain \"heli\", which marks helicopters");
            }

            for (var i = 0; i < building.upgrades.Length; i++)
            {
                CheckRow(content, vault, building, i, table, report);
            }

            // Other building kinds have no checks beyond their level rows.
            switch (building)
            {
                case Catalog.VaultData vaultData:
                    CheckVault(vaultData, table, report);
                    break;
                case Catalog.MineData mine:
                    CheckMine(mine, table, report);
                    break;
                case Catalog.TurretData turret:
                    CheckTurret(turret, table, report);
                    break;
            }
        }
    }

    private static void CheckRow(GameContent content, Catalog.VaultData? vault, Catalog.BuildingData building, int i, string table, LintReport report)
    {
        var row = building.upgrades[i];
        if (row.hp <= 0)
        {
            report.Add(table, i, "hp", "a building must have health");
        }

        if (row.upgrade_time < 0)
        {
            report.Add(table, i, "upgrade_time", "a time cannot be negative");
        }

        // One finding covers both prices and names the coin price first, so a negative fuel price
        // beside it shows up once the first is corrected.
        if (row.sc_upgrade_cost < 0 || row.fl_upgrade_cost < 0)
        {
            report.Add(table, i, row.sc_upgrade_cost < 0 ? "sc_upgrade_cost" : "fl_upgrade_cost", "a price cannot be negative");
        }

        // The upper limits come from the content itself, so adding or removing levels of a
        // building moves what other buildings may require.
        Requirement(report, table, i, "level_requirement", row.level_requirement, content.MaxPlayerLevel, "player levels");
        Requirement(report, table, i, "builder_requirement", row.builder_requirement, content.Levels("builder"), "builder levels");
        Requirement(report, table, i, "sc_mine_requirement", row.sc_mine_requirement, content.Levels("sc_mine"), "sc_mine levels");
        Requirement(report, table, i, "fl_mine_requirement", row.fl_mine_requirement, content.Levels("fl_mine"), "fl_mine levels");

        // The blueprint price is a pair of helicopter tier and amount. The tier is looked up just
        // for an amount above 0, so a row that costs no blueprints may name a tier that no
        // helicopter has.
        var (tier, amount) = row.bp_upgrade_cost;
        if (amount < 0)
        {
            report.Add(table, i, "bp_upgrade_cost", "a price cannot be negative");
        }
        else if (amount > 0 && !content.Catalog.helicopters.Values.Any(h => h.tier == tier))
        {
            report.Add(table, i, "bp_upgrade_cost", "no helicopter is of tier " + tier + ", so its blueprints never come");
        }

        if (vault is null)
        {
            return;
        }

        try
        {
            // The vault level this row requires decides how much storage its prices are measured
            // against, so the requirements must be worked out before either price.
            var needed = building.GetRequirements(i).vault;
            Price(report, table, i, "sc_upgrade_cost", StoragePrice.Problem(vault, needed, row.sc_upgrade_cost, fuel: false));
            Price(report, table, i, "fl_upgrade_cost", StoragePrice.Problem(vault, needed, row.fl_upgrade_cost, fuel: true));

            // The vault is upgraded from the level before, so it must already hold the price of its next level.
            if (building == vault && i > 0 && needed > i)
            {
                // For row 2, which leads to level 3, a required vault level of 2 passes and 3 is
                // reported.
                report.Add(table, i, "sc_upgrade_cost", "needs vault level " + Text(needed) + " to reach level " + Text(i + 1) + ", so the vault can never get there");
            }
        }
        catch (GameDataException e)
        {
            // The exception does not say which price caused it, so the finding goes to the larger
            // of the two, and to sc_upgrade_cost when they are equal.
            report.Add(table, i, row.fl_upgrade_cost > row.sc_upgrade_cost ? "fl_upgrade_cost" : "sc_upgrade_cost", e.Reason);
        }
    }

    private static void CheckVault(Catalog.VaultData vault, string table, LintReport report)
    {
        for (var i = 0; i < vault.upgrades.Length; i++)
        {
            var row = (Catalog.VaultData.VaultUpgrade)vault.upgrades[i];
            if (row.fl_capacity <= 0 || row.sc_capacity <= 0)
            {
                report.Add(table, i, row.fl_capacity <= 0 ? "fl_capacity" : "sc_capacity", "a vault must hold something");
            }

            // The protected part may equal the capacity but not exceed it; the same rule holds for
            // the other currency below.
            if (row.fl_protected < 0 || row.fl_protected > row.fl_capacity)
            {
                report.Add(table, i, "fl_protected", "must be from 0 to fl_capacity");
            }

            if (row.sc_protected < 0 || row.sc_protected > row.sc_capacity)
            {
                report.Add(table, i, "sc_protected", "must be from 0 to sc_capacity");
            }

            // Capacities may stay level from row to row but not shrink. With 500, 500, 400 the
            // third row is reported. The first row has no row before it, hence the test of i.
            if (i > 0 && row.fl_capacity < ((Catalog.VaultData.VaultUpgrade)vault.upgrades[i - 1]).fl_capacity)
            {
                report.Add(table, i, "fl_capacity", "holds less than the level before");
            }

            if (i > 0 && row.sc_capacity < ((Catalog.VaultData.VaultUpgrade)vault.upgrades[i - 1]).sc_capacity)
            {
                report.Add(table, i, "sc_capacity", "holds less than the level before");
            }
        }
    }

    private static void CheckMine(Catalog.MineData mine, string table, LintReport report)
    {
        AttackName(report, table, "attack_type", mine.attack_type);
        if (mine.protected_percent is < 0 or > 1)
        {
            report.Add(table, -1, "protected_percent", "a share from 0 to 1");
        }

        // Heal times belong to the mine as a whole, so they are checked once, before the level
        // rows.
        HealTimes(report, table, mine.min_heal_time, mine.max_heal_time);
        for (var i = 0; i < mine.upgrades.Length; i++)
        {
            // A mine's rows are declared as general building rows; the cast reaches the mine's own
            // members.
            var row = (Catalog.MineData.MineUpgrade)mine.upgrades[i];
            if (row.production_rate <= 0)
            {
                report.Add(table, i, "production_rate", "a mine must produce");
            }

            if (row.capacity <= 0)
            {
                report.Add(table, i, "capacity", "a mine must hold what it produces");
            }
        }
    }

    private static void CheckTurret(Catalog.TurretData turret, string table, LintReport report)
    {
        // "turret000" passes, while "turret" and "turret12a" do not. The length test is needed
        // because All is true for an empty sequence, which would let the bare word through.
        // IsAsciiDigit keeps out digits of other scripts.
        if (turret.id.Length <= 6 || !turret.id.StartsWith("turret", StringComparison.Ordinal) || !turret.id.Skip(6).All(char.IsAsciiDigit))
        {
            report.Add(table, -1, "ItemId", "a defence id is \"turret\" followed by a number, by which the missions order them");
        }

        AttackName(report, table, "special_attack", turret.special_attack);
        HealTimes(report, table, turret.min_heal_time, turret.max_heal_time);
        // Written as a negation so that a NaN is reported along with 0 and negative rates.
        if (!(turret.attack_rate > 0))
        {
            report.Add(table, -1, "attack_rate", "a defence must fire: its time between shots divides by this rate");
        }

        if (turret.max_count < 1)
        {
            report.Add(table, -1, "max_count", "a player could never own one");
        }

        if (!(turret.attack_range > 0))
        {
            report.Add(table, -1, "attack_range", "a defence must reach something");
        }

        for (var i = 0; i < turret.upgrades.Length; i++)
        {
            var row = (Catalog.TurretData.TurretUpgrade)turret.upgrades[i];
            // A row gets one finding at most here, naming the first negative member in the order
            // dps, s_attack, power_level. Zero is accepted for all three.
            if (row.dps < 0 || row.s_attack < 0 || row.power_level < 0)
            {
                report.Add(table, i, row.dps < 0 ? "dps" : row.s_attack < 0 ? "s_attack" : "power_level", "cannot be negative");
            }
        }
    }

    // The building inspector names a defence's special attack and a mine's attack by these texts.
    private static void AttackName(LintReport report, string table, string field, TurretAttackType attack)
    {
        if (!Const.turretAttackName.ContainsKey(attack))
        {
            report.Add(table, -1, field, attack + " has no display name; use one of " + string.Join(", ", Const.turretAttackName.Keys));
        }
    }

    private static void HealTimes(LintReport report, string table, float least, float most)
    {
        // A negative maximum needs no test of its own: either the minimum is negative too, or it
        // is greater than the maximum. Equal times pass.
        if (least < 0 || least > most)
        {
            report.Add(table, -1, "min_heal_time", "must be from 0 to max_heal_time");
        }
    }

    private static void Requirement(LintReport report, string table, int row, string field, int value, int levels, string what)
    {
        // Zero passes, and so does the highest level itself: with 10 levels, 10 is accepted and 11
        // is reported.
        if (value < 0 || value > levels)
        {
            report.Add(table, row, field, Text(value) + " cannot be reached: there are " + Text(levels) + " " + what);
        }
    }

    private static void Price(LintReport report, string table, int row, string field, string? problem)
    {
        // Null is the answer for a price that can be stored.
        if (problem is not null)
        {
            report.Add(table, row, field, problem);
        }
    }
}
