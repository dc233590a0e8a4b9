using System.Diagnostics;
using System.Numerics;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Input;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Raid;

/// <summary>
/// A player past the tutorial raids from the game's own screens, tapped where a mouse would tap them, against the
/// real backend process: the attack button (and its warning, the new player having one helicopter), an opponent
/// the backend made up, the helicopter, the countdown, a whole flight shooting at the opponent's buildings, and the
/// outcome's way home.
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

        // The second opponent, picked from the list, loads behind it in the first one's place; then on to the helicopters.
        var picked = screen.Opponents[1].EnemyData!;
        ui.Tap(WidgetQuery.Showing(picked.name));
        ui.WaitUntil(() => game.CurrentEnemy == picked && screen.continueButton!.Interactable, "the picked opponent's base");
        ui.Tap("Continue");
        ui.WaitFor(WidgetQuery.Showing("SELECT HELICOPTER"));
        var helicopter = PlayerProfileV2.client.helicopters[0];
        Assert.Equal(helicopter, screen.SelectedHelicopter?.HelicopterData);
        ui.Tap("Attack");

        // The countdown, then the flight. Auto-fire has no target of its own to aim at yet, so the player switches
        // it off from the display and holds the mouse on the building in sight nearest the helicopter, as a player
        // aiming by hand does. The shots land; a new player's one helicopter, flying at full speed with nothing
        // ahead of it to slow for, does not fell a building in one pass.
        ui.WaitUntil(() => game.CurrentPlayer is { Initialized: true }, "the flight's start");
        Assert.Contains(helicopter.instanceId, PlayerProfileV2.client.matchData.usedHelis);
        if (PlayerController.AutoShoot)
        {
            ui.Tap("Auto shoot");
        }

        Assert.False(PlayerController.AutoShoot, "auto-fire is still on");
        var playerBase = RunServices.Find().Base!;
        AimByHand(live, () => ui.IsShown(WidgetQuery.Showing("CONTINUE")));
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

    /// <summary>
    /// Frame by frame until <paramref name="done"/>: the pointer held on the nearest standing building in the game
    /// camera's sight, released while none is.
    /// </summary>
    private static void AimByHand(LiveBase live, Func<bool> done)
    {
        var input = (ScriptedInput)live.Game.Host.InputSource!;
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < FlightPatience, "the flight and the outcome did not end in time");
            if (Target() is { } point)
            {
                input.MovePointer(point);
                if (!input.PointerHeld)
                {
                    input.PressPointer();
                }
            }
            else if (input.PointerHeld)
            {
                input.ReleasePointer();
            }

            live.Game.RunFrames(1);
        }

        if (input.PointerHeld)
        {
            input.ReleasePointer();
            live.Game.RunFrames(1);
        }
    }

    /// <summary>Where the nearest building still standing and in sight shows on the screen; none outside a flight.</summary>
    private static Vector2? Target()
    {
        var playerBase = RunServices.Find().Base!;
        var helicopter = Managers.Game?.CurrentPlayer;
        if (helicopter is not { Initialized: true } || CameraManager.Current is not { } camera)
        {
            return null;
        }

        var states = playerBase.baseObjectState;
        var nearest = playerBase.AllUpgradableObjects
            .Where(b => b.Target.dataIndex >= 0 && b.Target.dataIndex < states.Length && states[b.Target.dataIndex] is { inFrustum: true, destroyed: false })
            .OrderBy(b => Vector3.DistanceSquared(b.Transform.Position, helicopter.Transform.Position))
            .FirstOrDefault();
        if (nearest is null)
        {
            return null;
        }

        var screen = camera.WorldToScreenPoint(nearest.Transform.Position + Vector3.UnitY);
        return screen.Z > 0f ? new Vector2(screen.X, screen.Y) : null;
    }
}
