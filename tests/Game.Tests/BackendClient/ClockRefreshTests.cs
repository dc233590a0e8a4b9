/*
 * Tests how the game clock is kept in step with the backend: it starts from the loaded record's
 * time, runs on with real time and is set again by a pullInfo call each minute or on return from
 * the background. The world's frames advance game and real time together, so RunSeconds moves both
 * the clock and the pull timer. Received counts the login as its first request.
 */
using Korvane.Backend;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.BackendClient;

[Collection("Engine")]
public sealed class ClockRefreshTests
{
    /// <summary>
    /// In milliseconds, the unit of PlayfabTime.Timestamp.
    /// </summary>
    private const long Minute = 60_000;

    [Fact]
    public void The_clock_runs_from_the_records_time_and_takes_the_backends_time_at_each_pull_a_minute_apart()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Install(BackendWorld.QuietPlayer());
        Assert.Equal(RulesFixture.Now, PlayfabTime.Timestamp);

        world.RunSeconds(59.5);
        Assert.Single(world.Backend.Received);
        Assert.InRange(PlayfabTime.Timestamp, RulesFixture.Now + 59_400, RulesFixture.Now + 59_600);

        // With two dollar signs, doubled braces hold an expression and single ones are plain JSON.
        // A time ten minutes ahead cannot be mistaken for the clock's own run of one minute.
        world.Backend.ExpectFunction("pullInfo", $$"""{"playfabTime": {{RulesFixture.Now + (10 * Minute)}}, "attacked": false}""");
        world.RunSeconds(1);
        var pull = world.Backend.Received[^1];
        // Unlike the queued actions, the pull sends no client_time.
        Assert.Equal(
            """{"checkAttack":true,"sessionTicket":"","version":"_3","analytics":null,"app_version":"9.9.9"}""",
            pull.Parameters);
        Assert.InRange(PlayfabTime.Timestamp, RulesFixture.Now + (10 * Minute), RulesFixture.Now + (10 * Minute) + 1000);

        // A failed pull leaves the clock running from the last time the backend gave; the next comes a minute on.
        world.Backend.ExpectFunction("pullInfo", static _ => FakeBackend.Error(1123, "ServiceUnavailable", "later"));
        world.RunSeconds(60);
        // The last good pull gave ten minutes and about one more has run since, hence eleven; the
        // margin covers the part of a second by which the pull and the check differ.
        Assert.InRange(PlayfabTime.Timestamp, RulesFixture.Now + (11 * Minute) - 1000, RulesFixture.Now + (11 * Minute) + 1000);
        Assert.Contains(world.LogLines, static l => l.StartsWith("the backend's time could not be pulled", StringComparison.Ordinal));

        world.Backend.ExpectFunction("pullInfo", $$"""{"playfabTime": {{RulesFixture.Now + (30 * Minute)}}, "attacked": false}""");
        world.RunSeconds(60);
        // The login and three pulls, the failed one included, so a failure brings no extra attempt
        // in between.
        Assert.Equal(4, world.Backend.Received.Count);
        Assert.InRange(PlayfabTime.Timestamp, RulesFixture.Now + (30 * Minute), RulesFixture.Now + (30 * Minute) + 1000);
    }

    [Fact]
    public void Coming_back_from_the_background_pulls_at_once_and_a_raid_it_reports_goes_to_the_backend()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Install(BackendWorld.QuietPlayer());
        world.RunSeconds(20);
        world.Backend.ExpectFunction("pullInfo", $$"""{"playfabTime": {{RulesFixture.Now + Minute}}, "attacked": true}""");
        // The reply hands back copies of the player's current base and attack data, so merging it
        // leaves those as they were.
        world.Backend.ExpectFunction("checkForRealAttack", static _ => FakeBackend.FunctionResult("checkForRealAttack", Replies.Of(new Korvane.Json.UpdateBaseResponse
        {
            baseData = Replies.Copy(PlayerProfileV2.server.baseData),
            buildings = [],
            fakeAttackData = Replies.Copy(PlayerProfileV2.server.fakeAttackData),
        })));

        Skyraid.Platform.Engine.SetAppPaused(true);
        // Only 20 s have passed, so the pull that follows comes from the return and not from the
        // minute timer.
        Skyraid.Platform.Engine.SetAppPaused(false);
        world.RunSeconds(0.2);

        Assert.Equal(["pullInfo", "checkForRealAttack"], world.Backend.Functions.Skip(1));

        // The new rhythm counts from the return: nothing more until a minute after it.
        world.RunSeconds(59);
        // The login, the pull and the raid check. By now some 79 s have passed since the start, so
        // a timer still counting from there would have pulled again at 60 s.
        Assert.Equal(3, world.Backend.Received.Count);
    }
}
