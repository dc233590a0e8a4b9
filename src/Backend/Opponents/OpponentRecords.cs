using System.Text.Json.Nodes;
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Serialization;

namespace Skyraid.Backend.Opponents;

/// <summary>Opponents as the backend keeps them: each in the player record's JSON form with its id, a list as a JSON array.</summary>
public static class OpponentRecords
{
    public static string Write(IEnumerable<EnemyData> opponents) =>
        new JsonArray(opponents.Select(static o => JsonNode.Parse(JsonUtility.ToJson(o))).ToArray()).ToJsonString();

    public static List<EnemyData> Read(string? json) =>
        json is null
            ? []
            : JsonNode.Parse(json)!.AsArray().Select(static o => JsonUtility.FromJson<EnemyData>(o!.ToJsonString())).ToList();

    public static Dictionary<string, PlayerDataBase> ById(IEnumerable<EnemyData> opponents) =>
        opponents.GroupBy(static o => o.id).ToDictionary(static g => g.Key, static g => (PlayerDataBase)g.First(), StringComparer.Ordinal);

    /// <summary>
    /// What another player's record shows as an opponent: what a raid and its estimates read (name, level,
    /// currencies, VIP, base, buildings, helicopters, squad). Seeds, offers, crates, missions and the rest stay
    /// the owner's: they would let anyone foresee that player's draws.
    /// </summary>
    public static EnemyData Shown(PlayerDataBase owner, string id) => new()
    {
        id = id,
        name = owner.name,
        xp = owner.xp,
        SC = owner.SC,
        FL = owner.FL,
        vipTime = owner.vipTime,
        baseData = owner.baseData,
        buildings = owner.buildings,
        helicopters = owner.helicopters,
        heliSlots = owner.heliSlots,
        ftueStep = FTUE_STEP.End,
    };
}
