using System.Text.Json.Nodes;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Raid;
using Skyraid.Backend.Functions.Duties;
using Skyraid.Backend.Storage;

namespace Skyraid.Tests.Backend.Service;

/// <summary>
/// A raid pays only what its flights can prove: the damage they report, the time on the backend's own clock since
/// the raid's first flight, and the decor such a raid can break; the training camp pays once per tutorial raid.
/// A report beyond that is refused and changes nothing, and the genuine report of the same raid still pays.
/// </summary>
public sealed class RaidReportTests : RunningBackendTest
{
    private static readonly TimeSpan LongRaid = TimeSpan.FromMinutes(10);

    [Theory]
    [InlineData("no flight")]
    [InlineData("short of damage")]
    [InlineData("stamped back")]
    [InlineData("endless decor")]
    [InlineData("decor beyond the islands")]
    [InlineData("decor too fast")]
    public async Task AReportTheRaidCannotProveIsRefusedAndTheGenuineOneStillPays(string forgery)
    {
        // A stamp a few seconds back, after the player's last action, is one the backend takes for the game's own judging time.
        var raid = await EnterAsync("forger-" + forgery, forgery == "stamped back" ? TimeSpan.FromSeconds(9) : TimeSpan.Zero);
        var all = RaidUpload.Standing(raid.Opponent);
        var health = RaidUpload.Health(raid.Opponent, all);
        // The islands hold more decor than the loot table rolls for; a raid that breaks it all claims every piece.
        var most = DecorSpots.All.Count;
        Assert.True(most > LocalRules.Data.TitleData.dropChances.max_count);
        var (wait, report) = forgery switch
        {
            "no flight" => (LongRaid, RaidUpload.Report(all, new Dictionary<string, double>())),
            "short of damage" => (LongRaid, RaidUpload.Report(all, new Dictionary<string, double> { [raid.Helicopter] = health - 1 })),
            "stamped back" => (TimeSpan.Zero, RaidUpload.Destroying(raid.Opponent, all.Take(5).ToList(), raid.Helicopter)),
            "endless decor" => (TimeSpan.FromMilliseconds(500), RaidUpload.Destroying(raid.Opponent, [], raid.Helicopter, int.MaxValue)),
            "decor beyond the islands" => (LongRaid, RaidUpload.Destroying(raid.Opponent, all, raid.Helicopter, most + 1)),
            _ => (TimeSpan.FromSeconds(1), RaidUpload.Destroying(raid.Opponent, [], raid.Helicopter, RaidReport.DecorBurst + RaidReport.MostDecorPerSecond + 1)),
        };
        clock.Advance(wait);

        var refused = await api.ResultAsync(raid.Ticket, "matchOver", report, clock.NowMs);

        Assert.Equal(nameof(DataException.Code.InvalidIds), refused["error"]?.GetValue<string>());
        Assert.Equal(raid.Stored, Stored(raid.Account));
        clock.Advance(LongRaid);
        await SettlesPayingAsync(raid, RaidUpload.Destroying(raid.Opponent, all, raid.Helicopter, most));
    }

    [Fact]
    public async Task TheUploadedTotalsAreNotReadTheShareIsWhatTheDestroyedBuildingsHeld()
    {
        var (victim, victimAccount) = await api.LoginAsync("victim");
        var victimRecord = await api.ResultAsync(victim, "getAllUserData");
        var (ticket, _) = await api.LoginAsync("boaster");
        await api.ResultAsync(ticket, "getAllUserData");
        await RaidUpload.FinishTutorialAsync(api, ticket, clock.NowMs);
        await api.ResultAsync(ticket, "getEnemies");
        var heli = QueuedActionTests.Id(await api.ResultAsync(ticket, "getAllUserData"), "heli1");
        Assert.Null((await EnterMatchAsync(ticket, victimAccount, heli, first: true, clock.NowMs))["error"]);
        var entered = await api.ResultAsync(ticket, "getAllUserData");
        clock.Advance(LongRaid);

        // The upload claims the whole base (a share of 1, its totals alike) for one building's fall.
        var shop = QueuedActionTests.Id(victimRecord, "shop");
        var settled = await api.ResultAsync(ticket, "matchOver", RaidUpload.Destroying(victimRecord, [shop], heli), clock.NowMs);

        Assert.Null(settled["error"]);
        var share = RaidUpload.Health(victimRecord, [shop]) / RaidUpload.Health(victimRecord, RaidUpload.Standing(victimRecord));
        var recorded = Assert.Single(backend.Database.Read(connection => RaidStore.Of(connection, null, victimAccount)));
        Assert.Equal(share, recorded.Share, 5);
        Assert.Equal(entered["SC"]!.GetValue<long>(), settled["virtualCurrency"]!["SC"]!.GetValue<long>());
        Assert.Equal(entered["FL"]!.GetValue<long>(), settled["virtualCurrency"]!["FL"]!.GetValue<long>());
    }

