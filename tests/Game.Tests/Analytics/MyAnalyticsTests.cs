/*
 * Checks what the static MyAnalytics calls send to two receivers: the engine's analytics, replaced
 * here by a recording list, and the backend, played by a fake that keeps the requests it gets. The
 * constructor resets the engine and installs the recorder, and Dispose clears it. The tests of
 * player events also make a BackendWorld, logged out or in, because the login decides whether such
 * an event reaches the backend.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Korvane.Backend.Analytics;
using Skyraid.Tests.Game.BackendClient;

namespace Skyraid.Tests.Game.Analytics;

[Collection("Engine")]
public sealed class MyAnalyticsTests : IDisposable
{
    private readonly RecordedAnalytics engine = new();

    public MyAnalyticsTests()
    {
        Engine.Reset();
        MyAnalytics.Use(engine);
    }

    public void Dispose() => MyAnalytics.Use(null);

    /// <summary>
    /// Each row gives a number of parameters and the chunk sizes expected. With 25, ftue.0 and
    /// ftue.1 hold ten each and ftue.2 holds five; exactly 10 leaves no empty second chunk, and 0
    /// sends no event.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 1 })]
    [InlineData(10, new[] { 10 })]
    [InlineData(11, new[] { 10, 1 })]
    [InlineData(25, new[] { 10, 10, 5 })]
    public void Long_events_go_in_numbered_chunks_of_ten_in_the_order_of_their_parameters(int count, int[] chunkSizes)
    {
        var parameters = new Dictionary<string, object?>();
        for (var i = 0; i < count; i++)
        {
            parameters["p" + i.ToString(CultureInfo.InvariantCulture)] = i;
        }

        MyAnalytics.TrackPlatformEvent(AnalyticEvents.ftue, parameters);

        Assert.Equal(chunkSizes.Select((_, n) => "ftue." + n.ToString(CultureInfo.InvariantCulture)), engine.Events.Select(e => e.Name));
        Assert.Equal(chunkSizes, engine.Events.Select(e => e.Parameters!.Length));
        // Joined again, the chunks must give the dictionary's keys in their order, so none is
        // lost, doubled or moved.
        Assert.Equal(parameters.Keys, engine.Events.SelectMany(e => e.Parameters!).Select(p => p.Key));
    }

    [Fact]
    public void An_event_without_a_dictionary_is_one_event_named_after_its_kind_and_the_start_is_AppStart()
    {
        // Null is not the same as an empty dictionary: it gives one event without a number after
        // its name, where an empty one gives none.
        MyAnalytics.TrackPlatformEvent(AnalyticEvents.advertising_id, null);
        MyAnalytics.TrackAppStart();

        Assert.Equal([("advertising_id", null), ("AppStart", null)], engine.Events);
    }

    [Theory]
    [InlineData(AnalyticEvents.notifications_enabled, "notifications_enabled")]
    [InlineData(AnalyticEvents.advertising_id, "advertising_id")]
    [InlineData(AnalyticEvents.ftue, "ftue")]
    public void Each_kind_is_sent_under_its_own_name(AnalyticEvents kind, string name)
    {
        Assert.Equal(name, MyAnalytics.NameOf(kind));
        // Asking a second time must give the same name as the first.
        Assert.Equal(name, MyAnalytics.NameOf(kind));
    }

    [Fact]
    public void Backend_events_are_dropped_while_logged_out()
    {
        using var world = new BackendWorld(loggedIn: false);

        MyAnalytics.TrackFTUE(3.2f, "Welcome_activation");
        MyAnalytics.TrackAdvertisingId(new AdvertisingId { enabled = true, type = "Adjust", id = "abc" });
        MyAnalytics.TrackNotificationEnabled(true);
        // Half a second of frames gives a request time to go out, so the empty list below is not
        // just a look taken too early.
        world.RunSeconds(0.5);

        Assert.Empty(world.Backend.Received);
        // The consent event goes to the engine's analytics whatever the login; the other two calls
        // leave nothing there.
        Assert.Equal("notifications_enabled.0", Assert.Single(engine.Events).Name);
    }

    [Fact]
    public void Logged_in_the_player_events_reach_the_backend_with_their_names_and_bodies()
    {
        using var world = new BackendWorld();
        for (var i = 0; i < 3; i++)
        {
            world.Backend.Expect("WritePlayerEvent", null, static _ => FakeBackend.Data(new JsonObject()));
        }

        MyAnalytics.TrackFTUE(3.2f, "Research_click_Confirm");
        MyAnalytics.TrackAdvertisingId(new AdvertisingId { enabled = true, type = "Adjust", id = "0f3a" });
        MyAnalytics.TrackNotificationEnabled(false);
        // The login is request 0 and the three events follow it, which makes four; the checks
        // below skip the first.
        world.RunUntil(() => world.Backend.Received.Count == 4);

        Assert.Equal(
            [
                """{"EventName":"ftue","Body":{"step":3.2,"name":"Research_click_Confirm"}}""",
                """{"EventName":"advertising_id","Body":{"advertising_id":"0f3a","advertising_type":"Adjust"}}""",
                """{"EventName":"notifications_enabled","Body":{"notif_enabled":false}}""",
            ],
            world.Backend.Received.Skip(1).Select(c => c.BodyText));
        Assert.All(world.Backend.Received.Skip(1), c => Assert.Equal(FakeBackend.Ticket, c.Ticket));
        var consent = Assert.Single(engine.Events);
        Assert.Equal("notifications_enabled.0", consent.Name);
        Assert.Equal([new KeyValuePair<string, object?>("notif_enabled", false)], consent.Parameters);
    }
}
