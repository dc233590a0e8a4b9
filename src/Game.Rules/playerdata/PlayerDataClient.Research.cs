using Korvane.Progression;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    // The tutorial's scripted research always costs this many tokens.
    /// <summary>The tokens the tutorial's scripted research takes, whatever the research table says.</summary>
    public const int TutorialResearchPrice = 10;

    /// <summary>
    /// Research: draws blueprints from two owned helicopters, for tokens, or for gold with
    /// <paramref name="forceProgress"/>, which draws several and always brings one the player does not have
    /// yet. <paramref name="results"/> holds each drawn kind and whether the player had it already; a kind
    /// already had turns into a common blueprint of its tier.
    /// </summary>
    public void BreedHelicopter(string[] itemIds, bool forceProgress, out (string id, bool alreadyOwned)[] results)
    {
        var parents = ResearchParents(itemIds);
        var table = Rules.TitleData.breedingData;
        if (forceProgress)
        {
            if (HC < table.hc_cost)
            {
                throw new DataException(DataException.Code.InsufficientHC);
            }
        }
        else if (BP < table.bp_cost)
        {
            throw new DataException(DataException.Code.InsufficientBP, table.bp_cost);
        }

        var options = table.GetWeightedChilds(parents, out var total, Rules.Catalog);
        if (options.Length == 0 || total < 0)
        {
            throw new DataException(DataException.Code.NotBreedable);
        }

        var generator = new Utils.RandomNumberGenerator(blueprintsData.randomSeed);

        // A forced research that would draw nothing would take the gold for nothing.
        var amount = forceProgress ? Math.Max(table.force_progress_amount, 1) : 1;
        var insistOnNew = forceProgress || ftueStep == FTUE_STEP.RealBreed;
        var drawn = ResearchDraw.Draw(options, total, generator, amount, insistOnNew, id => HasHelicopterBlueprint(id, -1));

        var outcome = new (string id, bool alreadyOwned)[drawn.Count];
        for (var i = 0; i < drawn.Count; i++)
        {
            // Judged as the record stands now, so a kind drawn twice counts the first draw's blueprint.
            var id = drawn[i];
            var alreadyOwned = HasHelicopterBlueprint(id, -1);
            outcome[i] = (id, alreadyOwned);
            AddResearchBlueprint(id, alreadyOwned);
        }

        blueprintsData.randomSeed = generator.state;
        if (forceProgress)
        {
            HC -= table.hc_cost;
        }
        else
        {
            BP -= table.bp_cost;
        }

        results = outcome;
        Rules.Sink.Publish(PlayerDataEvent.BLUEPRINTS | PlayerDataEvent.BP | PlayerDataEvent.HC);
    }

    /// <summary>The tutorial's scripted research: the step's helicopter gains its first blueprint, and the tutorial moves on.</summary>
    public void FtueBreed()
    {
        if (Rules.Tutorial is not { Active: true, CurrentStep: { isFakeBreed: true } step })
        {
            throw new DataException(DataException.Code.WrongFtueStep);
        }

        // A step about a kind the catalog does not know would leave a stack nothing can read.
        var heliId = step.relatedId;
        if (!Rules.Catalog.helicopters.ContainsKey(heliId))
        {
            throw new DataException(DataException.Code.WrongFtueStep);
        }

        if (!blueprintsData.helicopter.Exists(b => b.id == heliId) && !HasHelicopter(heliId))
        {
            blueprintsData.helicopter.Add(new BlueprintsData.Blueprint { id = heliId, count = 1 });
            BP -= TutorialResearchPrice;
        }

        if (ftueStep < FTUE_STEP.End)
        {
            ftueStep++;
        }

        Rules.Sink.Publish(PlayerDataEvent.FTUE | PlayerDataEvent.BLUEPRINTS | PlayerDataEvent.BP);
    }

    /// <summary>
    /// The two parent kinds of a research, checked in order: exactly two owned helicopters of these kinds, one of
    /// each, then each kind in turn may research and its first owned helicopter may breed.
    /// </summary>
    private string[] ResearchParents(string[]? itemIds)
    {
        if (itemIds is not [{ } first, { } second])
        {
            throw new DataException(DataException.Code.InvalidIds);
        }

        // Two of the first kind and none of the second would pass the count and leave the second with no parent.
        var owned = helicopters.Count(h => h.id == first || h.id == second);
        if (owned != 2 || !HasHelicopter(first) || !HasHelicopter(second))
        {
            throw new DataException(DataException.Code.InvalidIds);
        }

        foreach (var id in itemIds)
        {
            if (!HelicopterKind(id).breedable)
            {
                throw new DataException(DataException.Code.NotBreedable);
            }

            if (!helicopters.Find(h => h.id == id)!.CanBreed)
            {
                throw new DataException(DataException.Code.InsufficientLevel);
            }
        }

        return [first, second];
    }

    private void AddResearchBlueprint(string id, bool alreadyOwned)
    {
        if (alreadyOwned)
        {
            CountLists.Add(blueprintsData.common, (int)Rules.Catalog.GetHelicopterData(id).tier, 1);
            return;
        }

        var stack = blueprintsData.helicopter.Find(b => b.id == id);
        if (stack is null)
        {
            blueprintsData.helicopter.Add(new BlueprintsData.Blueprint { id = id, count = 1 });
        }
        else
        {
            stack.count++;
        }
    }
}
