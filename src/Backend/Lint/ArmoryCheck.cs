/*
 * Checks the crates of the armory, first the list as a whole and then crate by crate in
 * CheckCrate. There the weights are checked for number, sign and sum before they are matched with
 * the items, since a weight above 0 is what makes a rarity drawable. The contents of the items are
 * judged by RewardCheck against the reward types allowed here. A finding does not end the checks
 * of its crate, so one crate can give several.
 */
using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>
/// An opening draws a rarity by weight and then an item of that rarity, so every rarity that can be drawn needs
/// an item, the weights must sum above 0, and so must they without the lowest rarity (a free opening by the
/// counter leaves it out). The first crate is the one with a daily limit of free openings.
/// </summary>
internal sealed class ArmoryCheck : IContentCheck
{
    /// <summary>
    /// The reward types a crate item may hold; RewardCheck gets this list with each item.
    /// </summary>
    private static readonly string[] allowed = [RewardType.TB, RewardType.SB, RewardType.AB, RewardType.HP, RewardType.BP];
    private static readonly int rarities = Enum.GetValues<HeliRarity>().Length;

    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("armoryData");
        var crates = content.TitleData.armoryData.crates;
        if (crates.Length == 0)
        {
            report.Add(table, -1, "crates", "there are no crates");
            // Without a crate there is no first one to read below.
            return;
        }

        if (crates[0].daily_count <= 0)
        {
            report.Add(table, 0, "daily_count", "the first crate is the daily one and needs free openings");
        }

        for (var i = 0; i < crates.Length; i++)
        {
            CheckCrate(content, table, i, crates[i], report);
        }
    }

    private static void CheckCrate(GameContent content, string table, int index, TitleData.ArmoryData.Crate crate, LintReport report)
    {
        var weights = crate.rarity_weights;
        if (weights.Length != rarities)
        {
            report.Add(table, index, "rarity_weights", "needs one weight for each of the " + Text(rarities) + " rarities");
        }

        if (weights.Any(weight => weight < 0))
        {
            report.Add(table, index, "rarity_weights", "a weight cannot be negative");
        }

        // The lowest rarity is the first with a weight above 0, not simply rarity 0. Weights 0,
        // 70, 30 skip the 0 and then the 70, leaving 30; weights 0, 100, 0 leave nothing. Summing
        // as long keeps large weights from overflowing.
        var counted = weights.SkipWhile(weight => weight <= 0).Skip(1).Sum(weight => (long)Math.Max(weight, 0));
        if (weights.Sum(weight => (long)Math.Max(weight, 0)) <= 0)
        {
            report.Add(table, index, "rarity_weights", "the weights must sum above 0");
        }
        else if (counted <= 0)
        {
            report.Add(table, index, "rarity_weights", "a free opening by the counter leaves out the lowest rarity, and then nothing is left to draw");
        }

        for (var rarity = 0; rarity < weights.Length; rarity++)
        {
            // An item is needed just for a weight above 0, so a rarity may be switched off by a
            // weight of 0 while its items stay listed.
            if (weights[rarity] > 0 && !crate.items.Any(item => item.rarity == rarity))
            {
                report.Add(table, index, "items", "no item of rarity " + (HeliRarity)rarity + ", which has a weight");
            }
        }

        if (crate.single_cost < 0 || crate.multi_cost < 0)
        {
            report.Add(table, index, crate.single_cost < 0 ? "single_cost" : "multi_cost", "a price cannot be negative");
        }

        if (crate.free_frecuency <= 0)
        {
            report.Add(table, index, "free_frecuency", "free openings need some minutes between them");
        }

        for (var i = 0; i < crate.items.Length; i++)
        {
            var item = crate.items[i];
            if (item.rarity < 0 || item.rarity >= rarities)
            {
                report.Add(table, index, "items[" + Text(i) + "].rarity", Text(item.rarity) + " is not a rarity");
            }

            // A null answer means the content is in order, and the pattern then does not match.
            if (RewardCheck.Problem(content, item.content.type, item.content.id, item.content.amount, allowed) is { } problem)
            {
                report.Add(table, index, "items[" + Text(i) + "].content", problem);
            }
        }
    }
}
