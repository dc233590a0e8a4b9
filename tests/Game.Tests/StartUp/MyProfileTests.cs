/*
 * Checks how a MyProfile session logs in by device id and what it does when a login or a data load
 * fails. Each test builds a StartUpWorld, queues the backend's answers in order, starts the
 * session and runs frames until an overlay or a request appears. The answers go in before the
 * session starts, because it logs in by itself. Most scripts end with a ban, since that stops the
 * retries and leaves a fixed list of logins to compare. Disposing the world also fails a test
 * whose expected requests were not all made.
 */
using System.Net;
using Korvane.Backend;
using Korvane.Backend.Client;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Tests.Game.BackendClient;
using static Korvane.Backend.ConnectionStatus;

namespace Skyraid.Tests.Game.StartUp;

/// <summary>
/// The world sets process-wide state such as ConnectionStatus, MyProfile and the log sink, so these
/// classes share one xUnit collection and do not run in parallel with each other.
/// </summary>
[Collection("Engine")]
public sealed class MyProfileTests
{
    private const string Login = "LoginWithAndroidDeviceID";
    private const string StoredId = "5c0ffee5c0ffee5c0ffee5c0ffee5c0f";

    /// <summary>
    /// Failures that say nothing about whether the account exists. Each case is a delegate rather
    /// than a ready reply, because a lost network has to throw instead of returning.
    /// </summary>
    public static TheoryData<string, Func<FakeCall, HttpResponseMessage>> PassingFaults => new()
    {
        { "no network", static _ => throw new HttpRequestException(HttpRequestError.ConnectionError, "connection refused") },
        { "a backend fault", static _ => FakeBackend.Error(1110, "InternalServerError", "the database is busy", HttpStatusCode.InternalServerError) },
        { "a busy backend", static _ => FakeBackend.Error(1123, "ServiceUnavailable", "try later", HttpStatusCode.ServiceUnavailable) },
        { "a request it refused", static _ => FakeBackend.Error(1000, "InvalidParams", "bad request") },
        { "a reply it cannot read", static _ => new HttpResponseMessage(HttpStatusCode.BadGateway) { Content = new StringContent("<html>proxy</html>") } },
    };

    [Theory]
    [MemberData(nameof(PassingFaults))]
    public void A_failed_login_keeps_the_stored_device_id_and_tries_again_a_second_later_with_it(string fault, Func<FakeCall, HttpResponseMessage> answer)
    {
        using var world = new StartUpWorld(inBase: false);
        world.Settings.SetString(MyProfile.deviceIdKey, StoredId);
        world.Backend.Expect(Login, null, answer);

        // The retry meets a ban, which ends the retries.
        world.Backend.Expect(Login, null, static _ => FakeBackend.Error(1002, "AccountBanned", "banned"));
        StartSession();

        // The ban is the second queued answer, so seeing its overlay proves that both logins were
        // made.
        world.RunUntil(() => world.Overlay == CSSreen.Banned, "the Banned overlay after " + fault);

        Assert.Equal([StoredId, StoredId], LoggedInIds(world));
        Assert.Equal(StoredId, world.Settings.GetString(MyProfile.deviceIdKey));
    }

    [Fact]
    public void Only_the_backends_word_that_no_account_has_the_id_lets_the_stored_id_go()
    {
        using var world = new StartUpWorld(inBase: false);
        world.Settings.SetString(MyProfile.deviceIdKey, StoredId);
        world.Backend.Expect(Login, null, static _ => FakeBackend.Error(1001, "AccountNotFound", "no account"));
        world.Backend.Expect(Login, null, static _ => FakeBackend.Error(1002, "AccountBanned", "banned"));
        StartSession();

        world.RunUntil(() => world.Overlay == CSSreen.Banned, "the Banned overlay");

        var ids = LoggedInIds(world);
        Assert.Equal(StoredId, ids[0]);
        // The 1001 reply is the one that drops the stored id: the second login carries a new one,
        // and that same new id must be what is stored afterwards.
        Assert.NotEqual(StoredId, ids[1]);
        Assert.Equal(ids[1], world.Settings.GetString(MyProfile.deviceIdKey));
    }

