/*
 * Checks how PlayerProfileV2 fetches opponents and changes the player's name, two requests that
 * the caller waits for. Each test installs a record through FacadeWorld, scripts the backend's
 * answer, runs the call to its end and looks at the static profile: the opponent list, the names
 * on the client and server copies, and whether the network wait still shows. Failure matters as
 * much as success here, since a failed request must leave the earlier list or name in place.
 * Because that state is static, the class runs in the Engine collection.
 */
using Korvane.Backend;
using Korvane.Core.UI.Popups;
using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Tests.Game.Rules.Raid;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;

namespace Skyraid.Tests.Game.BackendClient.Functions;

[Collection("Engine")]
public sealed class OpponentsAndNameTests
{
    /// <summary>
    /// Six is the boundary: a list of six is used again without a request, while five or none leads
    /// to getEnemies.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(5, true)]
    [InlineData(0, true)]
    public void A_list_of_six_opponents_is_offered_again_and_a_shorter_one_is_asked_for_anew(int cached, bool asked)
    {
        // Declared before the overlay switches, so it is disposed after them, and the opponents
        // are set only once its record is installed.
        using var world = new FacadeWorld(Player());
        using var overlay = new OverlaySwitches();
        var previous = Opponents("old", cached);
        // With nothing cached the list is null rather than empty, which covers the state before
        // the first request.
        PlayerProfileV2.currentEnemies = cached == 0 ? null : previous;
        if (asked)
        {
            world.Backend.ExpectFunction("getEnemies", Replies.Of(new GetEnemiesResponse { enemies = Opponents("new", 6) }));
        }

        // The answer is true both for a list fetched now and for one still held.
        Assert.True(world.World.Run(PlayerProfileV2.GetEnemies()));

        Assert.Equal(asked ? Enumerable.Range(0, 6).Select(static i => "new" + i) : previous.Select(static e => e.id), PlayerProfileV2.currentEnemies!.Select(static e => e.id));
        // A request switches the overlay on and then off; using the held list never touches it, so
        // the screen does not flicker.
        Assert.Equal(asked ? [true, false] : [], overlay.Switches);
        if (asked)
        {
            // Not recorded as a player event: the target screen asks each time it opens.
            Assert.False((bool)world.Backend.Received[^1].Body["GeneratePlayStreamEvent"]!);
        }
    }

