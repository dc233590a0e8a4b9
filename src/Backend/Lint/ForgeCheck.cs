/*
 * Checks the forge table against itself and the rest of the content. Check reads the number of
 * forge levels once, tests the slot prices, and passes both on to CheckItems and CheckPacks, which
 * share CheckForgeLevel and the list of allowed reward types. The packs also depend on the items,
 * since the abilities a pack draws must be among those forged at its level or below.
 */
using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>
/// The forge's items and packs name real boosts, abilities and kits, are forged at a forge level that exists,
/// take some hours (the speed-up price divides by them), and a pack with ability draws has abilities to draw
/// from at its forge level.
/// </summary>
internal sealed class ForgeCheck : IContentCheck
{
    private static readonly string[] allowed = [RewardType.TB, RewardType.SB, RewardType.AB, RewardType.HP];

    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("forgeData");
        var forge = content.TitleData.forgeData;
        // This is 0 when the catalog has no forge building, and then every item and pack gets a
        // forge_level fault.
        var levels = content.Levels("forge");
        if (forge.slot_price.Length == 0)
        {
            report.Add(table, -1, "slot_price", "there are no forge slot prices");
        }

        for (var i = 0; i < forge.slot_price.Length; i++)
        {
            if (forge.slot_price[i] < 0)
            {
                report.Add(table, i, "slot_price", "a price cannot be negative");
            }
        }

        CheckItems(content, table, forge, levels, report);
        CheckPacks(content, table, forge, levels, report);
    }

    private static void CheckItems(GameContent content, string table, TitleData.ForgeData forge, int levels, LintReport report)
    {
        // An item is known by its id and type together, so a boost and an ability may share an id.
        var seen = new HashSet<(int, string)>();
        for (var i = 0; i < forge.items.Length; i++)
        {
            var item = forge.items[i];
            if (!seen.Add((item.item_id, item.item_type)))
            {
                report.Add(table, i, "item_id", "a second " + item.item_type + " " + Text(item.item_id) + ": only the first is ever forged");
            }

            // An item row has no amount of its own, so it is checked as a reward of 1.
            if (RewardCheck.Problem(content, item.item_type, item.item_id, 1, allowed) is { } problem)
            {
                report.Add(table, i, "item_type", problem);
            }

            if (item.time <= 0)
            {
                report.Add(table, i, "time", "an item must take at least an hour");
            }

            if (item.speed_up_cost < 0)
            {
                report.Add(table, i, "speed_up_cost", "a price cannot be negative");
            }

            CheckForgeLevel(table, i, item.forge_level, levels, report);
        }
    }

    private static void CheckPacks(GameContent content, string table, TitleData.ForgeData forge, int levels, LintReport report)
    {
        // Packs are known by id alone, unlike items.
        var seen = new HashSet<int>();
        for (var i = 0; i < forge.packs.Length; i++)
        {
            var pack = forge.packs[i];
            if (!seen.Add(pack.id))
            {
                report.Add(table, i, "packs.id", "a second pack " + Text(pack.id) + ": only the first can be bought");
            }

            if (pack.content.Length == 0)
            {
                report.Add(table, i, "packs.content", "a pack must hold something");
            }

            foreach (var entry in pack.content)
            {
                // Each entry is checked on its own, so one pack can give several faults, all
                // placed at the pack's row. anyAbility is set here and not for items, because a
                // pack's ability is drawn and not named by the entry.
                if (RewardCheck.Problem(content, entry.type, entry.id, entry.amount, allowed, anyAbility: true) is { } problem)
                {
                    report.Add(table, i, "packs.content", problem);
                }
            }

            // The draw needs an ability item whose forge level is no higher than the pack's. A
            // pack of level 2 passes if an ability item has level 1 or 2, and fails if the lowest
            // is 3. This is tested once per pack, however many ability entries it has.
            var draws = pack.content.Any(entry => entry.type == RewardType.AB);
            if (draws && !forge.items.Any(item => item.item_type == RewardType.AB && item.forge_level <= pack.forge_level))
            {
                report.Add(table, i, "packs.content", "draws abilities but no ability item is forged at forge level " + Text(pack.forge_level));
            }

            if (pack.price < 0)
            {
                report.Add(table, i, "packs.price", "a price cannot be negative");
            }

            CheckForgeLevel(table, i, pack.forge_level, levels, report, "packs.");
        }
    }

    /// <summary>
    /// Levels count from 1: with 5 forge levels, 1 and 5 pass while 0 and 6 are faults. The member
    /// prefix is empty for items and "packs." for packs.
    /// </summary>
    private static void CheckForgeLevel(string table, int row, int level, int levels, LintReport report, string member = "")
    {
        if (level < 1 || level > levels)
        {
            report.Add(table, row, member + "forge_level", "the forge has levels 1 to " + Text(levels));
        }
    }
}
