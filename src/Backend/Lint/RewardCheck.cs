using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>
/// Whether a reward item (a code, an id and an amount) names something that exists: a time boost by its index,
/// a stat boost by its kind, an ability with a row in the ability tables, an armory crate by its index.
/// </summary>
internal static class RewardCheck
{
    /// <summary>What the currency-like codes need: nothing but a positive amount.</summary>
    public static readonly string[] currencies = [RewardType.HC, RewardType.SC, RewardType.FL, RewardType.BP];

    /// <summary>
    /// The fault of a reward, or null when it is sound. An "AB" with id 0 stands for abilities in general, which
    /// only forge packs and raid drops allow (they draw the ability).
    /// </summary>
    public static string? Problem(GameContent content, string type, int id, int amount, IReadOnlyCollection<string> allowed, bool anyAbility = false)
    {
        if (!allowed.Contains(type))
        {
            return "\"" + type + "\" is not one of " + string.Join(", ", allowed);
        }

        if (amount <= 0)
        {
            return "the amount must be above 0";
        }

        return type switch
        {
            RewardType.TB when id < 0 || id >= content.TitleData.consumables.boosts.Length =>
                "time boost " + Text(id) + " is not in the consumables' boosts",
            RewardType.SB when !Enum.IsDefined((BoostType)id) => Text(id) + " is not a stat boost kind",
            RewardType.AB when anyAbility && id == 0 => null,
            RewardType.AB when !content.HasAbilityRow((HeliAbility)id) => "ability " + Text(id) + " has no row in the ability tables",
            RewardType.CR when id < 0 || id >= content.TitleData.armoryData.crates.Length =>
                "crate " + Text(id) + " is not in the armory",
            RewardType.SCP or RewardType.FLP when id <= 0 => "a pack's id is its amount and must be above 0",
            _ => null,
        };
    }
}
