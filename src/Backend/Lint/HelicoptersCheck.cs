/*
 * Checks every helicopter in the catalog against the ability tables, the building levels and the
 * vault. For each one, Check tests the id, then CheckKind looks at the values that hold for all
 * levels, CheckAbilities at the unlocks, and CheckRow at each upgrade level. Faults are placed
 * under the catalog item's id, with row -1 for the kind as a whole and the zero-based upgrade
 * index for a level.
 */
using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>
/// The helicopter kinds: ids "heli" and a number (research orders by it), a weapon with its row, abilities with
/// their rows unlocked at levels that exist, requirements the base can meet, and fuel prices the vault can hold.
/// </summary>
internal sealed class HelicoptersCheck : IContentCheck
{
    private const string prefix = "heli";

    public void Check(GameContent content, LintReport report)
    {
        foreach (var helicopter in content.Catalog.helicopters.Values)
        {
            var table = GameContent.Item(helicopter.id);
            // The length is tested because All is true for an empty sequence, so "heli" alone
            // would pass the digit test. "heli12" passes, while "heli1a" and "Heli1" do not.
            if (helicopter.id.Length <= prefix.Length || !helicopter.id.StartsWith(prefix, StringComparison.Ordinal) ||
                !helicopter.id.Skip(prefix.Length).All(char.IsAsciiDigit))
            {
                report.Add(table, -1, "ItemId", "a helicopter id is \"heli\" followed by a number");
            }

            CheckKind(content, helicopter, table, report);
            CheckAbilities(content, helicopter, table, report);
            for (var i = 0; i < helicopter.upgrades.Length; i++)
            {
                CheckRow(content, helicopter, i, table, report);
            }
        }
    }

    private static void CheckKind(GameContent content, Catalog.HelicopterData helicopter, string table, LintReport report)
    {
        // GetWeapon gives null when the weapons table has no row for this weapon.
        if (content.TitleData.abilities.GetWeapon(helicopter.weapon) is null)
        {
            report.Add(table, -1, "weapon", helicopter.weapon + " has no row in the weapons table");
        }

        // Levels gives 0 for a building the catalog lacks, so then only a requirement of 0 passes.
        Within(report, table, "factory_requirement", helicopter.factory_requirement, content.Levels("factory"), "factory levels");
        Within(report, table, "shop_requirement", helicopter.shop_requirement, content.Levels("shop"), "shop levels");
        // This one is measured against the helicopter's own number of levels, not a building's.
        Within(report, table, "breed_level_requirement", helicopter.breed_level_requirement, helicopter.MaxUpgrade, "helicopter levels");
        if (helicopter.bp_requirement < 1)
        {
            report.Add(table, -1, "bp_requirement", "assembly takes at least one blueprint");
        }

        // The two fields share one fault, and when both are negative it names hc_cost.
        if (helicopter.incubation_time < 0 || helicopter.hc_cost < 0)
        {
            report.Add(table, -1, helicopter.hc_cost < 0 ? "hc_cost" : "incubation_time", "cannot be negative");
        }
    }

    private static void CheckAbilities(GameContent content, Catalog.HelicopterData helicopter, string table, LintReport report)
    {
        // The raid's ability drops draw from the abilities of the player's helicopters, which must not be none.
        if (helicopter.abilities.Length == 0)
        {
            report.Add(table, -1, "abilities", "a helicopter needs at least one ability");
        }

        for (var i = 0; i < helicopter.abilities.Length; i++)
        {
            var ability = helicopter.abilities[i];
            var field = "abilities[" + Text(i) + "]";
            if (!content.HasAbilityRow(ability.type))
            {
                report.Add(table, -1, field + ".type", ability.type + " has no row in the ability tables");
            }

            // An unlock level starts at 1, so 0 is a fault here although Within lets it pass for
            // requirements.
            if (ability.level < 1 || ability.level > helicopter.MaxUpgrade)
            {
                report.Add(table, -1, field + ".level", "helicopter level " + Text(ability.level) + " does not exist");
            }
        }
    }

    private static void CheckRow(GameContent content, Catalog.HelicopterData helicopter, int i, string table, LintReport report)
    {
        var row = helicopter.upgrades[i];
        if (row.hp <= 0)
        {
            report.Add(table, i, "hp", "a helicopter must have health");
        }

        // Five fields share this fault under the name "upgrades", so the report gives the row but
        // not which value is negative. Zero is accepted for each.
        if (row.attack < 0 || row.cooldown < 0 || row.fl_battle_cost < 0 || row.xp_upgrade_cost < 0 || row.fl_upgrade_cost < 0)
        {
            report.Add(table, i, "upgrades", "no value of a level can be negative");
        }

        Within(report, table, "headquarter_requirement", row.headquarter_requirement, content.Levels("headquarter"), "headquarter levels", i);
        // Without a vault there is no storage to compare the price with. The return skips the rest
        // of the method, so a check that does not need the vault belongs above it.
        if (content.Vault is not { } vault)
        {
            return;
        }

        // Working out the requirements can throw GameDataException. It is turned into a fault on
        // this row, because a check must not throw and the other levels and helicopters still have
        // to be looked at.
        try
        {
            // The price is compared with the vault at the level this upgrade itself requires, not
            // with the largest vault there is.
            var needed = helicopter.GetRequirements(i).vault;
            if (StoragePrice.Problem(vault, needed, row.fl_upgrade_cost, fuel: true) is { } problem)
            {
                report.Add(table, i, "fl_upgrade_cost", problem);
            }
        }
        catch (GameDataException e)
        {
            report.Add(table, i, "fl_upgrade_cost", e.Reason);
        }
    }

    /// <summary>
    /// Both ends are allowed: with 10 levels, 0 and 10 pass while -1 and 11 are faults. The row
    /// stays -1 unless the value belongs to an upgrade level.
    /// </summary>
    private static void Within(LintReport report, string table, string field, int value, int levels, string what, int row = -1)
    {
        if (value < 0 || value > levels)
        {
            report.Add(table, row, field, Text(value) + " cannot be reached: there are " + Text(levels) + " " + what);
        }
    }
}
