/*
 * Checks what becomes of a running raid when the app returns from the background or the game
 * restarts softly. The first test pauses the app, lets time pass and resumes it, with 31 and 29
 * seconds on either side of the limit. The second restarts while the step after a lost flight is
 * still waiting.
 */
using Korvane;
using Korvane.Backend;
using Korvane.Progression;

namespace Skyraid.Tests.Game.Raid;

/// <summary>A raid when the game goes to the background and at a soft restart.</summary>
[Collection("Engine")]
public sealed class RaidLifecycleTests
{
    /// <summary>Whether a raid runs, whether it is a tutorial attack, the seconds away; whether the raid was abandoned on return.</summary>
    [Theory]
    [InlineData(true, false, 31f, true)]
    [InlineData(true, false, 29f, false)]
    [InlineData(true, true, 31f, false)]
    [InlineData(false, false, 31f, false)]
    public void Back_from_more_than_thirty_seconds_away_a_raid_is_abandoned_unless_the_tutorial_runs_it(bool raid, bool tutorial, float away, bool abandoned)
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        if (raid)
        {
            world.FirstFlight("h1");
        }

        FTUEManager.CurrentStep = tutorial ? new FtueStepData { isAttack = true } : null;
        Engine.SetAppPaused(true);
        world.Scene.Wait(away);
        Engine.SetAppPaused(false);
        world.Scene.Host.RunFrames(3);

        Assert.Equal(raid && !abandoned, world.Game.Attacking);
        // CurrentPlayer is also null when no raid was started, so the raid flag keeps that case
        // from counting as abandoned.
        Assert.Equal(abandoned, world.Game.CurrentPlayer is null && raid);
        Assert.DoesNotContain("MatchOver", world.Actions.Issued);
    }

    [Fact]
    public void A_soft_restart_lets_the_raid_and_its_helicopter_go_and_cancels_the_next_step()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");
        // Shooting the helicopter down starts the wait for the choice, so the restart arrives with
        // a step pending.
        player.Hit(5000f, Korvane.GameData.TurretAttackType.Cannon);

        ConnectionStatus.RaiseRestart();
        // Waits a second past the delay, so a step that survived the restart would have added its
        // screen.
        world.Scene.Wait(Korvane.Raid.GameManager.NextStepDelay + 1f);

        Assert.False(world.Game.Attacking);
        Assert.Null(world.Game.CurrentPlayer);
        Assert.True(player.IsDestroyed);
        Assert.Equal(["versus", "hud"], world.Screens.Shown);
    }
}
