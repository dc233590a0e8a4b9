/*
 * Checks what a server function call puts on the wire and how its answer, refusal or silence comes
 * back to the caller. A test resets the engine, builds a BackendWorld, scripts the fake backend's
 * answers with the Expect methods, and only then runs the call through the world's Run, Failure or
 * FailureInRealTime. The request is read back from Backend.Received, where a logged-in world's own
 * login comes first, so the calls under test are indexed from the end. Answers scripted for the
 * same function are taken in the order they were added. TitleData, SceneManager and
 * PlayfabUtils.OnSessionRefused are static, so what one test sets there can reach the next.
 */
using System.Net;
using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Backend.Client;
using Korvane.Functions;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.BackendClient;

/// <summary>
/// xUnit runs the tests of one collection one after another. These need that, because they change
/// static engine, scene and title data state that a parallel test would overwrite.
/// </summary>
[Collection("Engine")]
public sealed class GatewayTests
{

    /// <summary>
    /// Each row holds the function, the caller's parameters, the analytics and the exact text
    /// expected. The caller's keys come first in the order they were added, then the missing ones
    /// of sessionTicket, version, analytics and app_version, in that order. In the second row
    /// version is already present, so only the other three are appended. Null analytics is still
    /// written, as null.
    /// </summary>
    public static TheoryData<string, OrderedDictionary<string, object?>?, OrderedDictionary<string, object?>?, string> Envelopes() => new()
    {
        {
            "resetProfile", null, null,
            """{"sessionTicket":"","version":"_3","analytics":null,"app_version":"9.9.9"}"""
        },
        {
            // A key the caller already set keeps its place and takes the envelope's value.
            "changePlayerName", new() { ["version"] = "_1", ["name"] = "Ace \"Rotor\"" }, null,
            """{"version":"_3","name":"Ace \u0022Rotor\u0022","sessionTicket":"","analytics":null,"app_version":"9.9.9"}"""
        },
        {
            "matchOver", new() { ["boosts"] = new List<int> { 2, 0 }, ["client_time"] = 1_700_000_000_123L }, new() { ["auto_shoot"] = true },
            """{"boosts":[2,0],"client_time":1700000000123,"sessionTicket":"","version":"_3","analytics":{"auto_shoot":true},"app_version":"9.9.9"}"""
        },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void Every_call_carries_the_envelope_in_the_callers_own_dictionary_and_key_order(
        string function, OrderedDictionary<string, object?>? parameters, OrderedDictionary<string, object?>? analytics, string sent)
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Backend.ExpectFunction(function, "{}");

        world.Run(PlayfabUtils.ExecuteCloudscript<SimpleCurrencyResponse>(function, parameters, analytics, track: true));

        var call = world.Backend.Received[^1];
        Assert.Equal(sent, call.Parameters);
        // The flag follows the track argument: true here, false in the revision test below, which
        // passes track: false.
        Assert.True((bool)call.Body["GeneratePlayStreamEvent"]!);
        if (parameters is not null)
        {
            // The caller's dictionary is the one that went: a caller that reuses it sees the envelope in it.
            Assert.Equal("_3", parameters["version"]);
        }
    }

    [Fact]
    public void The_revision_is_the_live_one_until_the_title_data_names_one()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Backend.ExpectFunction("getEnemies", "{}");
        world.Backend.ExpectFunction("getEnemies", "{}");

        // The flag is static, so it is forced down here to make the first call run without title
        // data, whatever was loaded before.
        TitleData.loaded = false;
        world.Run(PlayfabUtils.ExecuteCloudscript<GetEnemiesResponse>("getEnemies", null, null, track: false));
        // Zero is the telling value: it must go up as revision 0, where a test for "greater than
        // zero" would fall back to Live.
        TitleData.SetTitleData(RulesFixture.Tables with { cloudscriptVersion = 0 });
        world.Run(PlayfabUtils.ExecuteCloudscript<GetEnemiesResponse>("getEnemies", null, null, track: false));

