/*
 * Reports quest rows that no player could complete or whose reward does not hold up. Check puts
 * each row through three independent tests, so one row can give up to three faults: its id, its
 * target through Target, and its reward through RewardCheck. Target picks the rule by quest type
 * and, like Upgrade, Train and Within beneath it, returns null for a sound row or the first fault
 * found as a field and a text.
 */
using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>
/// Every quest can be met and pays something real: its target names a building kind, a helicopter kind or tier,
/// or what is cleared; its level and count are within what a player can own; its id is its own.
/// </summary>
internal sealed class QuestsCheck : IContentCheck
{
    private const string any = "any";
    private const string slot = "slot";
    private const string fog = "fog";
    private const int slotsPerRegion = 5;

    /// <summary>
    /// Crates and the SCP and FLP packs, which store offers may hold, are turned down here before
    /// their amount or id is looked at.
    /// </summary>
    private static readonly string[] allowed =
        [RewardType.TB, RewardType.AB, RewardType.SB, RewardType.HP, RewardType.BP, RewardType.SC, RewardType.FL, RewardType.HC];

    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("questsData");
        var quests = content.TitleData.questsData.quests;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < quests.Length; i++)
        {
            var quest = quests[i];
            // The first row with an id passes and each later one is reported; ids differing only
            // in case count as different.
            if (!ids.Add(quest.Id))
            {
                report.Add(table, i, "type", "a second quest " + quest.Id + ": only one of them can be met");
            }

            if (Target(content, quest) is { } target)
            {
                report.Add(table, i, target.field, target.problem);
            }

            if (RewardCheck.Problem(content, quest.reward_type, quest.reward_id, quest.reward_amount, allowed) is { } reward)
            {
                report.Add(table, i, "reward_type", reward);
            }
        }
    }

    /// <summary>
    /// A level quest starts at 2, so a target of 1 is reported. The fog limit stops one short of
    /// MAX_FOG_UNLOCK, while the slot limit counts five slots for each of the MAX_FOG_UNLOCK
    /// regions.
    /// </summary>
    private static (string field, string problem)? Target(GameContent content, TitleData.Quests.Quest quest) => quest.type switch
    {
        QUEST_TYPE.LEVEL => quest.target_type != any ? ("target_type", "a level quest's target is \"any\"")
            : Within("target_amount", quest.target_amount, 2, content.MaxPlayerLevel, "player level"),
        QUEST_TYPE.UPGRADE => Upgrade(content, quest),
        QUEST_TYPE.TRAIN => Train(content, quest),
        QUEST_TYPE.CLEAR => quest.target_type switch
        {
            slot => Within("target_amount", quest.target_amount, 1, Const.MAX_FOG_UNLOCK * slotsPerRegion, "cleared slots"),
            fog => Within("target_amount", quest.target_amount, 1, Const.MAX_FOG_UNLOCK - 1, "cleared fog regions"),
            _ => ("target_type", "a clear quest's target is \"slot\" or \"fog\""),
        },
        _ => ("type", "\"" + quest.type + "\" is not a quest type"),
    };

    private static (string, string)? Upgrade(GameContent content, TitleData.Quests.Quest quest)
    {
        if (quest.target_type == BUILDING_TYPE.defensive)
        {
            var turrets = content.Catalog.buildings.Values.OfType<Catalog.TurretData>().ToArray();
            var levels = turrets.Select(t => t.MaxUpgrade).DefaultIfEmpty(0).Max();
            // The amount is judged only once the level is in range, and counts only turrets that
            // reach it. With two kinds of MaxUpgrade 5 and 3 and max_count 2 and 4, level 3 allows
            // up to 6 and level 4 only 2.
            return Within("target_level", quest.target_level, 1, levels, "defence level")
                ?? Within("target_amount", quest.target_amount, 1, turrets.Where(t => t.MaxUpgrade >= quest.target_level).Sum(t => t.max_count), "defences of that level");
        }

        if (!content.Catalog.buildings.TryGetValue(quest.target_type, out var building))
        {
            return ("target_type", "\"" + quest.target_type + "\" is not a building kind of the catalog, nor \"defensive\"");
        }

        return Within("target_level", quest.target_level, 1, building.MaxUpgrade, building.id + " level")
            ?? Within("target_amount", quest.target_amount, 1, content.MostOwned(building), building.id + " buildings");
    }

    private static (string, string)? Train(GameContent content, TitleData.Quests.Quest quest)
    {
        Catalog.HelicopterData[] kinds;
        if (quest.target_type.Contains("heli", StringComparison.Ordinal))
        {
            if (!content.Catalog.helicopters.TryGetValue(quest.target_type, out var helicopter))
            {
                return ("target_type", "\"" + quest.target_type + "\" is not a helicopter of the catalog");
            }

            kinds = [helicopter];
        }
        else if (Enum.TryParse<HeliTier>(quest.target_type, out var tier) && Enum.IsDefined(tier) && tier.ToString() == quest.target_type)
        {
            // Enum.TryParse also accepts numbers, so comparing the parsed name with the text is
            // what keeps a target such as "1" from passing as a tier.
            kinds = content.Catalog.helicopters.Values.Where(h => h.tier == tier).ToArray();
        }
        else
        {
            return ("target_type", "\"" + quest.target_type + "\" is neither a helicopter nor a tier");
        }

        // A tier without helicopters gives 0 instead of making Max throw, so any target level is
        // then reported. The amount below counts kinds, not helicopters owned.
        var levels = kinds.Select(k => k.MaxUpgrade).DefaultIfEmpty(0).Max();
        return Within("target_level", quest.target_level, 1, levels, "helicopter level")
            ?? Within("target_amount", quest.target_amount, 1, kinds.Count(k => k.MaxUpgrade >= quest.target_level), "helicopter kinds of that level");
    }

    /// <summary>
    /// Both bounds are inclusive; when most is below least, every value is a fault.
    /// </summary>
    private static (string, string)? Within(string field, int value, int least, int most, string what) =>
        value >= least && value <= most
            ? null
            : (field, Text(value) + " cannot be reached: there are " + Text(least) + " to " + Text(most) + " " + what);
}
