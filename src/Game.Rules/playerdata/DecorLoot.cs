using Korvane.GameData;

namespace Korvane.PlayerData;

/// <summary>
/// One roll of the loot that destroyed decor drops in a raid, from the title data's drop table. The raid shows
/// the rolls as the decor falls and the settlement grants them afterwards; both roll with a generator seeded
/// from the record's drop seed, in the same order, so what the raid showed is what the player gets.
/// </summary>
public static class DecorLoot
{
    /// <summary>
    /// Whether the table can be rolled at all: its weights sum to a span the generator can draw from. Other
    /// tables drop nothing, and no roll is made.
    /// </summary>
    public static bool CanRoll(TitleData.DropChances table) =>
        table.TotalWeight >= 0 && table.TotalWeight < Utils.RandomNumberGenerator.m - 1;

    /// <summary>
    /// Rolls once (a table <see cref="CanRoll"/> allows): the first chance at which the roll, less the weights so
    /// far, is 0 or less. An ability drop rolls again for one of <paramref name="abilities"/>, the player's
    /// unlocked abilities by value in ascending order. The drop is a repair kit ("HP"), a time boost ("TB") or
    /// stat boost ("SB") with its id, an ability ("AB") with the ability as its id, or nothing.
    /// </summary>
    public static BundledContent? Roll(Utils.RandomNumberGenerator generator, TitleData.DropChances table, IReadOnlyList<int> abilities)
    {
        var roll = generator.NextRange(0, table.TotalWeight);
        foreach (var chance in table.chances)
        {
            roll -= chance.weight;
            if (roll <= 0)
            {
                return Drop(generator, chance, abilities);
            }
        }

        return null;
    }

    private static BundledContent? Drop(Utils.RandomNumberGenerator generator, TitleData.DropChances.Chance chance, IReadOnlyList<int> abilities)
    {
        switch (chance.item)
        {
            case RewardType.HP:
                return new BundledContent { type = RewardType.HP, amount = 1 };

            // An id below 0 names no count to add to.
            case RewardType.TB or RewardType.SB when chance.id >= 0:
                return new BundledContent { type = chance.item, id = chance.id, amount = 1 };

            // With no ability unlocked there is nothing to pick: the drop is lost, and no second roll is made,
            // so the sequence the raid showed stays the one granted.
            case RewardType.AB when abilities.Count > 0:
                var pick = abilities[(int)generator.NextRange(0, abilities.Count - 1)];
                return new BundledContent { type = RewardType.AB, id = pick, amount = 1 };
            default:
                return null;
        }
    }
}
