/*
 * Follows a raid through its calls: "getEnemies" offers opponents, "enterMatch" picks one by id
 * and "matchOver" settles the result. The order matters, since an opponent who was not offered is
 * refused. The tests look at made-up opponents, at a real player among the offers, and at a full
 * raid seen from both the attacker's and the victim's side.
 */
using System.Text.Json.Nodes;
using Korvane.PlayerData;

namespace Skyraid.Tests.Backend.Service;

/// <summary>Opponents to raid, and raids judged against the opponent as it was offered.</summary>
public sealed class OpponentTests : RunningBackendTest
{
    [Fact]
    public async Task OnAnEmptyStoreANewPlayerGetsMadeUpOpponentsWithATrainingCampFirst()
    {
        var (ticket, _) = await api.LoginAsync("lonely");

        var enemies = (await api.ResultAsync(ticket, "getEnemies"))["enemies"]!.AsArray();

        Assert.Equal(6, enemies.Count);
        // The training camp is recognised by its ftue_xp: above zero for the first opponent and
        // exactly zero for the other five.
        Assert.True(enemies[0]!["ftue_xp"]!.GetValue<int>() > 0);
        Assert.All(enemies.Skip(1), e => Assert.Equal(0, e!["ftue_xp"]!.GetValue<int>()));
        Assert.Equal(6, enemies.Select(e => e!["id"]!.GetValue<string>()).Distinct().Count());
        Assert.All(enemies, e =>
        {
            var buildings = e!["buildings"]!.AsArray();
            Assert.Contains(buildings, b => b!["id"]!.GetValue<string>() == "vault");
            // Slots refer to buildings by instance id, and an empty id marks a free slot. Each id
            // that remains must belong to a building in the same opponent's list, or the base
            // would point at nothing.
            var slotted = e["baseData"]!["slots"]!.AsArray().Select(s => s!["id"]!.GetValue<string>()).Where(id => id.Length > 0).ToList();
            Assert.All(slotted, id => Assert.Contains(buildings, b => b!["instanceId"]!.GetValue<string>() == id));
        });
    }

    [Fact]
    public async Task OtherPlayersNearTheLevelAreOfferedShowingNothingOfTheirDraws()
    {
        var (other, otherAccount) = await api.LoginAsync("neighbour");
        await api.ResultAsync(other, "getAllUserData");
        var (ticket, _) = await api.LoginAsync("raider");
        await api.ResultAsync(ticket, "getAllUserData");
        await RaidUpload.FinishTutorialAsync(api, ticket, clock.NowMs);

        var enemies = (await api.ResultAsync(ticket, "getEnemies"))["enemies"]!.AsArray();

        var neighbour = Assert.Single(enemies, e => e!["id"]!.GetValue<string>() == otherAccount)!;
        // Both seeds must read 0 in the offered copy, while the buildings still come through
        // because a raid needs them.
        Assert.Equal(0, neighbour["blueprintsData"]!["randomSeed"]!.GetValue<long>());
        Assert.Equal(0, neighbour["cratesData"]!["randomSeed"]!.GetValue<long>());
        Assert.NotEmpty(neighbour["buildings"]!.AsArray());
    }

    [Fact]
    public async Task ARaidSettlesOnlyWhatTheOfferedBaseHeldAndReachesARealVictim()
    {
        var (victim, victimAccount) = await api.LoginAsync("victim");
        var victimRecord = await api.ResultAsync(victim, "getAllUserData");
        var (ticket, _) = await api.LoginAsync("attacker");
        var record = await api.ResultAsync(ticket, "getAllUserData");
        await RaidUpload.FinishTutorialAsync(api, ticket, clock.NowMs);
        var heli = QueuedActionTests.Id(record, "heli1");
        // The reply is not used, but the call is needed: it makes the victim an offered opponent,
        // without which "enterMatch" answers InvalidEnemyId.
        await api.ResultAsync(ticket, "getEnemies");

        var entered = await api.ResultAsync(ticket, "enterMatch", new JsonObject { ["enemyId"] = victimAccount, ["helicopterId"] = heli, ["first"] = true }, clock.NowMs);
        Assert.Null(entered["error"]);
        // Puts 120,000 ms between the stamp of "enterMatch" and those of the two reports.
        clock.Advance(TimeSpan.FromMinutes(2));

        var vault = QueuedActionTests.Id(victimRecord, "vault");
        // The helicopter's damage equals the health of the victim's vault, so the honest report
        // claims just what destroying that vault takes. Both reports carry the same damage, which
        // leaves the building id as the only difference between them.
        var damage = new Dictionary<string, double> { [heli] = RaidUpload.Health(victimRecord, [vault]) };
        var invented = await api.ResultAsync(ticket, "matchOver", RaidUpload.Report(["0123456789ABCDEF"], damage), clock.NowMs);
        Assert.Equal(nameof(DataException.Code.InvalidIds), invented["error"]!.GetValue<string>());

        // The refused report must leave the match open, as this one settles the same raid without
        // entering again.
        var settled = await api.ResultAsync(ticket, "matchOver", RaidUpload.Report([vault], damage), clock.NowMs);
        Assert.Null(settled["error"]);
        Assert.Equal(heli, settled["helicopters"]!.AsArray().Single()!["instanceId"]!.GetValue<string>());
        // An empty enemyId shows that the match is closed once it has been settled.
        Assert.Equal("", settled["matchData"]!["enemyId"]!.GetValue<string>());

        // The victim's flag stays up until "checkForRealAttack" has run, and the same question
        // then answers false.
        Assert.True((await api.ResultAsync(victim, "pullInfo", new JsonObject { ["checkAttack"] = true }))["attacked"]!.GetValue<bool>());
        Assert.Null((await api.ResultAsync(victim, "checkForRealAttack", null, clock.NowMs))["error"]);
        Assert.False((await api.ResultAsync(victim, "pullInfo", new JsonObject { ["checkAttack"] = true }))["attacked"]!.GetValue<bool>());
    }

    [Fact]
    public async Task ARaidOnAnOpponentNeverOfferedIsRefused()
    {
        var (ticket, _) = await api.LoginAsync("stranger");
        var record = await api.ResultAsync(ticket, "getAllUserData");

        // The helicopter is the player's own and "getEnemies" was not called, so the opponent is
        // the only thing wrong with the request.
        var reply = await api.ResultAsync(
            ticket,
            "enterMatch",
            new JsonObject { ["enemyId"] = "0123456789ABCDEF", ["helicopterId"] = QueuedActionTests.Id(record, "heli1"), ["first"] = true },
            clock.NowMs);

        Assert.Equal(nameof(DataException.Code.InvalidEnemyId), reply["error"]!.GetValue<string>());
    }
}
