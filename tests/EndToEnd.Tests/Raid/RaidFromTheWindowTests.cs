using System.Diagnostics;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Raid;

/// <summary>
/// A player past the tutorial raids from the game's own screens, tapped where a mouse would tap them, against the
/// real backend process: the attack button (and its warning, the new player having one helicopter), an opponent
/// the backend made up, the helicopter, the countdown, a whole flight on auto-fire that aims at the opponent's
/// buildings by itself, and the outcome's way home.
/// Afterwards the client copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class RaidFromTheWindowTests
{
    /// <summary>Real time a whole flight and the outcome's count may take on a slow machine.</summary>
    private static readonly TimeSpan FlightPatience = TimeSpan.FromMinutes(3);

    [Fact]
    public void A_player_raids_a_generated_opponent_from_the_screens_and_the_three_copies_agree()
    {
        using var live = new LiveBase();
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var game = Managers.Game!;

        // One helicopter ready: the attack button warns first, and its "ATTACK" opens the opponents.
        ui.Tap("Attack");
        ui.WaitFor(WidgetQuery.Showing("LIMITED ATTACK POWER"));
        ui.Tap(WidgetQuery.Showing("ATTACK"));
        ui.WaitFor(WidgetQuery.Showing("SELECT TARGET"));
        var screen = RunServices.Find().Screens!.GetScreen<UIScreenAttack>(ScreenType.Attack)!;
        ui.WaitUntil(() => screen.Opponents.Count > 0 && screen.continueButton!.Interactable, "the opponents and the first one's base");
        Assert.All(screen.Opponents, static row => Assert.StartsWith("bot", row.EnemyData!.id, StringComparison.Ordinal));

        // An opponent after the first, picked from the list, loads behind it in the first one's place; then on to the
        // helicopters. Made-up opponents may share a name, and the row is found by its name, so one with a name of its own.
        // When every later one shares its name, the first one, already loaded, is raided.
        var picked = screen.Opponents.Skip(1).Select(static row => row.EnemyData!)
            .FirstOrDefault(enemy => screen.Opponents.Count(row => row.EnemyData!.name == enemy.name) == 1);
        if (picked is not null)
        {
            ui.Tap(WidgetQuery.Showing(picked.name));
        }

        picked ??= screen.Opponents[0].EnemyData!;
        ui.WaitUntil(() => game.CurrentEnemy == picked && screen.continueButton!.Interactable, "the picked opponent's base");
        ui.Tap("Continue");
        ui.WaitFor(WidgetQuery.Showing("SELECT HELICOPTER"));
        var helicopter = PlayerProfileV2.client.helicopters[0];
        Assert.Equal(helicopter, screen.SelectedHelicopter?.HelicopterData);
        ui.Tap("Attack");

        // The countdown, then the flight with auto-fire on from the display's switch: the helicopter slows near the
        // opponent's buildings and picks its own targets. The arrows of the way in are gone for the whole flight.
        ui.WaitUntil(() => game.CurrentPlayer is { Initialized: true }, "the flight's start");
        Assert.Contains(helicopter.instanceId, PlayerProfileV2.client.matchData.usedHelis);
        if (!UIScreenInGame.autoShoot)
        {
            ui.Tap("Auto shoot");
        }

        Assert.True(UIScreenInGame.autoShoot, "auto-fire is still off");
        var playerBase = RunServices.Find().Base!;
        var slowed = false;
        FlyUntil(live, () => ui.IsShown(WidgetQuery.Showing("CONTINUE")), () =>
        {
            Assert.False(playerBase.arrows!.ActiveSelf, "the arrows of the way in showed in flight");
            slowed |= game.CurrentPlayer is { Initialized: true, EnemyInFront: true, speedMultiplier: 1f };
        });

        // A new player's one helicopter (10 a shot, 6 shots a second) is in reach of the buildings for about five
        // seconds of one pass: its shots land, but the weakest building holds more than that fire takes away.
        Assert.True(slowed, "the helicopter never slowed for an enemy");
        Assert.Contains(playerBase.AllUpgradableObjects, static b => b.Target.CurrentHealth < b.Target.MaxHealth);
        Assert.True(game.gameProgressData.usedHelis.ContainsKey(helicopter.instanceId));
        Assert.True(ui.IsShown(WidgetQuery.Showing("ATTACK FAILED")), "one pass of one helicopter took a skull");

        // "matchOver" was taken: the opponents were spent with it, and the way home is the outcome's button.
        ui.Tap(WidgetQuery.Showing("CONTINUE"));
        live.Settle("the match report");
        Assert.Null(PlayerProfileV2.currentEnemies);
        Assert.Empty(PlayerProfileV2.client.matchData.usedHelis);
        live.Game.RunUntil(static () => !RunServices.Find().Base!.IsLoadingBase && !RunServices.Find().Base!.ShowsOpponent, "the own base again");
        ui.WaitFor("Attack");
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }

    /// <summary>Frame by frame until <paramref name="done"/>, looking at the flight after each frame.</summary>
    private static void FlyUntil(LiveBase live, Func<bool> done, Action everyFrame)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < FlightPatience, "the flight and the outcome did not end in time");
            live.Game.RunFrames(1);
            everyFrame();
        }
    }
}
