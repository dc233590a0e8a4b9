/*
 * Follows the raid from one flight to the next and checks which screen comes up, when, and what
 * has been booked by then. The Endings table feeds one theory that ends the first flight in each
 * way through End, then looks at the screens shortly afterwards and again once
 * GameManager.NextStepDelay has passed. The other tests play several flights in a row, using
 * RaidWorld.FirstFlight for the first and SendNext for the later ones. An ended flight has to
 * reach its choice before the next helicopter is sent, so the tests wait in between unless the
 * player swaps.
 */
using System.Numerics;
using Korvane;
using Korvane.Backend;
using Korvane.GameData;
using Korvane.Raid;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Raid;

/// <summary>The raid's states: how each flight ends and what follows it.</summary>
[Collection("Engine")]
public sealed class RaidFlowTests
{
    public enum Ending
    {
        ShotDown,
        PathEnd,
        AllDestroyed,
        Quit,
        Swap,
    }

    /// <summary>
    /// How the first flight ends, with how many helicopters the player owns; what the raid shows next (at once, or
    /// after the four seconds' wait), whether the report went out, the choice's deadline from now (0: none set) and
    /// the flight's health as booked.
    /// </summary>
    public static TheoryData<string, int, Ending, string, bool, bool, long, double> Endings => new()
    {
        { "shot down, buildings standing, a helicopter left", 3, Ending.ShotDown, "choice", true, false, 34_000, 0 },
        { "shot down, buildings standing, none left", 1, Ending.ShotDown, "outcome", true, true, 0, 0 },
        { "the path ends, buildings standing, a helicopter left", 3, Ending.PathEnd, "choice", true, false, 34_000, 1 },
        { "the path ends, buildings standing, none left", 1, Ending.PathEnd, "outcome", true, true, 0, 1 },
        { "the last building falls, a helicopter left", 3, Ending.AllDestroyed, "outcome", true, true, 0, 1 },
        { "the player quits, a helicopter left", 3, Ending.Quit, "outcome", false, true, 0, 1 },
        { "the player swaps the helicopter", 3, Ending.Swap, "choice", false, false, 30_000, 1 },
    };

