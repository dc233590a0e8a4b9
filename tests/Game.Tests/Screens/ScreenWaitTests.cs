/*
 * Checks the waits of UIScreenManager, which look at intervals whether a screen is shown and run a
 * callback after three looks in a row have found it. The level-up screen and the value packs are
 * opened through such waits on the base. UIWorld steps 60 frames a second, and the frame counts
 * are chosen to fall clearly before or after the third look.
 */
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;

namespace Skyraid.Tests.Game.Screens;

[Collection("Engine")]
public sealed class ScreenWaitTests : IDisposable
{
    private readonly UIWorld ui = UIWorld.Start();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void With_the_screen_already_shown_the_callback_runs_after_three_looks()
    {
        ui.Screens.ShowScreen(ScreenType.Base);
        var ran = 0;

        ui.Screens.WaitForScreenAndExecute(ScreenType.Base, () => ran++);
        // Nothing has run after 15 frames and the callback has run after 25, so the third look
        // falls between the two. The last 60 frames show that it does not repeat.
        ui.Frames(15);
        Assert.Equal(0, ran);

        ui.Frames(10);
        Assert.Equal(1, ran);

        ui.Frames(60);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_screen_seen_only_at_every_other_look_never_triggers_the_callback()
    {
        var ran = 0;
        ui.Screens.WaitForScreenAndExecute(ScreenType.Base, () => ran++);

        for (var look = 0; look < 20; look++)
        {
            // The screen changes every 6 frames, so the base is up for half of the 120 frames but
            // never for three looks in a row. A missed look must start the count again.
            if (look % 2 == 0)
            {
                ui.Screens.ShowScreen(ScreenType.Base);
            }
            else
            {
                ui.Screens.ShowScreen(ScreenType.Hangar);
            }

            ui.Frames(6);
        }

        Assert.Equal(0, ran);
    }

    [Fact]
    public void A_level_up_waits_for_the_base_before_its_screen_opens()
    {
        ui.Screens.ShowScreen(ScreenType.AttackOutcome);
        ui.Screens.ShowLevelScreen();
        ui.Frames(60);
        Assert.True(ui.IsShown(ScreenType.AttackOutcome));

        ui.Screens.ShowScreen(ScreenType.Base);
        ui.Frames(30);

        Assert.Equal(ScreenType.LevelUp, ui.Screens.GetActiveScreen());
    }

    [Fact]
    public void The_value_packs_are_offered_once_the_base_is_shown()
    {
        ui.Screens.ShowScreen(ScreenType.Base);

        ui.Screens.ShowValueOffersDelayed();
        ui.Frames(30);

        Assert.True(ui.IsShown(PopupType.PopupValuePacks));
    }

    [Fact]
    public void Stopping_the_waits_ends_them_without_their_callbacks()
    {
        ui.Screens.ShowScreen(ScreenType.Base);
        var ran = 0;
        ui.Screens.WaitForScreenAndExecute(ScreenType.Base, () => ran++);
        ui.Screens.WaitForScreenAndExecute(ScreenType.Base, () => ran++);
        // Five frames are too few for three looks, so both waits are still running when they are
        // stopped.
        ui.Frames(5);

        ui.Screens.StopWaits();
        ui.Frames(60);

        Assert.Equal(0, ran);
    }
}