    [Fact]
    public void The_first_login_makes_a_random_device_id_and_saves_it_before_anything_else()
    {
        using var world = new StartUpWorld(inBase: false);
        world.Backend.Expect(Login, null, static _ => FakeBackend.Error(1002, "AccountBanned", "banned"));
        StartSession();

        // Waits for the request alone, not for what its answer causes, so the id must already be
        // saved when the login goes out.
        world.RunUntil(() => world.Backend.Received.Count == 1, "the login");

        var id = LoggedInIds(world).Single();
        Assert.Matches("^[0-9a-f]{32}$", id);
        // A second StoredSettings over the same folder reads the file itself, so an id held just
        // in the session's memory would not pass.
        Assert.Equal(id, new StoredSettings(Path.GetDirectoryName(world.SettingsFile)!).GetString(MyProfile.deviceIdKey));
    }

    [Fact]
    public void A_banned_account_shows_the_frozen_Banned_overlay_and_nothing_tries_again()
    {
        using var world = new StartUpWorld(inBase: false);
        world.Backend.Expect(Login, null, static _ => FakeBackend.Error(1002, "AccountBanned", "banned"));
        StartSession();

        world.RunUntil(() => world.Overlay == CSSreen.Banned, "the Banned overlay");
        // Five seconds are 300 frames, time enough for a further login to show up in Received.
        world.RunSeconds(5);

        Assert.Single(world.Backend.Received);
        Assert.True(world.Screens.Frozen);
        Assert.Equal(CSSreen.Banned, world.Overlay);
    }

    [Fact]
    public void A_load_whose_fifth_try_fails_reports_the_failure_with_a_retry_instead_of_success()
    {
        using var world = new StartUpWorld(inBase: false);
        world.Backend.ExpectLogin();
        // This login is made without a session, and it must complete before one is created, so
        // that the session finds itself logged in.
        var login = PlayfabUtils.LoginWithAndroidDeviceID(new LoginWithAndroidDeviceIDRequest { AndroidDeviceId = StoredId, CreateAccount = true });
        world.RunUntil(() => login.IsCompleted, "the login");
        // One refusal per try. A load that gave up sooner would leave answers unused, which fails
        // when the world is disposed.
        for (var i = 0; i < 5; i++)
        {
            world.Backend.ExpectFunction("getAllUserData", static _ => FakeBackend.Error(1123, "ServiceUnavailable", "try later", HttpStatusCode.ServiceUnavailable));
        }

        // Already logged in and not restarting: the new session object makes no login of its own.
        var profile = StartSession();
        var load = profile.GetAllData(false);
        world.RunUntil(() => load.IsCompleted, "the end of the load");

        Assert.False(PlayerProfileV2.loaded);
        Assert.Equal(CSSreen.LoadFailed, world.Overlay);
        Assert.Equal(5, world.Backend.Functions.Count(static f => f == "getAllUserData"));

        // Its retry is the whole start-up road again.
        var button = world.Screens.screens[(int)CSSreen.LoadFailed].GetComponentInChildren<Skyraid.Platform.UI.Button>()!;
        // No frame runs between the click and the asserts, so the restart must take effect inside
        // the click handler. SplashLoads is 1 because the world sets it back to 0 after its own
        // first load.
        button.OnClick.Invoke();
        Assert.Null(world.Overlay);
        Assert.Equal(1, world.SplashLoads);
        Assert.True(MyProfile.restarting);
    }

    /// <summary>
    /// The session is not handed to the world. StartUpWorld.Dispose finds it through
    /// MyProfile.Instance and destroys it there.
    /// </summary>
    private static MyProfile StartSession() => new GameObject(nameof(MyProfile)).AddComponent<MyProfile>();

    /// <summary>
    /// Keeps the order of arrival, so index 0 is the first login and index 1 its retry.
    /// </summary>
    private static string[] LoggedInIds(StartUpWorld world) =>
        world.Backend.Received.Where(static c => c.Request == Login).Select(static c => (string)c.Body["AndroidDeviceId"]!).ToArray();
}