    [Fact]
    public void A_failed_request_for_opponents_answers_false_and_keeps_the_list_before()
    {
        using var world = new FacadeWorld(Player());
        var previous = Opponents("old", 2);
        PlayerProfileV2.currentEnemies = previous;
        // The backend answers with an error, which GetEnemies turns into false and a log line
        // instead of an exception.
        world.Backend.ExpectFunction("getEnemies", static _ => FakeBackend.Error(1123, "ServiceUnavailable", "later"));

        Assert.False(world.World.Run(PlayerProfileV2.GetEnemies()));

        // The very same list object must remain, not a copy or an empty one.
        Assert.Same(previous, PlayerProfileV2.currentEnemies);
        Assert.False(UINetworkWait.IsShowing);
        Assert.Contains(world.World.LogLines, static l => l.StartsWith("the opponents could not be loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void Opponents_are_asked_for_only_once_every_queued_action_has_gone_out_with_input_blocked_meanwhile()
    {
        using var world = new FacadeWorld(Player());
        var inFront = new TaskCompletionSource<HttpResponseMessage>();
        // The currency call is held unanswered, so the queue cannot empty until the test completes
        // inFront.
        world.Backend.ExpectHeldFunction("convertCurrency", inFront.Task);
        world.Backend.ExpectFunction("getEnemies", Replies.Of(new GetEnemiesResponse { enemies = Opponents("new", 6) }));
        PlayerProfileV2.ConvertCurrency("SC", 100);

        var asking = PlayerProfileV2.GetEnemies();
        // A full second of frames gives getEnemies the chance to go out too early, which the next
        // check would catch.
        world.World.RunSeconds(1);

        Assert.Equal(["convertCurrency"], world.Sent);
        Assert.True(UINetworkWait.IsShowing);
        // The reply repeats the client copy's balances as they are after the conversion, so the
        // backend agrees with the change already made there.
        inFront.SetResult(FakeBackend.FunctionResult("convertCurrency", Replies.Of(new SimpleCurrencyResponse { virtualCurrency = Replies.Balances(PlayerProfileV2.client) })));
        Assert.True(world.World.Run(asking));
        Assert.Equal(["convertCurrency", "getEnemies"], world.Sent);
        Assert.False(UINetworkWait.IsShowing);
    }

    [Fact]
    public void An_accepted_name_renames_both_copies_at_once_and_tells_the_screens_once()
    {
        using var world = new FacadeWorld(Player());
        world.Backend.ExpectFunction("changePlayerName", """{"name":"Rotor Rita"}""");
        var heard = 0;
        void Heard() => heard++;
        // Without the immediate call on subscribing, heard stays 0 until the rename itself raises
        // the event.
        PlayerDataChange.Subscribe(PlayerDataEvent.PROFILE, Heard, invokeImmediate: false);
        try
        {
            world.World.Run(PlayerProfileV2.ChangePlayerName(" Rotor Rita "));

            Assert.Equal(("Rotor Rita", "Rotor Rita", 1), (PlayerProfileV2.client.name, PlayerProfileV2.server.name, heard));
            // The name goes up with its spaces as typed, although both copies end with the trimmed
            // name that the reply holds.
            Assert.StartsWith("{\"name\":\" Rotor Rita \",\"sessionTicket\"", world.Backend.Received[^1].Parameters, StringComparison.Ordinal);
            Assert.False(UINetworkWait.IsShowing);
        }
        finally
        {
            // The subscription is static and would outlive this test, so it is removed even when a
            // check fails.
            PlayerDataChange.UnSubscribe(PlayerDataEvent.PROFILE, Heard);
        }
    }

    /// <summary>
    /// Only name_taken and InvalidSize have a code of their own. Other errors give Unknown, as do a
    /// missing name and a failed request; an empty error still counts as a refusal, even with a
    /// name beside it.
    /// </summary>
    public static TheoryData<string, Func<FakeCall, HttpResponseMessage>, DataException.Code> NameRefusals() => new()
    {
        { "taken", static _ => FakeBackend.FunctionResult("changePlayerName", """{"error":"name_taken"}"""), DataException.Code.NameTaken },
        { "of the wrong size", static _ => FakeBackend.FunctionResult("changePlayerName", """{"error":"InvalidSize"}"""), DataException.Code.InvalidName },
        { "an empty error", static _ => FakeBackend.FunctionResult("changePlayerName", """{"error":"","name":"Ace"}"""), DataException.Code.Unknown },
        { "another error", static _ => FakeBackend.FunctionResult("changePlayerName", """{"error":"Banned"}"""), DataException.Code.Unknown },
        { "no name and no error", static _ => FakeBackend.FunctionResult("changePlayerName", "{}"), DataException.Code.Unknown },
        { "the backend unreachable", static _ => FakeBackend.Error(1123, "ServiceUnavailable", "later"), DataException.Code.Unknown },
    };

    [Theory]
    [MemberData(nameof(NameRefusals))]
    public void A_refused_name_fails_with_the_refusal_the_backend_named_and_leaves_both_copies_named_as_before(
        string what, Func<FakeCall, HttpResponseMessage> answer, DataException.Code code)
    {
        // Named before the world is made, because FacadeWorld installs a clone of the record and a
        // later change would not reach it.
        var player = Player();
        player.name = "Old Sparrow";
        using var world = new FacadeWorld(player);
        world.Backend.ExpectFunction("changePlayerName", answer);

        var refusal = Assert.IsType<DataException>(world.World.Failure(PlayerProfileV2.ChangePlayerName("Ace")));

        // Compared through Assert.True so that a failure shows which refusal it was.
        Assert.True(code == refusal.code, what);
        Assert.Empty(refusal.extras);
        Assert.Equal(("Old Sparrow", "Old Sparrow"), (PlayerProfileV2.client.name, PlayerProfileV2.server.name));
        Assert.False(UINetworkWait.IsShowing);
    }

    private static List<EnemyData> Opponents(string prefix, int count) =>
        [.. Enumerable.Range(0, count).Select(i => RaidFixture.Opponent(prefix + i))];
}