        // Counted from the end, the older call is ^2 and the newer is ^1.
        var (live, specific) = (world.Backend.Received[^2].Body, world.Backend.Received[^1].Body);
        // A JSON object's indexer gives null both for an absent key and for a JSON null, so this
        // accepts either form.
        Assert.Equal(("Live", null), ((string?)live["RevisionSelection"], live["SpecificRevision"]));
        Assert.Equal(("Specific", 0), ((string?)specific["RevisionSelection"], (int?)specific["SpecificRevision"]));
        Assert.False((bool)live["GeneratePlayStreamEvent"]!);
    }

    [Fact]
    public void A_base_record_goes_up_as_its_properties_at_that_moment_then_its_fields_with_enumerations_by_name()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Backend.ExpectFunction("updateBaseData", "{}");
        var player = RulesFixture.Player();
        player.baseData.cleaningType = PlayerDataBase.BaseData.CleaningType.FOG;
        // Five thousand before the fixture's present, so the cleaning time has already passed.
        // That gives RemainingTime = -5000, and IsCleaningFogReady turns true.
        player.baseData.cleaningTime = RulesFixture.Now - 5000;

        // The properties are read while the request is written, during the call, under the context of the moment.
        var sent = RulesFixture.For(player).Read(() =>
            PlayfabUtils.ExecuteCloudscript<UpdateBaseResponse>("updateBaseData", new() { ["baseData"] = player.baseData }, null, track: true));
        world.Run(sent);

        var upload = (JsonObject)world.Backend.Received[^1].ParameterObject["baseData"]!;
        // The whole key list is compared in order, so a property or field added to the record,
        // renamed or moved fails here.
        Assert.Equal(
            ["IsCleaningFog", "IsCleaningFogReady", "RemainingTime", "SlotCleanCost", "FogCleanCost", "FogCleanTime", "SlotCleanTime",
             "slots", "cleaningId", "cleaningTime", "cleaningType", "fogUnlocked", "baseDestroyed"],
            upload.Select(static p => p.Key));
        Assert.Equal(("FOG", -5000L, true), ((string?)upload["cleaningType"], (long)upload["RemainingTime"]!, (bool)upload["IsCleaningFogReady"]!));
    }

    /// <summary>
    /// Each row holds a label, the backend's answer, the code and message expected, and whether
    /// OnSessionRefused must fire. A script error's name must match a code name exactly: other
    /// letter case, an unknown name or a comma-separated list, which .NET enum parsing would
    /// accept, all end as Unknown. Digits are read as the code's number, so "1074" becomes
    /// NotAuthenticated and counts as a lost session.
    /// </summary>
    public static TheoryData<string, Func<string, HttpResponseMessage>, PlayFabErrorCode, string, bool> Failures() => new()
    {
        { "backend error", static _ => FakeBackend.Error(1026, "InvalidGoogleToken", "the code is not valid"), PlayFabErrorCode.InvalidGoogleToken, "the code is not valid", false },
        { "script error by name", static f => FakeBackend.ScriptError(f, "JavascriptException"), PlayFabErrorCode.JavascriptException, "", false },
        { "name in other letter case", static f => FakeBackend.ScriptError(f, "javascriptException"), PlayFabErrorCode.Unknown, "", false },
        { "name that is no code name", static f => FakeBackend.ScriptError(f, "TypeError"), PlayFabErrorCode.Unknown, "", false },
        { "name that lists two names", static f => FakeBackend.ScriptError(f, "Unknown, AccountBanned"), PlayFabErrorCode.Unknown, "", false },
        { "name written as a number", static f => FakeBackend.ScriptError(f, "1074"), PlayFabErrorCode.NotAuthenticated, "", true },
        { "expired session", static _ => FakeBackend.Error(1153, "ExpiredAuthToken", "log in again", HttpStatusCode.Unauthorized), PlayFabErrorCode.ExpiredAuthToken, "log in again", true },
        { "banned account", static _ => FakeBackend.Error(1002, "AccountBanned", "banned", HttpStatusCode.Forbidden), PlayFabErrorCode.AccountBanned, "banned", true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failures_of_a_server_function_carry_the_backend_code_and_a_lost_session_asks_for_a_restart_first(
        string what, Func<string, HttpResponseMessage> answer, PlayFabErrorCode code, string message, bool restart)
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        var refused = new List<PlayFabErrorCode>();
        void Refused(PlayFabErrorCode c) => refused.Add(c);
        // The event is static, so the handler has to be removed in the finally block. Left behind
        // after a failed assertion, it would stay subscribed during later tests.
        PlayfabUtils.OnSessionRefused += Refused;
        try
        {
            world.Backend.ExpectFunction("pullInfo", _ => answer("pullInfo"));

            var failure = Assert.IsType<PlayfabUtils.PlayFabException>(world.Failure(PlayfabUtils.ExecuteCloudscript<PulledInfo>("pullInfo", null, null, true)));

            // Assert.Equal takes no message of its own, so the pair is compared by hand to let the
            // row's label name the case that failed.
            Assert.True((code, message) == (failure.error.Error, failure.Message), what);
            // Comparing the whole list also shows that the event fired once and not repeatedly,
            // and that it did not fire for codes that leave the session alone.
            Assert.Equal(restart ? new[] { code } : [], refused);
        }
        finally
        {
            PlayfabUtils.OnSessionRefused -= Refused;
        }
    }

    [Fact]
    public void A_lost_session_in_the_splash_scene_fails_the_call_without_a_restart()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        // The scene gets an empty builder, as only its being the current scene matters. It must be
        // loaded before the call, since the scene decides whether the refusal is announced.
        SceneManager.Register(0, "Splash", static _ => { });
        SceneManager.LoadScene(0);
        var refused = 0;
        void Refused(PlayFabErrorCode c) => refused++;
        PlayfabUtils.OnSessionRefused += Refused;
        try
        {
            world.Backend.ExpectFunction("getAllUserData", static _ => FakeBackend.Error(1074, "NotAuthenticated", "who are you", HttpStatusCode.Unauthorized));

            var failure = Assert.IsType<PlayfabUtils.PlayFabException>(world.Failure(PlayfabUtils.ExecuteCloudscript<PlayerDataServer>("getAllUserData", null, null, true)));

            // NotAuthenticated raises the event in the Failures rows, so a count of 0 here is the
            // splash scene's doing. The caller still gets the exception.
            Assert.Equal((PlayFabErrorCode.NotAuthenticated, 0), (failure.error.Error, refused));
        }
        finally
        {
            PlayfabUtils.OnSessionRefused -= Refused;
        }
    }

    /// <summary>
    /// Three ways to have no usable record: no result at all, an array where an object is needed,
    /// and text in a numeric field.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("""{"playfabTime": "soon"}""")]
    public void A_reply_that_returned_nothing_or_does_not_decode_is_a_failure_of_its_own_kind(string result)
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Backend.ExpectFunction("pullInfo", result);

        var failure = world.Failure(PlayfabUtils.ExecuteCloudscript<PulledInfo>("pullInfo", null, null, true));

        // IsType wants the exact type, so a PlayFabException, the kind used for errors the backend
        // reports, would fail here.
        Assert.IsType<ReplyException>(failure);
    }

    [Fact]
    public void A_reply_decodes_by_field_name_ignoring_keys_the_record_lacks()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        // The time is too large for 32 bits, so it also shows that the field is decoded at full
        // width. The weather key has no field to go to and must not fail the reply.
        world.Backend.ExpectFunction("pullInfo", """{"playfabTime": 1700000000999, "attacked": true, "weather": "rain"}""");

        var info = world.Run(PlayfabUtils.ExecuteCloudscript<PulledInfo>("pullInfo", null, null, true));

        Assert.Equal((1_700_000_000_999L, true), (info.playfabTime, info.attacked));
    }

    [Fact]
    public void A_request_that_needs_a_login_made_before_one_fails_at_once_with_the_clients_own_refusal()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld(loggedIn: false);

        var failure = world.Failure(PlayfabUtils.GetCatalogItems(new GetCatalogItemsRequest { CatalogVersion = "All_3" }));

        Assert.IsType<InvalidOperationException>(failure);
        // With loggedIn: false the world sends no login either, so an empty list means the refusal
        // was made before anything was sent.
        Assert.Empty(world.Backend.Received);
    }

    [Fact]
    public void A_backend_that_cannot_be_reached_did_nothing_and_one_that_stops_answering_may_have_so_the_two_fail_apart()
    {
        Skyraid.Platform.Engine.Reset();
        // The short timeout is what ends the held call, whose task never completes. The wait is
        // real, hence FailureInRealTime below.
        using var world = new BackendWorld(timeout: TimeSpan.FromMilliseconds(50));
        world.Backend.ExpectBrokenFunction("pullInfo", new HttpRequestException(HttpRequestError.ConnectionError, "connection refused"));
        world.Backend.ExpectHeldFunction("pullInfo", new TaskCompletionSource<HttpResponseMessage>().Task);
        world.Backend.ExpectFunction("pullInfo", static _ => new HttpResponseMessage(HttpStatusCode.BadGateway) { Content = new StringContent("<html>proxy</html>") });

        var codes = new List<PlayFabErrorCode>();
        for (var i = 0; i < 3; i++)
        {
            var failure = world.FailureInRealTime(PlayfabUtils.ExecuteCloudscript<PulledInfo>("pullInfo", null, null, true));
            codes.Add(Assert.IsType<PlayfabUtils.PlayFabException>(failure).error.Error);
        }

        // In order: a refused connection, where the function cannot have run, gives
        // ConnectionError. A timeout and a proxy's 502 page leave it open whether the function
        // ran, so both give InternalServerError. A caller that repeats calls can rely on that
        // difference.
        Assert.Equal([PlayFabErrorCode.ConnectionError, PlayFabErrorCode.InternalServerError, PlayFabErrorCode.InternalServerError], codes);
    }

    [Fact]
    public void The_session_ticket_goes_only_in_the_header_and_never_into_a_body_a_log_line_or_an_error()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld(timeout: TimeSpan.FromMilliseconds(50));
        // Three kinds of failure are set up, since each could leak the ticket by its own route: a
        // backend error in a queued call, a timeout and a script error.
        world.Backend.ExpectFunction("startBuildingUpgrade", static _ => FakeBackend.Error(1110, "InternalServerError", "the backend failed"));
        world.Backend.ExpectHeldFunction("pullInfo", new TaskCompletionSource<HttpResponseMessage>().Task);
        world.Backend.ExpectFunction("getAllUserData", static f => FakeBackend.ScriptError(f.Function!, "JavascriptException"));
        var server = RulesFixture.Player().Clone<PlayerDataServer>();
        server.Queue(ServerFunctions.StartBuildingUpgrade, "b1");
        // The queued call is not awaited here. It proceeds while the world runs below, and its
        // failure shows up in the log and not as an exception in this test.
        server.ApiLoop();
        var failures = new List<Exception>
        {
            world.FailureInRealTime(PlayfabUtils.ExecuteCloudscript<PulledInfo>("pullInfo", null, null, true)),
            world.FailureInRealTime(PlayfabUtils.ExecuteCloudscript<PlayerDataServer>("getAllUserData", null, null, true)),
        };
        // Gives the queued call time to finish and be logged before the log is read.
        world.RunSeconds(0.1);

        var login = world.Backend.Received[0];
        // The login is what earns the ticket, so it cannot carry one. Every later request must.
        Assert.Null(login.Ticket);
        Assert.All(world.Backend.Received.Skip(1), static c => Assert.Equal(FakeBackend.Ticket, c.Ticket));
        Assert.DoesNotContain(world.Backend.Received, static c => c.BodyText.Contains(FakeBackend.Ticket, StringComparison.Ordinal));
        // Shows that the failure did reach the captured log. Without it, the check that no line
        // holds the ticket would pass on an empty log.
        Assert.Contains(world.LogLines, static l => l.Contains("the backend failed", StringComparison.Ordinal));
        Assert.DoesNotContain(world.LogLines, static l => l.Contains(FakeBackend.Ticket, StringComparison.Ordinal));
        // ToString takes in the message, the inner exceptions and the stack trace, so a ticket
        // wrapped deeper down is found too.
        Assert.DoesNotContain(failures, static e => e.ToString().Contains(FakeBackend.Ticket, StringComparison.Ordinal));
    }
}