    [Fact]
    public async Task ANewRaidOverAnAbandonedOneIsTimedFromItsOwnFirstFlight()
    {
        var raid = await EnterAsync("quitter", TimeSpan.Zero);
        var all = RaidUpload.Standing(raid.Opponent);

        // The first raid is left without a report, long enough ago for the helicopter to be repaired.
        clock.Advance(TimeSpan.FromHours(12));
        Assert.Null((await EnterMatchAsync(raid.Ticket, raid.EnemyId, raid.Helicopter, first: true, clock.NowMs))["error"]);
        var entered = raid with { Record = await api.ResultAsync(raid.Ticket, "getAllUserData"), Stored = Stored(raid.Account) };
        var hasty = await api.ResultAsync(raid.Ticket, "matchOver", RaidUpload.Destroying(raid.Opponent, all, raid.Helicopter), clock.NowMs);

        Assert.Equal(nameof(DataException.Code.InvalidIds), hasty["error"]?.GetValue<string>());
        Assert.Equal(entered.Stored, Stored(raid.Account));
        clock.Advance(LongRaid);
        await SettlesPayingAsync(entered, RaidUpload.Destroying(raid.Opponent, all, raid.Helicopter));
    }

    [Fact]
    public async Task ALaterFlightJoinsOnlyTheRaidsOwnOpponent()
    {
        var raid = await EnterAsync("wanderer", TimeSpan.Zero);
        var second = await GiveSecondHelicopterAsync(raid.Account);
        var other = (await api.ResultAsync(raid.Ticket, "getEnemies"))["enemies"]!.AsArray()
            .Select(static e => e!["id"]!.GetValue<string>())
            .First(id => id != raid.EnemyId);
        var before = Stored(raid.Account);

        var astray = await EnterMatchAsync(raid.Ticket, other, second, first: false, clock.NowMs);

        Assert.Equal(nameof(DataException.Code.InvalidEnemyId), astray["error"]?.GetValue<string>());
        Assert.Equal(before, Stored(raid.Account));
        var joined = await EnterMatchAsync(raid.Ticket, raid.EnemyId, second, first: false, clock.NowMs);
        Assert.Null(joined["error"]);
        Assert.Equal([raid.Helicopter, second], joined["matchData"]!["usedHelis"]!.AsArray().Select(static h => h!.GetValue<string>()));
    }

    [Fact]
    public async Task TheTrainingCampPaysOnceAtEachOfTheTutorialsRaidSteps()
    {
        var (ticket, account) = await api.LoginAsync("recruit");
        var record = await api.ResultAsync(ticket, "getAllUserData");
        var heli = QueuedActionTests.Id(record, "heli1");

        var (camp, first) = await RaidCampAsync(ticket, heli);
        Assert.True(first["error"] is null, first.ToJsonString());
        Assert.Equal(LocalRules.Data.Opponents.tutorialXp, first["helicopters"]!.AsArray().Single()!["xp"]!.GetValue<int>());
        var paid = Stored(account);

        // Still at the first raid step: the camp kept from the last list may not be raided again, nor is it offered.
        Assert.Equal(nameof(DataException.Code.InvalidEnemyId), (await EnterMatchAsync(ticket, camp, heli, first: true, clock.NowMs))["error"]?.GetValue<string>());
        Assert.Equal(paid, Stored(account));
        Assert.Null(await CampOfferedAsync(ticket));

        // The next step is no raid; the one after is, and it pays once more.
        await api.ResultAsync(ticket, "nextFtueStep", null, clock.NowMs);
        Assert.Null(await CampOfferedAsync(ticket));
        await api.ResultAsync(ticket, "nextFtueStep", null, clock.NowMs);
        Assert.Null((await RaidCampAsync(ticket, heli)).reply["error"]);

        // A profile started over plays its tutorial, and its first raid, again.
        await api.ResultAsync(ticket, "resetProfile");
        await api.ResultAsync(ticket, "getAllUserData");
        Assert.NotNull(await CampOfferedAsync(ticket));
    }

