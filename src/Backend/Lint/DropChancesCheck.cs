using Korvane.GameData;

namespace Skyraid.Backend;

/// <summary>The raid loot draws by weight, so the weights must sum above 0, and each drop must be one the loot grants.</summary>
internal sealed class DropChancesCheck : IContentCheck
{
    // A drop of any other code grants nothing, which "none" says on purpose.
    private const string nothing = "none";
    private static readonly string[] allowed = [RewardType.HP, RewardType.TB, RewardType.SB, RewardType.AB];

    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("dropChances");
        var drops = content.TitleData.dropChances;
        if (drops.max_count < 0)
        {
            report.Add(table, -1, "max_count", "cannot be negative");
        }

        if (drops.chances.Sum(chance => (long)chance.weight) <= 0)
        {
            report.Add(table, -1, "chances", "the weights must sum above 0");
        }

        for (var i = 0; i < drops.chances.Length; i++)
        {
            var chance = drops.chances[i];
            if (chance.weight < 0)
            {
                report.Add(table, i, "weight", "a weight cannot be negative");
            }

            // The ability of an "AB" drop is drawn from the player's own abilities; its id means nothing.
            if (chance.item != nothing && RewardCheck.Problem(content, chance.item, chance.item == RewardType.AB ? 0 : chance.id, 1, allowed, anyAbility: true) is { } problem)
            {
                report.Add(table, i, "item", problem);
            }
        }
    }
}
