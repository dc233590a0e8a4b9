using System.Globalization;
using Korvane.GameData;
using Korvane.PlayerData;

namespace Korvane.Progression;

/// <summary>
/// Whether the step records can be played to the end by a new player: one record for every step, subjects the
/// catalog has, the scripted research granting what the assembly after it needs, every pointer's target on the
/// base the steps before it leave (a building owned or built, a free site, debris), and tokens enough for each
/// research from what the player starts with and the tutorial's mission pays.
/// </summary>
public static class FtueStepLint
{
    /// <summary>The blueprints of one kind the scripted research grants.</summary>
    public const int ScriptedBlueprints = 1;

    /// <summary>A fault of the record at <see cref="Row"/> (-1: of none) in <see cref="Field"/>.</summary>
    public readonly record struct Fault(int Row, string Field, string Reason);

    public static List<Fault> Check(IReadOnlyList<FtueStepData> records, CatalogSet catalog, TitleDataSet titleData, PlayerDataBase newPlayer)
    {
        ArgumentNullException.ThrowIfNull(records);
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(titleData);
        ArgumentNullException.ThrowIfNull(newPlayer);
        var tokens = newPlayer.BP;
        var faults = new List<Fault>();
        var seen = new HashSet<FTUE_STEP>();
        var owned = newPlayer.buildings.Select(static b => b.id).Concat(newPlayer.helicopters.Select(static h => h.id)).ToHashSet(StringComparer.Ordinal);
        var freeSites = newPlayer.baseData.slots.Count(static s => s.cleaned && string.IsNullOrEmpty(s.id));
        var debris = newPlayer.baseData.slots.Count(static s => !s.cleaned);
        var ordered = records.Select(static (record, row) => (record, row)).OrderBy(static r => r.record.step).ToList();
        foreach (var (record, row) in ordered)
        {
            if (!seen.Add(record.step))
            {
                faults.Add(new(row, nameof(record.step), "a second record for " + record.step));
            }

            CheckSubject(record, row, catalog, faults);
            CheckTargets(record, row, owned, ref freeSites, debris, catalog, faults);
            if (record.isFakeBreed && catalog.helicopters.TryGetValue(record.relatedId, out var kind)
                && (kind.bp_requirement > ScriptedBlueprints || kind.hc_cost > 0))
            {
                faults.Add(new(row, nameof(record.relatedId), "the scripted research grants " + ScriptedBlueprints.ToString(CultureInfo.InvariantCulture)
                    + " blueprint, and " + record.relatedId + " needs more, or gold, to be assembled"));
            }

            if (record.isBuild || record.isHatchClaim)
            {
                owned.Add(record.relatedId);
            }

            tokens = CheckTokens(record, row, tokens, titleData, faults);
        }

        for (var step = FTUE_STEP.FirstAttack; step < FTUE_STEP.End; step++)
        {
            if (!seen.Contains(step))
            {
                faults.Add(new(-1, nameof(FtueStepData.step), "no record for " + step));
            }
        }

        return faults;
    }

    /// <summary>
    /// The tokens after the step: the scripted research takes its fixed price, the step that collects the first
    /// mission adds that mission's reward, and the real research needs the research table's price at hand (a step
    /// short of it would wait for tokens the tutorial never leads to).
    /// </summary>
    private static long CheckTokens(FtueStepData record, int row, long tokens, TitleDataSet titleData, List<Fault> faults)
    {
        var price = record.isFakeBreed ? PlayerDataClient.TutorialResearchPrice : record.isRealBreed ? titleData.breedingData.bp_cost : 0;
        if (price > tokens)
        {
            faults.Add(new(row, nameof(record.step), "a new player has " + tokens.ToString(CultureInfo.InvariantCulture) + " tokens by "
                + record.step + ", short of the research's " + price.ToString(CultureInfo.InvariantCulture)));
        }

        if (record.isFakeBreed)
        {
            tokens -= price;
        }

        if (record.step == FTUE_STEP.CollectTokens && titleData.missionsData.slots.Length > 0)
        {
            tokens += titleData.missionsData.slots[0].bp;
        }

        return tokens;
    }

    private static void CheckSubject(FtueStepData record, int row, CatalogSet catalog, List<Fault> faults)
    {
        if (record.relatedId.Length == 0)
        {
            return;
        }

        var aboutBuilding = record.isBuild || record.isClaim || record.step == FTUE_STEP.FarmFuel;
        var known = aboutBuilding ? catalog.buildings.ContainsKey(record.relatedId) : catalog.helicopters.ContainsKey(record.relatedId);
        if (!known)
        {
            faults.Add(new(row, nameof(record.relatedId), "the catalog has no " + (aboutBuilding ? "building " : "helicopter ") + record.relatedId));
        }
    }

    private static void CheckTargets(FtueStepData record, int row, HashSet<string> owned, ref int freeSites, int debris, CatalogSet catalog, List<Fault> faults)
    {
        void Require(bool holds, string reason)
        {
            if (!holds)
            {
                faults.Add(new(row, nameof(record.relatedId), reason));
            }
        }

        if (record.isClaim || record.isUpgrade || record.step == FTUE_STEP.FarmFuel)
        {
            Require(owned.Contains(record.relatedId), record.relatedId + " is neither the new player's nor made by an earlier step");
        }

        if (record.isFakeBreed || record.isRealBreed)
        {
            Require(owned.Contains(TutorialBuildings.Shop), "the research points at the " + TutorialBuildings.Shop + ", which is not on the base");
        }

        if (record.isHatch || record.isHatchClaim)
        {
            Require(owned.Contains(TutorialBuildings.Factory), "the assembly points at the " + TutorialBuildings.Factory + ", which is not on the base");
        }

        if (record.isClean)
        {
            Require(debris > 0, "the new player's base has no debris to clear");
        }

        if (record.isBuild && catalog.buildings.TryGetValue(record.relatedId, out var kind) && kind.type != BUILDING_TYPE.main)
        {
            Require(freeSites-- > 0, "no free cleared site is left to build " + record.relatedId + " on");
        }
    }
}
