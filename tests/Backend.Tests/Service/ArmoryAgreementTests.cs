using System.Text.Json.Nodes;
using Korvane.PlayerData;
using Skyraid.Platform.Serialization;

namespace Skyraid.Tests.Backend.Service;

/// <summary>
/// The armory's openings judged on both sides: each way of opening a crate of the shipped data draws the same
/// items from the same seed in the game's rule and in the backend, and a record from before a crate kind was added
/// gets that kind's entry when it is next loaded.
/// </summary>
public sealed class ArmoryAgreementTests : RunningBackendTest
{
    public static TheoryData<string, int, Action<PlayerDataClient>> Modes => new()
    {
        // A new player's free openings are all due.
        { "free_time", 0, static _ => { } },
        { "free_count", 1, static p => p.cratesData.crates[1].opened = 30 },
        { "owned", 2, static p => p.cratesData.crates[2].owned = 2 },
        { "single", 1, static _ => { } },
        { "multi", 2, static p => p.HC = 5000 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public async Task EachWayOfOpeningDrawsTheSameItemsFromTheSeedOnBothSides(string mode, int id, Action<PlayerDataClient> state)
    {
        var player = await TwoSidedPlayer.StartAsync(backend, api, clock, "armory-" + mode);
        player.Edited(state);
        var seed = player.Record["cratesData"]!["randomSeed"]!.GetValue<long>();
        clock.Advance(TimeSpan.FromSeconds(5));

        var move = new PlayerMove("buyArmoryCrate", new JsonObject { ["id"] = id, ["mode"] = mode }, p => p.BuyArmoryCrate(id, mode));
        var disagreement = await player.ActAsync(move, clock.NowMs);

        Assert.Null(disagreement);
        Assert.NotEqual(seed, player.Record["cratesData"]!["randomSeed"]!.GetValue<long>());
    }

    [Fact]
    public async Task ARecordWithFewerCratesThanTheArmoryIsStoredWithTheMissingKindsAndTheOthersAsTheyWere()
    {
        var (ticket, account) = await api.LoginAsync("armory-grew");
        await api.ResultAsync(ticket, "getAllUserData");
        Edit(account, static p =>
        {
            p.cratesData.crates = p.cratesData.crates[..1];
            p.cratesData.crates[0].opened = 12;
        });

        var loaded = LocalRules.Record(await api.ResultAsync(ticket, "getAllUserData"));

        var stored = Stored(account);
        Assert.Equal(3, loaded.cratesData.crates.Length);
        Assert.Equal(JsonUtility.ToJson(loaded.cratesData), JsonUtility.ToJson(stored.cratesData));
        Assert.Equal(12, stored.cratesData.crates[0].opened);

        // The new kinds start as a new player's: their free openings due, not daily-limited.
        Assert.All(stored.cratesData.crates[1..], static c => Assert.Equal((0, 0, 1L, 0L), (c.owned, c.opened, c.freeOpenTime, c.resetTime)));
        var opened = await api.ResultAsync(ticket, "buyArmoryCrate", new JsonObject { ["id"] = 2, ["mode"] = "free_time" }, clock.NowMs);
        Assert.Null(opened["error"]);
    }

    [Fact]
    public async Task AQueuedCallOnARecordWithFewerCratesOpensTheNewKind()
    {
        var (ticket, account) = await api.LoginAsync("armory-queued");
        await api.ResultAsync(ticket, "getAllUserData");
        Edit(account, static p => p.cratesData.crates = []);

        var opened = await api.ResultAsync(ticket, "buyArmoryCrate", new JsonObject { ["id"] = 1, ["mode"] = "free_time" }, clock.NowMs);

        Assert.Null(opened["error"]);
        var crates = Stored(account).cratesData.crates;
        Assert.Equal(3, crates.Length);

        // The first kind is the daily one again, its day started by the call.
        Assert.True(crates[0].resetTime > clock.NowMs);
        Assert.True(crates[1].freeOpenTime > clock.NowMs);
    }

    private PlayerDataClient Stored(string account) => StoredRecord.Read(backend, account);

    private void Edit(string account, Action<PlayerDataClient> edit) => StoredRecord.Edit(backend, account, edit);
}
