using System.Diagnostics;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Progression;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Skyraid.Desktop.Play;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Progression;

/// <summary>
/// A new player on the shipped data plays the tutorial's first steps from the game's own screens, tapped where a
/// mouse would tap them, against the real backend process: the welcome texts, the first raid through the buttons
/// the tutorial lights (its pause to learn attacking included), the helicopter's first upgrade in the hangar, the
/// second raid, and the name. Afterwards the client copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class TutorialFirstStepsFromTheWindowTests
{
    private static readonly TimeSpan FlightPatience = TimeSpan.FromMinutes(3);

    /// <summary>Real time a frame of the flight takes, as the game's own would at 60 frames a second.</summary>
    private const int FrameMilliseconds = 16;

    [Fact]
    public void A_new_player_plays_the_first_raid_the_first_upgrade_the_second_raid_and_the_name_and_the_three_copies_agree()
    {
        using var live = new LiveBase();
        var ui = live.Game.Driver;
        var record = PlayerProfileV2.client;
        Assert.Equal(FTUE_STEP.FirstAttack, record.ftueStep);

        ReadTexts(live, 2);
        Raid(live);
        live.Settle("the first raid's report");
        Assert.True(live.Game.Errors.Count == 0, string.Join("\n", live.Game.Errors));
        Assert.Equal(FTUE_STEP.FirstUpgrade, record.ftueStep);

        // The upgrade: the player opens the hangar; the tutorial lights the card, the level-up tab and its button.
        ReadTexts(live, 1);
        ui.Tap(WidgetQuery.Showing("HANGAR"));
        PressLit(live, 3);
        live.Game.RunUntil(() => record.ftueStep == FTUE_STEP.SecondAttack, "the upgrade step's end");
        Assert.Equal(1, record.helicopters[0].level);
        CloseEverything(live);

        ReadTexts(live, 1);
        Raid(live);
        live.Settle("the second raid's report");
        Assert.Equal(FTUE_STEP.EnterName, record.ftueStep);

        // The name: its text, then the popup; the name saved closes it, which moves the tutorial on.
        ReadTexts(live, 1);
        ui.WaitFor(WidgetQuery.Showing("YOUR NAME"));
        var name = "Ace" + Guid.NewGuid().ToString("N")[..6];
        ui.Tap("Name");
        ui.Type(name);
        ui.Tap("Save");
        live.Game.RunUntil(() => record.ftueStep > FTUE_STEP.EnterName, "the name step's end");
        Assert.Equal(name, record.name);
        Assert.False(RunServices.Find().Popups!.IsShowing(PopupType.ChangePlayerName));

        live.Settle("the name and the steps after it");
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }

    /// <summary>Taps through that many texts of the step, each once it may be read.</summary>
    private static void ReadTexts(LiveBase live, int count)
    {
        for (var i = 0; i < count; i++)
        {
            live.Game.Driver.WaitFor(WidgetQuery.Showing("Tap to continue"));
            live.Game.RunFrames(40);
            live.Game.Driver.Tap(WidgetQuery.Showing("Tap to continue"));
            live.Game.RunFrames(5);
        }
    }

    /// <summary>Presses the buttons the tutorial lights, one after another, where they show.</summary>
    private static void PressLit(LiveBase live, int count)
    {
        var tutorial = Managers.FTUE!;
        for (var i = 0; i < count; i++)
        {
            live.Game.RunUntil(() => tutorial.HighlightedButton is not null, "a lit button");
            live.Game.RunFrames(5);
            live.Game.Driver.Tap(tutorial.HighlightedButton!.Button!.GameObject);
            live.Game.RunFrames(10);
        }
    }

    /// <summary>A tutorial raid: the attack button, the helicopter and its attack; the flight to its end, through its pauses; home.</summary>
    private static void Raid(LiveBase live)
    {
        var ui = live.Game.Driver;
        var tutorial = Managers.FTUE!;
        var game = Managers.Game!;

        // The attack button, the helicopter and its attack are lit in turn; a press the game did not take yet (a
        // screen still opening on a loaded machine) is pressed again while the same button stays lit.
        var start = Stopwatch.StartNew();
        while (game.CurrentPlayer is not { Initialized: true })
        {
            Assert.True(start.Elapsed < FlightPatience, "the flight did not start in time");
            if (tutorial.HighlightedButton is { Button: { } lit })
            {
                live.Game.RunFrames(5);
                if (tutorial.HighlightedButton?.Button == lit)
                {
                    live.Game.Driver.Tap(lit.GameObject);
                }
            }

            live.Game.RunFrames(10);
        }

        Assert.True(game.SureWin, "a tutorial raid that must be won is not");
        var screens = RunServices.Find().Screens!;
        var clock = Stopwatch.StartNew();
        while (screens.GetActiveScreen() != ScreenType.AttackOutcome)
        {
            Assert.True(clock.Elapsed < FlightPatience, "the flight and the outcome did not end in time");
            if (TutorialFollower.TakeWeaponLesson(ui))
            {
                continue;
            }

            if (tutorial.HighlightedButton is { } lit)
            {
                live.Game.RunFrames(5);
                ui.Tap(lit.Button!.GameObject);
            }
            else if (!UIScreenInGame.autoShoot && !tutorial.IsBlocking && !RunServices.Find().Popups!.IsShowing() && ui.IsShown("Auto shoot"))
            {
                ui.Tap("Auto shoot");
            }

            // At the pace of the real clock: the backend believes no building falls faster than it could.
            live.Game.RunFrames(1);
            Thread.Sleep(FrameMilliseconds);
        }

        ui.WaitFor(WidgetQuery.Showing("CONTINUE"));
        live.Game.RunFrames(120);
        ui.Tap(WidgetQuery.Showing("CONTINUE"));
        live.Game.RunUntil(static () => RunServices.Find().Base is { IsLoadingBase: false, ShowsOpponent: false }, "the own base again");
    }

    /// <summary>Back, as often as it takes (a popup the upgrade brought, then the hangar), to the base screen or the next text over it.</summary>
    private static void CloseEverything(LiveBase live)
    {
        var screens = RunServices.Find().Screens!;
        var text = Managers.FTUE!.ftuePopup!.GameObject;
        for (var i = 0; i < 10 && screens.GetActiveScreen() != ScreenType.Base && !text.ActiveSelf; i++)
        {
            live.Game.Driver.Back();
            live.Game.RunFrames(30);
        }

        Assert.True(screens.GetActiveScreen() == ScreenType.Base || text.ActiveSelf, "the hangar stayed open");
    }
}
