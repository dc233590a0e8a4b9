/*
 * Checks the research table against the helicopter catalog. Check looks at the costs, then hands
 * the entries one by one to CheckEntry, which shares one set of parent pairs across the calls to
 * find repeats. At the end it goes the other way, from the catalog to the entries, to find
 * helicopters a player has no way to get.
 */
using Korvane.GameData;

namespace Skyraid.Backend;

/// <summary>
/// Research: every id of an entry is a helicopter of the catalog, both parents can take part in research, a pair
/// has one entry only, its draw has a weight to draw, and every helicopter that is not sold for gold can come
/// out of some research.
/// </summary>
internal sealed class BreedingCheck : IContentCheck
{
    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("breedingData");
        var breeding = content.TitleData.breedingData;
        if (breeding.bp_cost <= 0)
        {
            report.Add(table, -1, "bp_cost", "a research must cost blueprint tokens");
        }

        if (breeding.hc_cost <= 0)
        {
            report.Add(table, -1, "hc_cost", "a forced research must cost gold");
        }

        if (breeding.force_progress_amount < 1)
        {
            report.Add(table, -1, "force_progress_amount", "a forced research must draw at least once");
        }

        var pairs = new HashSet<(string, string)>();
        for (var i = 0; i < breeding.breeding.Length; i++)
        {
            CheckEntry(content, table, i, breeding.breeding[i].d, pairs, report);
        }

        // Collects the ids at every position of an entry, the two parents as well as those after
        // them. Ids are compared by exact characters.
        var researched = breeding.breeding.SelectMany(entry => entry.d).ToHashSet(StringComparer.Ordinal);
        foreach (var helicopter in content.Catalog.helicopters.Values)
        {
            if (helicopter.hc_cost <= 0 && !researched.Contains(helicopter.id))
            {
                report.Add(table, -1, "breeding", helicopter.id + " is not sold for gold and no research gives it");
            }
        }
    }

    private static void CheckEntry(GameContent content, string table, int row, string[] ids, HashSet<(string, string)> pairs, LintReport report)
    {
        // Stays true while the ids are found in the catalog; the loop runs on after a miss so that
        // further unknown ids are reported too.
        var known = true;
        for (var k = 0; k < ids.Length; k++)
        {
            if (!content.Catalog.helicopters.TryGetValue(ids[k], out var helicopter))
            {
                report.Add(table, row, "d[" + Numbers.Text(k) + "]", "\"" + ids[k] + "\" is not a helicopter of the catalog");
                known = false;
            }
            else if (k < 2 && !helicopter.breedable)
            {
                report.Add(table, row, "d[" + Numbers.Text(k) + "]", ids[k] + " is a parent but cannot take part in research");
            }
        }

        // The pair is put in ordinal order, so an entry for B and A gives the same key as one for
        // A and B and counts as its repeat. This reads the first two ids, so an entry must hold at
        // least two.
        var pair = string.CompareOrdinal(ids[0], ids[1]) <= 0 ? (ids[0], ids[1]) : (ids[1], ids[0]);
        if (!pairs.Add(pair))
        {
            report.Add(table, row, "d", "a second entry for " + ids[0] + " and " + ids[1] + ": only the first is ever used");
        }

        // The draw is worked out from catalog data, so it is tried just for entries whose ids were
        // found; the unknown ones have been reported already.
        if (!known)
        {
            return;
        }

        try
        {
            // The children themselves are not needed, just the total of their weights.
            content.TitleData.breedingData.GetWeightedChilds([ids[0], ids[1]], out var total, content.Catalog);
            if (total <= 0)
            {
                report.Add(table, row, "d", "the draw's weights sum to nothing");
            }
        }
        catch (GameDataException e)
        {
            // Turning the exception into a finding lets the remaining entries be checked.
            report.Add(table, row, "d", e.Reason);
        }
    }
}
