using System.Diagnostics;
using System.Text.Json.Nodes;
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
/// A seasoned squad raids from the game's own screens against the real backend process, which runs on a copy of the
/// shipped data that differs only in what a new player starts with: three helicopters of the shipped kinds at a high
/// level. Flight after flight on auto-fire, each helicopter picked from the attack screen's list, until a building
/// falls; the backend then takes a report that claims it, and the three copies of the record agree.
/// </summary>
[Collection("Engine")]
public sealed class RaidThatFellsABuildingTests
{
    /// <summary>
    /// The squad's level (0 is the first), the highest there is: at a pass of about a second and a half of fire, the
    /// two lighter ones wear a building down by some 1 400 and the heavy one's shots of 711 finish it; at level 7 the
    /// same three leave it standing.
    /// </summary>
    private const int SquadLevel = 9;

    /// <summary>Two light guns and a heavy one, their fuel within the first vault's 2 000.</summary>
    private static readonly string[] SquadKinds = ["heli10", "heli11", "heli20"];

    /// <summary>Real time a whole flight and the outcome's count may take on a slow machine.</summary>
    private static readonly TimeSpan FlightPatience = TimeSpan.FromMinutes(3);

    [Fact]
    public void A_seasoned_squad_fells_a_building_and_the_backend_takes_the_report()
    {
        using var live = new LiveBase(GiveNewPlayersASeasonedSquad);
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var game = Managers.Game!;
        Assert.Equal(SquadKinds.Length, PlayerProfileV2.client.helicopters.Count);

        ui.Tap("Attack");
        ui.WaitFor(WidgetQuery.Showing("SELECT TARGET"));
        var screen = RunServices.Find().Screens!.GetScreen<UIScreenAttack>(ScreenType.Attack)!;
        ui.WaitUntil(() => screen.Opponents.Count > 0 && screen.continueButton!.Interactable, "the opponents and the first one's base");
        ui.Tap("Continue");

        var playerBase = RunServices.Find().Base!;
        while (true)
        {
            ui.WaitFor(WidgetQuery.Showing("SELECT HELICOPTER"));
            // The list holds the squad's helicopters still to fly in this raid.
            ui.WaitUntil(() => screen.Helicopters.Count == SquadKinds.Length - game.gameProgressData.usedHelis.Count, "the squad's list");
            if (game.gameProgressData.destroyedBuildings.Count > 0)
            {
                // A building is down: the battle ends here, from the screen's way back and the question it asks.
                ui.Back();
                ui.Tap(WidgetQuery.Showing("YES"));
                break;
            }

            // The list runs strongest first; the weakest flies first, so the heaviest shots fall on a worn building.
            var next = screen.Helicopters[^1];
            ui.Tap(next.button!.GameObject);
            Assert.Same(next, screen.SelectedHelicopter);
            ui.Tap("Attack");
            ui.WaitUntil(() => game.CurrentPlayer is { Initialized: true }, "the flight's start");
            if (!UIScreenInGame.autoShoot)
            {
                ui.Tap("Auto shoot");
            }

            ui.WaitUntil(() => !ui.IsShown(WidgetQuery.Showing("SELECT HELICOPTER")), "the flight's screen");
            FlyUntil(live, () => ui.IsShown(WidgetQuery.Showing("SELECT HELICOPTER")) || ui.IsShown(WidgetQuery.Showing("CONTINUE")));
            if (ui.IsShown(WidgetQuery.Showing("CONTINUE")))
            {
                break;
            }
        }

        ui.WaitFor(WidgetQuery.Showing("CONTINUE"));
        Assert.NotEmpty(game.gameProgressData.destroyedBuildings);
        Assert.All(game.gameProgressData.destroyedBuildings, id =>
            Assert.Contains(playerBase.AllUpgradableObjects, b => b.buildingData.instanceId == id && b.Target.CurrentHealth <= 0));

        ui.Tap(WidgetQuery.Showing("CONTINUE"));
        live.Settle("the match report");
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("a backend call failed", StringComparison.Ordinal));
        Assert.Null(PlayerProfileV2.currentEnemies);
        Assert.Empty(PlayerProfileV2.client.matchData.usedHelis);
        live.Game.RunUntil(static () => !RunServices.Find().Base!.IsLoadingBase && !RunServices.Find().Base!.ShowsOpponent, "the own base again");
        ui.WaitFor("Attack");
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }

    /// <summary>The new player's squad: every kind at <see cref="SquadLevel"/>, in the squad's places, with fuel for each flight.</summary>
    private static void GiveNewPlayersASeasonedSquad(string content)
    {
        LiveBase.EditNewPlayer(content, record =>
        {
            var helicopters = new JsonArray();
            var slots = new JsonArray();
            foreach (var kind in SquadKinds)
            {
                helicopters.Add(new JsonObject { ["id"] = kind, ["instanceId"] = kind, ["xp"] = 0, ["level"] = SquadLevel, ["recoveryTime"] = 0 });
                slots.Add(kind);
            }

            record["helicopters"] = helicopters;
            record["heliSlots"]!["slots"] = slots;
            record["FL"] = 1800;
        });
    }

    /// <summary>
    /// Frame by frame until <paramref name="done"/>, each frame taking the sixtieth of a second it stands for: the
    /// helicopter's target scan runs on the wall clock, and the backend measures the raid's length on its own.
    /// </summary>
    private static void FlyUntil(LiveBase live, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (!done())
        {
            Assert.True(clock.Elapsed < FlightPatience, "the flight and the outcome did not end in time");
            live.Game.RunFrames(1);
            frames++;
            var ahead = TimeSpan.FromSeconds(frames / 60.0) - clock.Elapsed;
            if (ahead > TimeSpan.Zero)
            {
                Thread.Sleep(ahead);
            }
        }
    }
}
