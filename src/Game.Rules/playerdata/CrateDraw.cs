using Korvane.GameData;

namespace Korvane.PlayerData;

/// <summary>
/// The draws of an armory crate's openings: a rarity by weight, then one of the crate's items of that rarity in
/// table order. A free opening by the counter leaves out the lowest rarity on offer, the first with a weight.
/// </summary>
internal sealed class CrateDraw
{
    private readonly TitleData.ArmoryData.Crate crate;
    private readonly int[] weights;
    private readonly long sum;

    public CrateDraw(TitleData.ArmoryData.Crate crate, bool counterOpening)
    {
        this.crate = crate;
        weights = (int[])crate.rarity_weights.Clone();
        if (counterOpening)
        {
            var lowest = Array.FindIndex(weights, static w => w > 0);
            if (lowest >= 0)
            {
                weights[lowest] = 0;
            }
        }

        sum = weights.Sum(static w => (long)w);
    }

    /// <summary>
    /// Whether every opening draws something: the weights are none below 0 and sum to a drawable total above 0,
    /// and every rarity with a weight has an item. Only then may an opening be paid for.
    /// </summary>
    public bool CanDraw
    {
        get
        {
            if (sum <= 0 || sum >= Utils.RandomNumberGenerator.m - 1 || Array.Exists(weights, static w => w < 0))
            {
                return false;
            }

            for (var rarity = 0; rarity < weights.Length; rarity++)
            {
                if (weights[rarity] > 0 && !Array.Exists(crate.items, e => e.rarity == rarity))
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>One opening: two draws of <paramref name="generator"/>, the rarity and then the item.</summary>
    public (int rarity, TitleData.ArmoryData.Crate.CrateElement element) Open(Utils.RandomNumberGenerator generator)
    {
        var rarity = Rarity(generator.NextRange(0, sum));
        var elements = Array.FindAll(crate.items, e => e.rarity == rarity);
        return (rarity, elements[generator.NextRange(0, elements.Length - 1)]);
    }

    // The rarity at which the roll, less the weights so far, comes to 0 or less; rarities without a weight are passed over.
    private int Rarity(long roll)
    {
        for (var rarity = 0; rarity < weights.Length; rarity++)
        {
            if (weights[rarity] == 0)
            {
                continue;
            }

            roll -= weights[rarity];
            if (roll <= 0)
            {
                return rarity;
            }
        }

        return 0;
    }
}