    [Fact]
    public async Task TheTutorialsFirstRaidsLeaveRoomInTheFuelVaultForTheFuelPump()
    {
        var (ticket, _) = await api.LoginAsync("saver");
        var heli = QueuedActionTests.Id(await api.ResultAsync(ticket, "getAllUserData"), "heli1");
        Assert.Null((await RaidCampAsync(ticket, heli)).reply["error"]);
        await api.ResultAsync(ticket, "nextFtueStep", null, clock.NowMs);
        await api.ResultAsync(ticket, "nextFtueStep", null, clock.NowMs);

        var second = (await RaidCampAsync(ticket, heli)).reply;

        Assert.True(second["error"] is null, second.ToJsonString());
        var vault = (Catalog.VaultData)LocalRules.Data.Catalog.buildings["vault"];
        var capacity = vault.GetUpgrade<Catalog.VaultData.VaultUpgrade>(0).fl_capacity;
        Assert.True(second["virtualCurrency"]!["FL"]!.GetValue<long>() < capacity, second["virtualCurrency"]!.ToJsonString());
    }

    [Fact]
    public async Task AtTheMissionsStepTheTrainingCampStaysUntilTheMissionIsDone()
    {
        var (ticket, _) = await api.LoginAsync("cadet");
        var record = await api.ResultAsync(ticket, "getAllUserData");
        var heli = QueuedActionTests.Id(record, "heli1");
        while (record["ftueStep"]!.GetValue<int>() < (int)FTUE_STEP.Missions)
        {
            record = await api.ResultAsync(ticket, "nextFtueStep", null, clock.NowMs);
        }

        await api.ResultAsync(ticket, "getNewMissions", new JsonObject { ["resetSlot"] = -1 }, clock.NowMs);

        // The tutorial's first mission asks for two victories: the first leaves the camp there, with nothing to repair.
        var first = (await RaidCampAsync(ticket, heli)).reply;
        Assert.True(first["error"] is null, first.ToJsonString());
        Assert.Equal(0, first["helicopters"]!.AsArray().Single()!["recoveryTime"]!.GetValue<long>());
        Assert.NotNull(await CampOfferedAsync(ticket));

        Assert.Null((await RaidCampAsync(ticket, heli)).reply["error"]);
        Assert.Null(await CampOfferedAsync(ticket));
    }

    [Fact]
    public async Task ATrainingCampRaidWhoseStepMovedOnIsNotPaid()
    {
        var (ticket, account) = await api.LoginAsync("truant");
        var record = await api.ResultAsync(ticket, "getAllUserData");
        var heli = QueuedActionTests.Id(record, "heli1");
        var camp = (await CampOfferedAsync(ticket))!;
        Assert.Null((await EnterMatchAsync(ticket, camp["id"]!.GetValue<string>(), heli, first: true, clock.NowMs))["error"]);
        await api.ResultAsync(ticket, "nextFtueStep", null, clock.NowMs);
        var moved = Stored(account);
        clock.Advance(LongRaid);

        var late = await api.ResultAsync(ticket, "matchOver", RaidUpload.Destroying(camp, RaidUpload.Standing(camp), heli), clock.NowMs);

        Assert.Equal(nameof(DataException.Code.InvalidEnemyId), late["error"]?.GetValue<string>());
        Assert.Equal(moved, Stored(account));
    }

