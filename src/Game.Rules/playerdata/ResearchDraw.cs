using Korvane.GameData;

namespace Korvane.PlayerData;

/// <summary>
/// The draws of one research. Each draw walks the weighted candidates with one roll of the research generator.
/// A plain research keeps its first draw. One that insists on something new (a forced research, the tutorial's
/// real research) keeps drawing, collecting what comes up, until a candidate the player does not have yet
/// comes up, then draws on until it holds its amount; it ends with the last draws, which include the new one.
/// </summary>
internal static class ResearchDraw
{
    /// <summary>
    /// The most rolls one research makes. The insisting draw ends only when a new candidate comes up, which a
    /// candidate of weight 0, or a run of the generator, might never give; past this bound the research keeps
    /// what it drew. With the weights of the research tables a new candidate comes up long before.
    /// </summary>
    public const int MaxDraws = 10_000;

    /// <summary>
    /// The candidates drawn, in order. <paramref name="total"/> is the sum of the weights, at least 0;
    /// <paramref name="amount"/> the draws kept, at least 1.
    /// </summary>
    public static List<string> Draw(
        TitleData.BreedingData.WeightedOptions[] options,
        int total,
        Utils.RandomNumberGenerator generator,
        int amount,
        bool insistOnNew,
        Func<string, bool> had)
    {
        var accepting = !insistOnNew || options.All(o => had(o.id));
        var selected = new List<string>();
        for (var draws = 0; draws < MaxDraws; draws++)
        {
            var drawn = Walk(options, generator.NextRange(0, total));
            if (drawn is not null)
            {
                selected.Add(drawn);
            }

            if (!accepting && (drawn is null || had(drawn)))
            {
                continue;
            }

            if (selected.Count >= amount)
            {
                break;
            }

            accepting = true;
        }

        if (selected.Count > amount)
        {
            selected.RemoveRange(0, selected.Count - amount);
        }

        return selected;
    }

    // The first candidate at which the roll, less the weights so far, is 0 or less.
    private static string? Walk(TitleData.BreedingData.WeightedOptions[] options, long roll)
    {
        foreach (var option in options)
        {
            roll -= option.weight;
            if (roll <= 0)
            {
                return option.id;
            }
        }

        return null;
    }
}
