/*
 * Checks how the connection watchdog turns the version and status pages into a connection, an
 * overlay, a retry or a soft restart. StartUpWorld scripts the pages through pagesFirst, so that
 * the first check already meets them, and then runs time forward while the page host records each
 * request. Names used without a qualifier, such as ShowScreen, HideAll, Restart and paused, are
 * static members of ConnectionStatus. Because that state is shared by the process, the class
 * belongs to the "Engine" collection, whose tests do not run in parallel with each other.
 */
using System.Text.RegularExpressions;
using Korvane;
using Korvane.Backend;
using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using static Korvane.Backend.ConnectionStatus;

namespace Skyraid.Tests.Game.StartUp;

[Collection("Engine")]
public sealed partial class ConnectionStatusTests
{
    /// <summary>
    /// The columns are the page body, whether it connects, the overlay and whether the screens
    /// freeze. A null body stands for a broken page, and only "um" freezes.
    /// </summary>
    public static TheoryData<string?, bool, CSSreen?, bool> StatusAnswers => new()
    {
        { "ok", true, null, false },
        { "um", false, CSSreen.UnderMaintenance, true },

        // Only the exact body counts; a broken page is a failed check like any other.
        { "OK", false, CSSreen.NotConnected, false },
        { "ok ", false, CSSreen.NotConnected, false },
        { "", false, CSSreen.NotConnected, false },
        { null, false, CSSreen.NotConnected, false },
    };

    [Theory]
    [MemberData(nameof(StatusAnswers))]
    public void The_status_page_body_decides_the_connection_and_the_overlay(string? body, bool connects, CSSreen? overlay, bool frozen)
    {
        using var world = new StartUpWorld(inBase: true, pagesFirst: pages => pages.AnswerStatus(() => body is null ? StatusHost.Broken() : StatusHost.Page(body)));

        // Long enough for the first check but shorter than the one-second wait before a retry, so
        // a failure is counted exactly once.
        world.RunSeconds(0.5);

        Assert.Equal(connects, ConnectionStatus.connected);
        Assert.Equal(overlay, world.Overlay);
        Assert.Equal(frozen, world.Screens.Frozen);
        Assert.Equal(connects ? 1f : 0f, GameTime.TimeScale);
        // Only failed checks count as attempts; "um" is a valid answer and leaves the counter at
        // 0.
        Assert.Equal(overlay == CSSreen.NotConnected ? 1 : 0, world.Watchdog.attempt);
    }

    /// <summary>
    /// Thirty seconds would be ample for repeated failures to restart the game, which takes 13.5
    /// seconds of waits, so a single status check shows that polling has ended.
    /// </summary>
    [Fact]
    public void Maintenance_ends_the_polling_for_the_run()
    {
        using var world = new StartUpWorld(inBase: true, pagesFirst: static pages => pages.AnswerStatus(static () => StatusHost.Page("um")));

        world.RunSeconds(30);

        Assert.Single(world.Pages.StatusChecks);
        Assert.Equal(CSSreen.UnderMaintenance, world.Overlay);
    }

    /// <summary>
    /// Only the android number matters here: 5 stops the game, while 4 does not, even beside an ios
    /// of 9. A page without that number or one that is not JSON lets the game go on.
    /// </summary>
    [Theory]
    [InlineData("{\"android\":5,\"ios\":5}", true)]
    [InlineData("{\"android\":4,\"ios\":9}", false)]
    [InlineData("{\"ios\":7}", false)]
    [InlineData("<html>not the page</html>", false)]
    public void A_build_above_this_one_on_the_version_page_stops_everything_on_NewVersion(string versionPage, bool stops)
    {
        using var world = new StartUpWorld(inBase: true, pagesFirst: pages => pages.Answer = url =>
            StatusHost.Page(url.AbsolutePath.EndsWith(VersionPage, StringComparison.Ordinal) ? versionPage : "ok"));

        world.RunSeconds(25);

        Assert.Equal(stops ? CSSreen.NewVersion : null, world.Overlay);
        Assert.Equal(!stops, ConnectionStatus.connected);
        // No status check at all in the stopping case means the version page is read first and its
        // verdict keeps the status page from being asked.
        Assert.Equal(stops ? 0 : 3, world.Pages.StatusChecks.Length);
    }

