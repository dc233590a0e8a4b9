using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Missions;

/// <summary>
/// A two-slot mission board: slot 0 pays 10 tokens and cools for 4 hours (refill price 40), slot 1 pays 15, cools
/// for 8 hours (price 80) and opens after 5 collected missions. The mission rows are given per test.
/// </summary>
internal static class MissionBoard
{
    public static TitleDataSet Tables(params TitleData.Missions.MissionData[] rows) => RulesFixture.Tables with
    {
        missionsData = new TitleData.Missions
        {
            tier_multiplier = 0.5f,
            slots =
            [
                new() { slot = 0, bp = 10, cooldown = 4, speedup_cost = 40, unlock_count = 0 },
                new() { slot = 1, bp = 15, cooldown = 8, speedup_cost = 80, unlock_count = 5 },
            ],
            missions = rows,
        },
    };

    public static TitleData.Missions.MissionData Row(string type, string target, long min, long max, int slot = 0, int tier = 1) =>
        new() { slot = slot, tier = tier, type = type, target_type = target, target_min = min, target_max = max };

    /// <summary>A player past the guided missions, with the given slot entries.</summary>
    public static PlayerDataClient Board(params PlayerDataBase.Missions.MissionData[] slots)
    {
        var player = RulesFixture.Player();
        player.missionsData.ftueMission = 2;
        player.missionsData.randomSeed = 1;
        player.missionsData.current.AddRange(slots);
        return player;
    }

    public static PlayerDataBase.Missions.MissionData Active(long current = 0, long target = 3) =>
        new() { cooldownTime = 0, type = MISSION_TYPE.DEFEAT, target_type = MISSION_TARGET_TYPE.ANY, current_amount = current, target_amount = target };

    public static PlayerDataBase.Missions.MissionData Cooling(long until) =>
        new() { cooldownTime = until, type = MISSION_TYPE.DEFEAT, target_type = MISSION_TARGET_TYPE.ANY, current_amount = 3, target_amount = 3 };

    /// <summary>The same board with tutorial cooldown factors, or with slot 0 paying <paramref name="bp"/>.</summary>
    public static TitleData.Missions With(this TitleData.Missions table, double[]? ftueTimes = null, int? bp = null) => new()
    {
        tier_multiplier = table.tier_multiplier,
        slots = [new() { slot = 0, bp = bp ?? table.slots[0].bp, cooldown = 4, speedup_cost = 40 }, table.slots[1]],
        missions = table.missions,
        ftue_times = ftueTimes ?? table.ftue_times,
    };

    /// <summary>A slot whose cooldown ended exactly now.</summary>
    public static PlayerDataBase.Missions.MissionData Due() => Cooling(Now);
}
