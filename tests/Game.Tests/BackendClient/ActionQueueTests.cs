/*
 * Tests the queue in PlayerDataServer that sends the player's actions to the backend one by one
 * and merges each reply into the server copy. Each test resets the engine, calls Begin for a
 * logged-in world, scripts the fake backend's answers, queues calls, starts ApiLoop and then runs
 * frames, since nothing moves without them. The results are read from the copy itself, from the
 * calls the backend received and from the two event records, ended and reloads.
 */
using System.Net;
using Korvane.Backend;
using Korvane.Functions;
using Korvane.PlayerData;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.BackendClient;

[Collection("Engine")]
public sealed class ActionQueueTests : IDisposable
{
    /// <summary>
    /// One entry per OnQueueEnded with the flag it passed, so an empty list means that the event
    /// was not raised.
    /// </summary>
    private readonly List<bool> ended = [];
    private BackendWorld world = null!;
    private PlayerDataServer server = null!;
    /// <summary>
    /// Counts OnCloudScriptError, the event by which the queue asks for a reload.
    /// </summary>
    private int reloads;

    /// <summary>The server functions called since the login, in order.</summary>
    private IEnumerable<string?> Sent => world.Backend.Functions.Skip(1);

    [Fact]
    public void Calls_go_out_one_at_a_time_in_order_each_after_the_reply_before_it_was_merged()
    {
        Skyraid.Platform.Engine.Reset();
        Begin();
        // The answer callback runs when the request arrives, so the cash it notes tells whether
        // the reply before was already merged: 7 from Begin, then 100, then 250. Had the calls
        // overlapped, 7 would appear more than once.
        var cashWhenSent = new List<long>();
        world.Backend.ExpectFunction("collectMineCurrency", _ => Answer(Replies.Mine(100)));
        world.Backend.ExpectFunction("collectMineCurrency", _ => Answer(Replies.Mine(250)));
        world.Backend.ExpectFunction("startClearSlot", _ => Answer(Replies.Clearing(240, cleaningId: 0)));
        server.Queue(ServerFunctions.CollectMineCurrency, "m1");
        server.Queue(ServerFunctions.CollectMineCurrency, "m1");
        server.Queue(ServerFunctions.StartClearSlot, 0);

        server.ApiLoop();
        world.RunSeconds(0.5);

        Assert.Equal(["collectMineCurrency", "collectMineCurrency", "startClearSlot"], Sent);
        Assert.Equal([7L, 100, 250], cashWhenSent);
        Assert.Equal((240L, 0, 0), (server.SC, server.baseData.cleaningId, server.QueuedCalls));
        Assert.Equal([false], ended);

        HttpResponseMessage Answer(string reply)
        {
            cashWhenSent.Add(server.SC);
            var name = world.Backend.Received[^1].Function!;
            return FakeBackend.FunctionResult(name, reply);
        }
    }

