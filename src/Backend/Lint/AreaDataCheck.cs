using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>
/// The clearing prices: the k-th slot clearing is priced by slot row k and the k-th fog clearing by fog row k, so
/// every slot of every fog region needs its row, and the fuel of each must fit in the vault.
/// </summary>
internal sealed class AreaDataCheck : IContentCheck
{
    private const int slotsPerRegion = 5;

    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("areaData");
        var area = content.TitleData.areaData;
        var slotRows = Const.MAX_FOG_UNLOCK * slotsPerRegion + 1;
        if (area.slots.Length < slotRows)
        {
            report.Add(table, -1, "slots", "has " + Text(area.slots.Length) + " rows but clearing all " +
                Text(Const.MAX_FOG_UNLOCK * slotsPerRegion) + " slots needs " + Text(slotRows));
        }

        if (area.fog.Length < Const.MAX_FOG_UNLOCK)
        {
            report.Add(table, -1, "fog", "has " + Text(area.fog.Length) + " rows but clearing the fog needs " + Text(Const.MAX_FOG_UNLOCK));
        }

        var fuel = content.Vault?.upgrades.Max(row => ((Catalog.VaultData.VaultUpgrade)row).fl_capacity) ?? 0;
        CheckRows(table, "slots", area.slots, fuel, report);
        CheckRows(table, "fog", area.fog, fuel, report);
    }

    private static void CheckRows(string table, string member, TitleData.AreaData.Upgrade[] rows, int fuel, LintReport report)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i].clean_time < 0)
            {
                report.Add(table, i, member + ".clean_time", "a time cannot be negative");
            }

            if (rows[i].fl_cost < 0)
            {
                report.Add(table, i, member + ".fl_cost", "a price cannot be negative");
            }
            else if (rows[i].fl_cost > fuel)
            {
                report.Add(table, i, member + ".fl_cost", "costs " + Text(rows[i].fl_cost) + " fuel but the largest vault holds " + Text(fuel));
            }
        }
    }
}