    /// <summary>
    /// A player past the tutorial who, a while after the list came, entered a raid on a made-up opponent with a
    /// stamp <paramref name="stampedBack"/> before the backend's time; and the record just after.
    /// </summary>
    private async Task<Raid> EnterAsync(string device, TimeSpan stampedBack)
    {
        var (ticket, account) = await api.LoginAsync(device);
        var fresh = await api.ResultAsync(ticket, "getAllUserData");
        await RaidUpload.FinishTutorialAsync(api, ticket, clock.NowMs);
        var opponent = (await api.ResultAsync(ticket, "getEnemies"))["enemies"]!.AsArray()
            .First(static e => e!["id"]!.GetValue<string>().StartsWith("bot", StringComparison.Ordinal))!;
        var heli = QueuedActionTests.Id(fresh, "heli1");
        var enemyId = opponent["id"]!.GetValue<string>();
        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Null((await EnterMatchAsync(ticket, enemyId, heli, first: true, clock.NowMs - (long)stampedBack.TotalMilliseconds))["error"]);
        return new Raid(ticket, account, enemyId, opponent, heli, await api.ResultAsync(ticket, "getAllUserData"), Stored(account));
    }

    /// <summary>Settles the raid with its genuine report, which pays the base's loot.</summary>
    private async Task SettlesPayingAsync(Raid raid, JsonObject report)
    {
        var settled = await api.ResultAsync(raid.Ticket, "matchOver", report, clock.NowMs);

        Assert.True(settled["error"] is null, settled.ToJsonString());
        var wealth = static (JsonNode c) => c["SC"]!.GetValue<long>() + c["FL"]!.GetValue<long>();
        Assert.True(wealth(settled["virtualCurrency"]!) > wealth(raid.Record));
    }

    private Task<JsonObject> EnterMatchAsync(string ticket, string enemyId, string helicopter, bool first, long stamp) =>
        api.ResultAsync(ticket, "enterMatch", new JsonObject { ["enemyId"] = enemyId, ["helicopterId"] = helicopter, ["first"] = first }, stamp);

    private async Task<JsonNode?> CampOfferedAsync(string ticket) =>
        (await api.ResultAsync(ticket, "getEnemies"))["enemies"]!.AsArray().FirstOrDefault(static e => e!["ftue_xp"]!.GetValue<int>() > 0);

    /// <summary>Raids the offered training camp to the ground, as the tutorial's raid does.</summary>
    private async Task<(string camp, JsonObject reply)> RaidCampAsync(string ticket, string helicopter)
    {
        var camp = (await CampOfferedAsync(ticket))!;
        var id = camp["id"]!.GetValue<string>();
        Assert.Null((await EnterMatchAsync(ticket, id, helicopter, first: true, clock.NowMs))["error"]);
        clock.Advance(LongRaid);
        var settled = await api.ResultAsync(ticket, "matchOver", RaidUpload.Destroying(camp, RaidUpload.Standing(camp), helicopter), clock.NowMs);
        return (id, settled);
    }

    /// <summary>Adds a helicopter to the stored record as another process would, and answers its instance id.</summary>
    private async Task<string> GiveSecondHelicopterAsync(string account)
    {
        var stored = Stored(account);
        var record = JsonNode.Parse(stored.Record)!;
        record["helicopters"]!.AsArray().Add(new JsonObject { ["id"] = "heli2", ["instanceId"] = "0000000000000002", ["xp"] = 0, ["level"] = 0, ["recoveryTime"] = 0 });
        Assert.True(await backend.Database.WriteAsync((connection, transaction) =>
            PlayerStore.Save(connection, transaction, account, record.ToJsonString(), stored.Version, 1, stored.LastNow)));
        return "0000000000000002";
    }

    /// <summary>The player's record as stored, with its count of writes: a refused call leaves both.</summary>
    private StoredPlayer Stored(string account) => backend.Database.Read(connection => PlayerStore.Load(connection, null, account))!;

    private sealed record Raid(string Ticket, string Account, string EnemyId, JsonNode Opponent, string Helicopter, JsonObject Record, StoredPlayer Stored);
}