    /// <summary>
    /// The deadlines are in milliseconds from the flight's end: 30,000 to choose, plus the 4,000 of
    /// the wait when the choice comes up delayed, which makes 34,000. A swap shows the choice at
    /// once and so gets 30,000.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void Each_way_a_flight_ends_leads_to_the_next_choice_or_the_end_of_the_match(
        string situation, int helicopters, Ending ending, string next, bool delayed, bool report, long deadline, double hp)
    {
        Engine.Reset();
        using var world = RaidWorld.Start(helicopters);
        var player = world.FirstFlight();
        // These two screens precede the ending, which is why the checks below skip two.
        Assert.Equal(["versus", "hud"], world.Screens.Shown);

        // Taken before the flight ends, since the deadline is measured from this moment.
        var endedAt = PlayfabTime.Timestamp;
        End(world, player, ending);
        world.Scene.Host.RunFrames(3);
        // A copy is made because the recorded list goes on growing during the wait. It holds what
        // came up within three frames, which tells an immediate step from a delayed one.
        var early = world.Screens.Shown.Skip(2).ToList();
        world.Scene.Wait(GameManager.NextStepDelay);

        Assert.Equal(delayed ? [] : [next], early);
        // Still exactly one screen after the wait: an immediate step must not be followed by a
        // second, delayed one.
        Assert.Equal([next], world.Screens.Shown.Skip(2));
        Assert.Equal(report, world.Actions.Issued.Contains("MatchOver"));
        // The path's end is seen on the next frame.
        Assert.InRange(deadline == 0 ? 0 : world.Game.gameProgressData.selectHelicopterTimeout - endedAt, deadline, deadline + 20);
        // Health is booked as a share of the maximum: 0 when shot down, 1 when the flight ended
        // unharmed.
        Assert.Equal(hp, world.Game.gameProgressData.usedHelis["h1"].hp, 3);
        // The raid still counts as attacking even when the outcome is on screen.
        Assert.True(world.Game.Attacking, situation);
    }

    private static void End(RaidWorld world, PlayerController player, Ending ending)
    {
        switch (ending)
        {
            case Ending.ShotDown:
                // Twice the maximum is enough despite heli1's archer resistance: 2000 less 20 % is
                // 1600, against a health of 1000.
                player.Hit(player.MaxHealth * 2f, TurretAttackType.Arrow);
                break;
            case Ending.PathEnd:
                player.Walker!.NormalizedT = 1f;
                break;
            case Ending.AllDestroyed:
                world.DestroyAll();
                break;
            case Ending.Quit:
                world.Game.OnGameEnded(true);
                break;
            case Ending.Swap:
                world.Game.LetsGoAgain(true);
                break;
        }
    }

    [Fact]
    public void A_second_end_while_the_next_step_waits_is_ignored()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight();
        player.Hit(player.MaxHealth * 2f, TurretAttackType.Arrow);

        world.Scene.Wait(1f);
        // Quitting during a flight ends the match, but here the flight has already ended, so the
        // pending choice stands and no report goes out.
        world.Game.OnGameEnded(true);
        world.Scene.Wait(GameManager.NextStepDelay);

        Assert.Equal(["versus", "hud", "choice"], world.Screens.Shown);
        Assert.DoesNotContain("MatchOver", world.Actions.Issued);
    }

    [Fact]
    public void Three_flights_start_before_the_outermost_island_standing_and_the_third_end_closes_the_match()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var first = world.FirstFlight("h1");
        var path = world.Scene.Base.PlayerPath!;
        var island1 = world.Scene.Base.islands[1];
        // StartBeforeIsland is a distance along the path, while PathPosition is a share of it, so
        // the distance is divided by the path's length before it is subtracted.
        var startT = island1.PathPosition - (GameManager.StartBeforeIsland / path.Length);
        Assert.InRange(Vector3.Distance(path.GetPoint(startT), first.Transform.Position), 0f, 0.5f);

        // The turret on island 1 falls, so the next flight starts before island 0.
        world.Building("e-turret").Target.Hit(600f, HeliAbilityColor.None, true);
        first.OnGameEnded();
        world.Scene.Wait(GameManager.NextStepDelay);
        var second = world.SendNext("h2");
        Assert.True(first.IsDestroyed, "the first helicopter was not released");
        var island0 = world.Scene.Base.islands[0];
        Assert.InRange(Vector3.Distance(path.GetPoint(island0.PathPosition - (GameManager.StartBeforeIsland / path.Length)), second.Transform.Position), 0f, 0.5f);

        second.Hit(second.MaxHealth * 2f, TurretAttackType.Arrow);
        world.Scene.Wait(GameManager.NextStepDelay);
        // All three helicopters are used up by this end, so the outcome follows although buildings
        // still stand.
        world.SendNext("h3").OnGameEnded();
        world.Scene.Wait(GameManager.NextStepDelay);

        Assert.Equal(["versus", "hud", "choice", "hud", "choice", "hud", "outcome"], world.Screens.Shown);
        // Each flight enters the match anew, but the report goes out once, after the last.
        Assert.Equal(["EnterMatch", "EnterMatch", "EnterMatch", "MatchOver"], world.Actions.Issued);
        Assert.Equal(["h1", "h2", "h3"], world.Game.gameProgressData.usedHelis.Keys);
        // The turret's 600 health is booked to h1, which was flying when it fell; the other two
        // felled nothing.
        Assert.Equal([600f, 0f, 0f], world.Game.gameProgressData.usedHelis.Values.Select(static f => f.damage));
    }

    [Fact]
    public void The_first_flight_spreads_the_red_blockers_aura_over_the_buildings_in_its_reach_once()
    {
        Engine.Reset();
        using var world = RaidWorld.Start(enemy: static e => BaseRecords.Place(e, "turret004", BUILDING_TYPE.defensive, 0, 6, "e-red"));
        world.FirstFlight("h1");

        // The turret beside it on island 1 is within its reach; the mine on island 0 is not.
        var turret = world.Building("e-turret").Target;
        Assert.Equal((1, 0), (turret.redMageCount, world.Building("e-mine").Target.redMageCount));

        // Felling the blocker must take its aura back, and the swap keeps the match open for a
        // second flight. A count of 0 after that flight starts shows that the start did not spread
        // the aura again.
        world.Building("e-red").Target.Hit(5000f, HeliAbilityColor.None, true);
        world.Game.LetsGoAgain(true);
        world.SendNext("h2");
        Assert.Equal(0, turret.redMageCount);
    }
}