    /// <summary>
    /// After failure n the wait is 0.5 + 0.5 × n seconds: 1.0 after the first, 3.0 after the fifth.
    /// The sixth waits 3.5 and then restarts instead of checking again.
    /// </summary>
    [Fact]
    public void Failed_checks_in_the_base_back_off_by_half_a_second_each_and_the_sixth_restarts_the_game()
    {
        using var world = new StartUpWorld(inBase: true, pagesFirst: static pages => pages.AnswerStatus(StatusHost.Broken));

        world.RunUntil(() => world.SplashLoads == 1, "the soft restart");

        var checks = world.Pages.StatusChecks;
        Assert.Equal(6, checks.Length);
        Assert.Equal([1.0, 1.5, 2.0, 2.5, 3.0], Gaps(checks), new Near());
        Assert.Equal(3.5, GameTime.RealtimeSinceStartup - checks[^1], new Near());
        // The restart resets the attempt counter, so the back-off begins anew, but time stays
        // stopped until a check succeeds.
        Assert.Equal(0, world.Watchdog.attempt);
        Assert.Equal(0f, GameTime.TimeScale);
    }

    /// <summary>
    /// In the splash the sixth failure does not restart; the wait just keeps growing, to 4.5
    /// seconds after the eighth. The restart is put off until the host answers.
    /// </summary>
    [Fact]
    public void In_the_splash_failures_only_lengthen_the_wait_and_the_first_ok_after_six_restarts_once()
    {
        var up = false;
        using var world = new StartUpWorld(inBase: false, pagesFirst: pages => pages.AnswerStatus(() => up ? StatusHost.Page("ok") : StatusHost.Broken()));

        world.RunUntil(() => world.Pages.StatusChecks.Length == 9, "nine failed checks");
        Assert.Equal(0, world.SplashLoads);
        Assert.Equal([1.0, 1.5, 2.0, 2.5, 3.0, 3.5, 4.0, 4.5], Gaps(world.Pages.StatusChecks), new Near());

        // The page script captures this variable, so the next check gets "ok" without the script
        // being replaced.
        up = true;
        world.RunUntil(() => ConnectionStatus.connected, "the connection");
        // Leaves time for the restart and the "ok" that follows it, and would show a second
        // restart if the count of failures survived the first.
        world.RunSeconds(1);

        Assert.Equal(1, world.SplashLoads);
        Assert.Null(world.Overlay);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void A_host_that_cannot_be_reached_hands_over_to_the_next_one_at_once()
    {
        using var world = new StartUpWorld(
            inBase: true,
            hosts: ["http://first.test/", "http://second.test/"],
            pagesFirst: static pages => pages.Answer = static url =>
                url.Host == "first.test" ? throw new HttpRequestException("refused") : StatusHost.Page(url.AbsolutePath.EndsWith(VersionPage, StringComparison.Ordinal) ? StatusHost.VersionOfThisBuild : "ok"));

        world.RunSeconds(0.5);

        Assert.True(ConnectionStatus.connected);
        Assert.Null(world.Overlay);
        // The version request fails on the first host and is repeated on the second, which then
        // also serves the status page. All this fits in half a second, so the switch does not wait
        // out a back-off.
        Assert.Equal(["first.test", "second.test", "second.test"], world.Pages.Requests.Select(static r => r.Url.Host));
    }

    /// <summary>
    /// While Banned is up, NotConnected cannot replace it and an ordinary hide does nothing. The
    /// forced hide removes the overlay but not the freeze, and a frozen screen set shows no further
    /// overlay.
    /// </summary>
    [Fact]
    public void A_freezing_overlay_holds_until_a_forced_hide_and_the_freeze_outlasts_it()
    {
        using var world = new StartUpWorld(inBase: true);
        world.RunSeconds(0.2);

        ShowScreen(CSSreen.Banned, false);
        ShowScreen(CSSreen.NotConnected, false);
        HideAll(false);
        Assert.Equal(CSSreen.Banned, world.Overlay);

        HideAll(true);
        Assert.Null(world.Overlay);
        ShowScreen(CSSreen.NotConnected, false);
        Assert.Null(world.Overlay);
        Assert.True(world.Screens.Frozen);
    }

    [Fact]
    public void The_soft_restart_clears_the_loaded_state_destroys_the_listed_services_and_reloads_the_splash_even_when_a_subscriber_fails()
    {
        using var world = new StartUpWorld(inBase: true);
        world.RunSeconds(0.2);
        var heard = new List<string>();
        var service = new GameObject("Catalog download").AddComponent<CatalogDownload>();
        // The list holds class names; one that matches nothing is passed over and the next is
        // still handled.
        world.Restarter.classesToRemove = ["NoSuchService", nameof(CatalogDownload)];
        Action first = () => heard.Add("first");
        Action failing = static () => throw new InvalidOperationException("a subscriber fault");
        Action after = () => heard.Add("after");
        onRestart += first;
        onRestart += failing;
        onRestart += after;
        ShowScreen(CSSreen.NotConnected, false);
        // All three flags start as true, so that finding them false afterwards is the work of the
        // restart.
        PlayerProfileV2.loaded = TitleData.loaded = Catalog.loaded = true;
        try
        {
            Restart();
        }
        finally
        {
            onRestart -= first;
            onRestart -= failing;
            onRestart -= after;
        }

        // An exception ends a multicast call, so "after" is never heard; the checks below show
        // that the rest of the restart runs regardless.
        Assert.Equal(["first"], heard);
        Assert.False(service.IsAlive);
        Assert.Equal(1, world.SplashLoads);
        Assert.True(Utils.InSplash);
        Assert.False(PlayerProfileV2.loaded || TitleData.loaded || Catalog.loaded || ConnectionStatus.connected);
        Assert.True(MyProfile.restarting);

        // The overlay waits for the next "ok".
        Assert.Equal(CSSreen.NotConnected, world.Overlay);
        world.RunSeconds(0.5);
        Assert.Null(world.Overlay);
        Assert.True(ConnectionStatus.connected);
    }

    /// <summary>
    /// The limit itself does not restart, one second more does: the comparison is strictly greater.
    /// </summary>
    [Theory]
    [InlineData(TimeOutSeconds + 1, 1)]
    [InlineData(TimeOutSeconds, 0)]
    public void A_return_from_more_than_six_hours_in_the_background_restarts_and_any_other_asks_for_the_version_again(double away, int restarts)
    {
        using var world = new StartUpWorld(inBase: true);
        world.RunSeconds(0.5);
        var versionChecks = world.Pages.VersionChecks;

        Engine.SetAppPaused(true);
        Assert.True(paused);
        // Overwrites the time noted on pausing, so the long absence is simulated without running
        // the clock for it.
        pauseTime = GameTime.RealtimeSinceStartup - away;
        Engine.SetAppPaused(false);
        world.RunSeconds(0.5);

        Assert.False(paused);
        Assert.Equal(restarts, world.SplashLoads);
        // One more version check is expected in both cases, whether the restart or the plain
        // return asks for it.
        Assert.Equal(versionChecks + 1, world.Pages.VersionChecks);
    }

    [Fact]
    public void A_page_address_carries_twenty_random_digits_against_caches()
    {
        using var world = new StartUpWorld(inBase: true);

        var first = world.Watchdog.RandomizeUrl("http://pages.test/status.html");
        var second = world.Watchdog.RandomizeUrl("http://pages.test/status.html");

        Assert.Matches(CacheBuster(), first);
        Assert.NotEqual(first, second);
    }

    /// <summary>
    /// Anchored at both ends, so the page address must come through unchanged, with r as its only
    /// query value.
    /// </summary>
    [GeneratedRegex(@"^http://pages\.test/status\.html\?r=\d{20}$")]
    private static partial Regex CacheBuster();

    /// <summary>
    /// Turns n request times into n - 1 waits: 0, 1 and 2.5 give 1 and 1.5. Fewer than two times
    /// give an empty array.
    /// </summary>
    private static double[] Gaps(double[] times) => times.Zip(times.Skip(1), static (a, b) => b - a).ToArray();

    /// <summary>Equal within a few frames: a wait ends on the first frame after its time.</summary>
    private sealed class Near : IEqualityComparer<double>
    {
        /// <summary>
        /// The tolerance of 0.1 is well below the half-second step between waits, so neighbouring
        /// waits cannot pass for each other.
        /// </summary>
        public bool Equals(double x, double y) => Math.Abs(x - y) < 0.1;

        /// <summary>
        /// Values that compare equal must share a hash code, and with a tolerance no rounding could
        /// guarantee that, so the hash is constant.
        /// </summary>
        public int GetHashCode(double obj) => 0;
    }
}
