using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>
/// The mission board: row i of the slots is slot i, slot 0 is open from the start (the guided missions fill it),
/// cooldowns last some hours (the refill price divides by them), and every slot has at each reachable tier a
/// mission that can always be drawn. A mission's target must be one that raids make progress on, and its
/// amount a span the generator can draw.
/// </summary>
internal sealed class MissionsCheck : IContentCheck
{
    // What raids count for each mission type.
    private static readonly Dictionary<string, string[]> targets = new(StringComparer.Ordinal)
    {
        [MISSION_TYPE.DEFEAT] = [MISSION_TARGET_TYPE.ANY, MISSION_TARGET_TYPE.RANDOM_HELI],
        [MISSION_TYPE.DESTROY] = [MISSION_TARGET_TYPE.ANY, MISSION_TARGET_TYPE.RANDOM_TURRET],
        [MISSION_TYPE.LOOT] = [MISSION_TARGET_TYPE.RANDOM_CURRENCY],
        [MISSION_TYPE.DAMAGE] = [MISSION_TARGET_TYPE.RANDOM_HELI],
        [MISSION_TYPE.CAST] = [MISSION_TARGET_TYPE.RANDOM_ABILITY],
    };

    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("missionsData");
        var missions = content.TitleData.missionsData;
        CheckSlots(table, missions.slots, report);
        CheckMissions(table, missions, report);

        for (var i = 0; i < missions.ftue_times.Length; i++)
        {
            if (!(missions.ftue_times[i] > 0))
            {
                report.Add(table, i, "ftue_times", "a cooldown factor must be above 0");
            }
        }

        if (missions.tier_multiplier < 0)
        {
            report.Add(table, -1, "tier_multiplier", "cannot be negative");
        }

        // The board's tier rises with a common blueprint of the next tier, which only helicopters of that tier give.
        var topTier = content.Catalog.helicopters.Values.Select(h => (int)h.tier).DefaultIfEmpty(0).Max() + 1;
        for (var slot = 0; slot < missions.slots.Length; slot++)
        {
            for (var tier = 1; tier <= topTier; tier++)
            {
                if (!missions.missions.Any(m => m.slot == slot && m.tier == tier && AlwaysDrawable(m)))
                {
                    report.Add(table, slot, "missions", "slot " + Text(slot) + " has no mission of tier " + Text(tier) +
                        " that every player can be given (one that is not \"cast\" nor aimed at \"random_turret\")");
                }
            }
        }
    }

    private static void CheckSlots(string table, TitleData.Missions.MissionSlot[] slots, LintReport report)
    {
        if (slots.Length == 0)
        {
            report.Add(table, -1, "slots", "there are no mission slots");
            return;
        }

        if (slots[0].unlock_count != 0)
        {
            report.Add(table, 0, "unlock_count", "slot 0 must be open from the start");
        }

        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].slot != i)
            {
                report.Add(table, i, "slot", "row " + Text(i) + " must describe slot " + Text(i) + ", not " + Text(slots[i].slot));
            }

            if (slots[i].cooldown <= 0)
            {
                report.Add(table, i, "cooldown", "a slot must cool down for at least an hour");
            }

            if (slots[i].bp <= 0)
            {
                report.Add(table, i, "bp", "a mission must pay blueprint tokens");
            }

            if (slots[i].speedup_cost < 0)
            {
                report.Add(table, i, "speedup_cost", "a price cannot be negative");
            }
        }
    }

    private static void CheckMissions(string table, TitleData.Missions missions, LintReport report)
    {
        for (var i = 0; i < missions.missions.Length; i++)
        {
            var mission = missions.missions[i];
            if (mission.slot < 0 || mission.slot >= missions.slots.Length)
            {
                report.Add(table, i, "slot", "there is no slot " + Text(mission.slot));
            }

            if (mission.tier < 1)
            {
                report.Add(table, i, "tier", "tiers count from 1");
            }

            if (!targets.TryGetValue(mission.type, out var allowed))
            {
                report.Add(table, i, "type", "\"" + mission.type + "\" is not a mission type");
            }
            else if (!allowed.Contains(mission.target_type))
            {
                report.Add(table, i, "target_type", "a \"" + mission.type + "\" mission counts only " + string.Join(" or ", allowed));
            }

            if (mission.target_min < 0 || mission.target_min > mission.target_max)
            {
                report.Add(table, i, "target_min", "must be from 0 to target_max");
            }
            else if (mission.target_max - mission.target_min >= int.MaxValue - 1)
            {
                report.Add(table, i, "target_max", "the span is too wide to draw from");
            }
        }
    }

    // A cast mission needs an ability and a random_turret one a defence; without them the row is left out.
    private static bool AlwaysDrawable(TitleData.Missions.MissionData mission) =>
        mission.type != MISSION_TYPE.CAST && mission.target_type != MISSION_TARGET_TYPE.RANDOM_TURRET &&
        targets.TryGetValue(mission.type, out var allowed) && allowed.Contains(mission.target_type) &&
        mission.target_min >= 0 && mission.target_min <= mission.target_max;
}
