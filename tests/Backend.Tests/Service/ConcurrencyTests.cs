/*
 * Fires many API calls at once at a backend running on a manual clock and checks the outcome. For
 * one player, the same conversions are replayed one by one through the local rules, and the stored
 * record must equal that replay. For several players, each must see just their own conversion.
 */
using System.Text.Json.Nodes;

namespace Skyraid.Tests.Backend.Service;

/// <summary>Calls of one player are judged one at a time: many at once end exactly as the same calls one after the other.</summary>
public sealed class ConcurrencyTests : IAsyncLifetime
{
    private const int Calls = 50;

    private readonly ManualClock clock = new();
    private RunningBackend backend = null!;
    private ApiClient api = null!;

    public async Task InitializeAsync()
    {
        backend = await RunningBackend.StartAsync(clock);
        api = new ApiClient(backend.Client);
    }

    public async Task DisposeAsync() => await backend.DisposeAsync();

    [Fact]
    public async Task FiftyCallsAtOnceOnOnePlayerEndWithTheSerialResult()
    {
        var (ticket, _) = await api.LoginAsync("hammered");
        var loaded = await api.ResultAsync(ticket, "getAllUserData");
        // One fixed time serves the calls and the replay, so both are judged at the same moment.
        var now = clock.NowMs;

        // Each conversion costs one gold for ten cash, so every lost or doubled one shows in both balances.
        var replies = await Task.WhenAll(Enumerable.Range(0, Calls).Select(_ =>
            api.ResultAsync(ticket, "convertCurrency", new JsonObject { ["currency"] = "SC", ["amount"] = 10 }, now)));

        Assert.All(replies, reply => Assert.Null(reply["error"]));
        var serial = LocalRules.Record(loaded);
        for (var i = 0; i < Calls; i++)
        {
            serial.Apply(LocalRules.Context(serial, now), player => player.ConvertCurrency("SC", 10));
        }

        var stored = LocalRules.Record(await api.ResultAsync(ticket, "getAllUserData"));
        // Taking over the replay's time leaves that field out of the comparison.
        stored.time = serial.time;
        Assert.Equal(serial.ToJson(), stored.ToJson());
        // Each reply must show a different balance: from a start of H, the 50 calls leave H-1 down
        // to H-50, each once. Both sides are sorted because the calls may be judged in any order.
        Assert.Equal(
            Enumerable.Range(0, Calls).Select(i => serial.HC + Calls - i - 1).Order(),
            replies.Select(r => (long)r["virtualCurrency"]!["HC"]!.GetValue<int>()).Order());
    }

    [Fact]
    public async Task DifferentPlayersAreServedSideBySide()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => api.LoginAsync("player-" + i)));

        var replies = await Task.WhenAll(players.Select(p =>
            api.ResultAsync(p.ticket, "convertCurrency", new JsonObject { ["currency"] = "SC", ["amount"] = 10 }, clock.NowMs)));

        // 1010 is the starting 1000 plus the player's own 10.
        Assert.All(replies, reply => Assert.Equal(1010, reply["virtualCurrency"]!["SC"]!.GetValue<int>()));
    }
}
