/*
 * Checks the consumables table and adds one fault to the report for each problem, so a bad row
 * never hides the ones after it. Check tests the time boosts itself, hands the two pack lists to
 * CheckPacks, and last looks for a stat boost row of every kind. A fault about a whole list has
 * row -1, while one about a single entry has its zero-based index.
 */
using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>The time boosts last some minutes, the packs hold something, and every stat boost kind has its row.</summary>
internal sealed class ConsumablesCheck : IContentCheck
{
    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("consumables");
        var consumables = content.TitleData.consumables;
        if (consumables.boosts.Length == 0)
        {
            report.Add(table, -1, "boosts", "there are no time boosts");
        }

        for (var i = 0; i < consumables.boosts.Length; i++)
        {
            if (consumables.boosts[i] <= 0)
            {
                report.Add(table, i, "boosts", "a time boost must last at least a minute");
            }
        }

        CheckPacks(table, "repairKits", consumables.repairKits, report);
        CheckPacks(table, "boostPacks", consumables.boostPacks, report);
        // The kinds come from the enum, so a value added to BoostType without a row in the table
        // becomes a fault.
        foreach (var kind in Enum.GetValues<BoostType>())
        {
            if (!consumables.statBoosts.Any(row => row.type == kind))
            {
                report.Add(table, -1, "statBoosts", "no row for " + kind);
            }
        }
    }

    /// <summary>
    /// The member name tells the two lists apart in the report, as in "repairKits.amount". A price
    /// of 0 passes, but an amount of 0 does not.
    /// </summary>
    private static void CheckPacks(string table, string member, TitleData.Consumables.ConsumablePack[] packs, LintReport report)
    {
        if (packs.Length == 0)
        {
            report.Add(table, -1, member, "there are no packs to buy");
        }

        for (var i = 0; i < packs.Length; i++)
        {
            if (packs[i].amount <= 0)
            {
                report.Add(table, i, member + ".amount", "a pack must hold at least one");
            }

            if (packs[i].price < 0)
            {
                report.Add(table, i, member + ".price", "a price cannot be negative (" + Text(packs[i].price) + ")");
            }
        }
    }
}
