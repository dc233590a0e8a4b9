using Korvane.GameData;
using Korvane.Json;
using Korvane.Raid;
using Skyraid.Platform.Storage;

namespace Korvane.Backend;

public partial class PlayerDataServer
{
    /// <summary>The stored setting of the raid screen's auto-shoot switch (1 = on).</summary>
    private const string AutoShootSetting = "autoShoot";

    /// <summary>The boosts the flight used up are the client rule's; the server copy only queues.</summary>
    public override void EnterMatch(string enemyId, string helicopterId, bool first, out List<BoostType> boosts)
    {
        boosts = [];
        Enqueue(new ApiCall(EnterMatchCall, new() { ["enemyId"] = enemyId, ["helicopterId"] = helicopterId, ["first"] = first }));
    }

    /// <summary>
    /// Queues the raid's report. The raid's record is copied now: the raid screen resets and reuses its record for
    /// the next raid (the tutorial does so before it waits for the queue), and a call still queued then must report
    /// the raid it was made for, not the next one.
    /// </summary>
    public override void MatchOver(GameProgressData data, out MatchResult? result)
    {
        Enqueue(new ApiCall(MatchOverCall, new() { ["data"] = Snapshot(data) }));
        result = null;
    }

    /// <summary>
    /// The raid's record as it is now, sharing nothing with it. Its derived values (the destroyed share, the time
    /// left to choose a helicopter) are still read from the copy when the call is written.
    /// </summary>
    private static GameProgressData Snapshot(GameProgressData data)
    {
        var snapshot = new GameProgressData
        {
            usedAbilities = [.. data.usedAbilities],
            usedHelis = data.usedHelis.ToDictionary(
                static flight => flight.Key,
                static flight => new GameProgressData.HelicopterGameData { hp = flight.Value.hp, damage = flight.Value.damage }),
            destroyedBuildings = [.. data.destroyedBuildings],
            totalBaseHealth = data.totalBaseHealth,
            damageDone = data.damageDone,
            selectHelicopterTimeout = data.selectHelicopterTimeout,
            secondaryDestroyed = data.secondaryDestroyed,
        };
        snapshot.ReadTimeFrom(static () => PlayfabTime.Timestamp);
        return snapshot;
    }

    private static bool AutoShoot() => Settings.GetInt(AutoShootSetting) == 1;

    private async Task EnterMatchCall(OrderedDictionary<string, object?> args)
    {
        const string function = "enterMatch";
        var reply = await Send<EnterMatchResponse>(function, args);
        CheckError(reply.error);
        var match = Require(reply.matchData, function, "matchData");
        var kept = Require(reply.consumables, function, "consumables");
        UpdateHelicopter(reply.helicopter);
        UpdateCurrencies(reply.virtualCurrency);
        matchData = match;
        consumables = kept;
    }

    /// <summary>The only call with analytics: the auto-shoot setting as it is when the report goes out.</summary>
    private async Task MatchOverCall(OrderedDictionary<string, object?> args)
    {
        const string function = "matchOver";
        var analytics = new OrderedDictionary<string, object?> { ["auto_shoot"] = AutoShoot() };
        var reply = await PlayfabUtils.ExecuteCloudscript<MatchOverResponse>(function, args, analytics, true);
        CheckError(reply.error);
        var flown = Require(reply.helicopters, function, "helicopters");
        var match = Require(reply.matchData, function, "matchData");
        var missions = Require(reply.missionsData, function, "missionsData");
        var kept = Require(reply.consumables, function, "consumables");
        foreach (var helicopter in flown)
        {
            UpdateHelicopter(helicopter);
        }

        UpdateCurrencies(reply.virtualCurrency);
        matchData = match;
        missionsData = missions;
        consumables = kept;
    }
}