    /// <summary>
    /// Each row holds a label for the assert message, a builder that turns the function name into
    /// the failing answer, and the number of reloads expected. The first four rows ask for one
    /// reload and the last three for none, though the queue is dropped in all of them.
    /// </summary>
    public static TheoryData<string, Func<string, HttpResponseMessage>, int> Failures() => new()
    {
        { "backend fault", static f => FakeBackend.Error(1110, "InternalServerError", "the backend failed", HttpStatusCode.InternalServerError), 1 },
        { "script fault", static f => FakeBackend.ScriptError(f, "JavascriptException"), 1 },
        { "storage fault in the script", static f => FakeBackend.ScriptError(f, "CloudScriptAPIRequestError"), 1 },
        { "refusal in the reply", static f => FakeBackend.FunctionResult(f, Replies.Clearing(50, 0, error: "FogLockedArea")), 1 },
        { "unknown account", static _ => FakeBackend.Error(1001, "AccountNotFound", "User not found"), 0 },
        { "service unavailable", static _ => FakeBackend.Error(1123, "ServiceUnavailable", "later"), 0 },
        { "reply without the base it merges", static f => FakeBackend.FunctionResult(f, Replies.Without(Replies.Clearing(50, 0), "baseData")), 0 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_call_drops_itself_and_every_call_behind_it_and_only_faults_and_refusals_ask_for_a_reload(
        string what, Func<string, HttpResponseMessage> answer, int reloadsAsked)
    {
        Skyraid.Platform.Engine.Reset();
        Begin();
        // This call succeeds, so its 100 cash must outlast the failure behind it.
        world.Backend.ExpectFunction("collectMineCurrency", Replies.Mine(100));
        world.Backend.ExpectFunction("startClearSlot", _ => answer("startClearSlot"));
        var baseBefore = server.baseData;
        server.Queue(ServerFunctions.CollectMineCurrency, "m1");
        server.Queue(ServerFunctions.StartClearSlot, 1);
        // No answer is scripted for this call because it must be dropped unsent.
        server.Queue(ServerFunctions.StartClearFog);

        server.ApiLoop();
        world.RunSeconds(0.5);

        Assert.Equal(["collectMineCurrency", "startClearSlot"], Sent);
        // Some failing replies carry 50 cash and a base of their own. Cash still at 100 and the
        // very same baseData object show that nothing of a failed reply was merged.
        Assert.True((100L, true, 0) == (server.SC, ReferenceEquals(baseBefore, server.baseData), server.QueuedCalls), what);
        Assert.True(reloadsAsked == reloads, what);

        // With no one stopping the copy, the drain follows the failure, so the client copy is rolled back to this one.
        Assert.Equal([false], ended);
        Assert.Contains(world.LogLines, static l => l.StartsWith("a backend call failed", StringComparison.Ordinal));
    }

    [Fact]
    public void From_five_queued_calls_on_every_further_one_asks_to_block_input_and_none_before()
    {
        Skyraid.Platform.Engine.Reset();
        Begin();
        var limits = 0;
        server.OnQueueLimitReached += () => limits++;

        var counts = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            server.Queue(ServerFunctions.CheckForFakeAttack);
            counts.Add(limits);
        }

        // The first four calls raise nothing; the fifth and the sixth raise the event once each,
        // so it repeats for as long as the queue stays that long.
        Assert.Equal([0, 0, 0, 0, 1, 2], counts);
        server.StopApiLoop();
    }

    [Fact]
    public void Offline_calls_wait_with_the_time_they_were_queued_at_and_go_out_in_order_once_connected()
    {
        Skyraid.Platform.Engine.Reset();
        Begin();
        var connected = false;
        // The hook is static and outlives the test; disposing the world sets it back to connected.
        PlayerDataServer.IsConnected = () => connected;
        PlayfabTime.Timestamp = 1_700_000_000_000;
        server.Queue(ServerFunctions.StartClearSlot, 2);
        server.Queue(ServerFunctions.StartClearFog);
        server.ApiLoop();
        world.RunSeconds(3);
        Assert.Empty(Sent);

        world.Backend.ExpectFunction("startClearSlot", Replies.Clearing(100, 2));
        world.Backend.ExpectFunction("startClearFog", Replies.Clearing(90, 2));
        connected = true;
        world.RunSeconds(0.5);

        Assert.Equal(["startClearSlot", "startClearFog"], Sent);
        var times = world.Backend.Received.Skip(1).Select(static c => (long)c.ParameterObject["client_time"]!);
        // Three seconds passed offline, so a time taken on sending would be about
        // 1,700,000,003,000. The unchanged value shows that it was fixed on queueing.
        Assert.Equal([1_700_000_000_000L, 1_700_000_000_000L], times);
        // StartClearFog was queued without arguments, so the body shows just client_time and the
        // fields that a pullInfo call carries as well. The text is compared whole, so the order of
        // the fields counts too.
        Assert.Equal(
            """{"client_time":1700000000000,"sessionTicket":"","version":"_3","analytics":null,"app_version":"9.9.9"}""",
            world.Backend.Received[^1].Parameters);
    }

    [Fact]
    public void A_stop_while_a_call_is_in_flight_still_merges_its_reply_but_sends_nothing_behind_it_and_ends_no_queue()
    {
        Skyraid.Platform.Engine.Reset();
        Begin();
        var reply = new TaskCompletionSource<HttpResponseMessage>();
        // The held reply keeps the first call in flight until the test releases it, with the
        // second still waiting behind it.
        world.Backend.ExpectHeldFunction("collectMineCurrency", reply.Task);
        server.Queue(ServerFunctions.CollectMineCurrency, "m1");
        server.Queue(ServerFunctions.CollectMineCurrency, "m1");
        server.ApiLoop();
        world.RunSeconds(0.1);
        var drained = server.WaitForQueue();

        server.StopApiLoop();
        reply.SetResult(FakeBackend.FunctionResult("collectMineCurrency", Replies.Mine(100)));
        // The released reply returns through other threads in real time, so a fixed number of
        // frames could be too few.
        world.RunUntil(() => server.SC == 100);
        world.RunSeconds(0.5);

        Assert.Equal((100L, 0), (server.SC, server.QueuedCalls));
        Assert.Equal(["collectMineCurrency"], Sent);
        Assert.Empty(ended);
        // A stop also releases whoever waits for the queue, without an error, even though
        // OnQueueEnded stays silent.
        Assert.True(drained.IsCompletedSuccessfully);
    }

    [Fact]
    public void Waiting_for_the_queue_ends_at_once_when_it_is_empty_and_otherwise_only_after_its_last_call()
    {
        Skyraid.Platform.Engine.Reset();
        Begin();
        Assert.True(server.WaitForQueue().IsCompletedSuccessfully);
        var reply = new TaskCompletionSource<HttpResponseMessage>();
        world.Backend.ExpectHeldFunction("checkForFakeAttack", reply.Task);
        server.Queue(ServerFunctions.CheckForFakeAttack);
        server.ApiLoop();

        var drained = server.WaitForQueue();
        world.RunSeconds(1);
        // The only call has already been sent, so the wait covers the call in flight and not just
        // those still queued.
        Assert.False(drained.IsCompleted);

        reply.SetResult(FakeBackend.FunctionResult("checkForFakeAttack", Replies.Of(new Korvane.Json.UpdateBaseResponse
        {
            baseData = new PlayerDataBase.BaseData(),
            buildings = [],
            fakeAttackData = new PlayerDataBase.FakeAttackData { lastAttackTime = 42 },
        })));
        world.RunUntil(() => drained.IsCompleted);
        Assert.True(drained.IsCompletedSuccessfully);
        // The reply's value is in the copy by the time the wait ends, so a waiter can read merged
        // data.
        Assert.Equal(42, server.fakeAttackData.lastAttackTime);
    }

    public void Dispose()
    {
        // The world stops only the loop of PlayerProfileV2.server, and Begin does not install this
        // copy there. The stop comes first so that no call goes out while the world checks that
        // its scripted answers were used. Both fields are null until Begin has run, so each test
        // must call it.
        server.StopApiLoop();
        world.Dispose();
    }

    /// <summary>A logged-in game and a server copy holding 7 cash whose queue events are counted.</summary>
    private void Begin()
    {
        world = new BackendWorld();
        server = RulesFixture.Player().Clone<PlayerDataServer>();
        // A starting value that none of the scripted replies uses, so a merge can be told from no
        // merge.
        server.SC = 7;
        server.OnQueueEnded += ended.Add;
        server.OnCloudScriptError += () => reloads++;
    }
}
