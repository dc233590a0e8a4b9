using System.Diagnostics;
using System.Globalization;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Raid;

/// <summary>
/// A player past the tutorial raids from the game's own screens, tapped where a mouse would tap them, against the
/// real backend process: the attack button (and its warning, the new player having one helicopter), an opponent
/// the backend made up, the helicopter, the countdown, a whole flight on auto-fire that aims at the opponent's
/// buildings by itself, and the outcome's way home. The outcome shows what the backend credited, and afterwards the
/// client copy, the server copy and the stored record are the same.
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

        // The first opponent, tapped, is the one loaded behind the list; then on to the helicopters, where the one
        // helicopter's card is marked and tapped, which opens its inspector.
        var picked = screen.Opponents[0].EnemyData!;
        ui.Tap(screen.Opponents[0].button!.GameObject);
        ui.WaitUntil(() => game.CurrentEnemy == picked && screen.continueButton!.Interactable, "the first opponent's base");
        ui.Tap("Continue");
        ui.WaitFor(WidgetQuery.Showing("SELECT HELICOPTER"));
        var helicopter = PlayerProfileV2.client.helicopters[0];
        Assert.Equal(helicopter, screen.SelectedHelicopter?.HelicopterData);
        ui.Tap(screen.Helicopters[0].button!.GameObject);
        Assert.Equal(helicopter, screen.helicopterInspector!.HelicopterData);
        var before = Holdings.Of(PlayerProfileV2.client, helicopter.instanceId);
        var fuelCost = helicopter.FuelBattleCost;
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

        // What the outcome shows is what the backend credited: the cash and fuel taken (the flight's fuel paid
        // before) and the experience on the helicopter's card; the stored record is checked to be the client's below.
        var outcome = RunServices.Find().Screens!.GetScreen<UIScreenAttackOutcome>(ScreenType.AttackOutcome)!;
        live.Game.RunFrames((int)(HeliSelectButton.XpFillSeconds * 60f) + 10);
        var shown = new Holdings(Number(outcome.cashText!.Text), Number(outcome.fuelText!.Text), CardXp(outcome));

        // "matchOver" was taken: the opponents were spent with it, and the way home is the outcome's button.
        ui.Tap(WidgetQuery.Showing("CONTINUE"));
        live.Settle("the match report");
        var after = Holdings.Of(PlayerProfileV2.client, helicopter.instanceId);
        Assert.Equal(shown, new Holdings(after.Cash - before.Cash, after.Fuel - before.Fuel + fuelCost, after.Xp - before.Xp));
        Assert.Null(PlayerProfileV2.currentEnemies);
        Assert.Empty(PlayerProfileV2.client.matchData.usedHelis);
        live.Game.RunUntil(static () => !RunServices.Find().Base!.IsLoadingBase && !RunServices.Find().Base!.ShowsOpponent, "the own base again");
        ui.WaitFor("Attack");
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }

    private static long Number(string shown) => long.Parse(shown, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    /// <summary>The experience the card shows earned, once its bar is full: the amount before the VIP bonus and the bonus, each "+N"; none shown when none was earned.</summary>
    private static long CardXp(UIScreenAttackOutcome outcome)
    {
        var card = Assert.Single(outcome.Cards);
        return Earned(card.xpText!) + Earned(card.xpTextElite!);
    }

    private static long Earned(Skyraid.Platform.UI.Label badge) =>
        badge.Transform.Parent!.GameObject.ActiveSelf ? Number(badge.Text.TrimStart('+')) : 0;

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

    /// <summary>The player's cash and fuel and one helicopter's experience, or the changes to them.</summary>
    private sealed record Holdings(long Cash, long Fuel, long Xp)
    {
        public static Holdings Of(Korvane.PlayerData.PlayerDataBase record, string instanceId) =>
            new(record.SC, record.FL, record.helicopters.Single(h => h.instanceId == instanceId).xp);
    }
}
