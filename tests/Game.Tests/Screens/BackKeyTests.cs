/*
 * Checks which part of the interface answers the back key. A press goes to the top popup first,
 * then to an overlay screen, then to the main screen, where the base asks before leaving the game.
 * Each test builds its own UIWorld, opens screens and popups, runs a frame and then presses the
 * key. Some tests put a blocker in place, or a popup that will not close, to show where the key
 * stops.
 */
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Progression;

namespace Skyraid.Tests.Game.Screens;

/// <summary>
/// xUnit runs the tests of one collection one after another. That is needed here because they share
/// static state such as Engine.QuitRequested, FTUEManager.CurrentStep and UINetworkWait.Instance.
/// </summary>
[Collection("Engine")]
public sealed class BackKeyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets a fresh world, and
    /// Dispose tears it down afterwards. The stubborn popup is registered under the VideoPlayer
    /// type so it can be opened like any other.
    /// </summary>
    private readonly UIWorld ui = UIWorld.Start(() =>
        UITemplates.RegisterPopup<StubbornPopup>(PopupType.VideoPlayer, new System.Numerics.Vector2(400f, 300f)));

    public void Dispose() => ui.Dispose();

    [Fact]
    public void The_back_key_closes_the_top_popup_then_the_overlay_then_asks_to_leave_the_base()
    {
        ui.Screens.ShowScreen(ScreenType.Base);
        ui.Screens.AddScreen(ScreenType.Store);
        ui.Popups.ShowPopup(PopupType.GetMore);
        ui.Popups.ShowPopup(PopupType.Speedup);
        ui.Frame();

        ui.Back();
        Assert.False(ui.IsShown(PopupType.Speedup));
        Assert.True(ui.IsShown(PopupType.GetMore));
        Assert.True(ui.IsShown(ScreenType.Store));

        ui.Back();
        Assert.False(ui.IsShown(PopupType.GetMore));
        Assert.True(ui.IsShown(ScreenType.Store));

        ui.Back();
        Assert.False(ui.IsShown(ScreenType.Store));
        Assert.True(ui.IsShown(ScreenType.Base));
        Assert.False(ui.IsShown(PopupType.Generic));

        ui.Back();
        var question = ui.Popups.GetPopup<UIPopupGeneric>(PopupType.Generic)!;
        Assert.True(ui.IsShown(PopupType.Generic));
        Assert.Equal("Are you sure you want to leave the game?", question.descriptionText!.Text);
        Assert.True(ui.IsShown(ScreenType.Base));

        // Back on the question counts as staying: it closes the popup, and no quit is requested.
        ui.Back();
        Assert.False(ui.IsShown(PopupType.Generic));
        Assert.True(ui.IsShown(ScreenType.Base));
        Assert.False(Engine.QuitRequested);
    }

    [Fact]
    public void On_a_main_screen_other_than_the_base_the_back_key_closes_that_screen()
    {
        // ShowScreen makes the store the main screen, whereas AddScreen would lay it over another
        // one. Closing it leaves no active screen, and the question about leaving does not appear.
        ui.Screens.ShowScreen(ScreenType.Store);
        ui.Frame();

        ui.Back();

        Assert.Equal(ScreenType.None, ui.Screens.GetActiveScreen());
        Assert.False(ui.IsShown(PopupType.Generic));
    }

    /// <summary>
    /// A refusal still consumes the press. If the key were passed on, the Missions overlay beneath
    /// would close while the popup stayed open.
    /// </summary>
    [Fact]
    public void A_popup_that_refuses_to_close_uses_the_key_up_and_nothing_else_closes()
    {
        ui.Screens.ShowScreen(ScreenType.Base);
        ui.Screens.AddScreen(ScreenType.Missions);
        ui.Popups.ShowPopup(PopupType.VideoPlayer);
        ui.Frame();

        ui.Back();

        Assert.True(ui.IsShown(PopupType.VideoPlayer));
        Assert.True(ui.IsShown(ScreenType.Missions));
        Assert.False(ui.IsShown(PopupType.Generic));
    }

    [Fact]
    public void Popups_hidden_under_the_store_let_the_key_through_to_the_screens()
    {
        ui.Screens.ShowScreen(ScreenType.Base);
        ui.Screens.AddScreen(ScreenType.Store);
        ui.Popups.ShowPopup(PopupType.StorePack);
        // Hides the popups as a group without closing them. StorePack therefore still counts as
        // shown while IsShowing() is false, and the key must follow the latter or it would close a
        // popup nobody can see.
        ui.Popups.HideAllPopupsCanvas();
        ui.Frame();

        ui.Back();

        Assert.False(ui.IsShown(ScreenType.Store));
        Assert.True(ui.IsShown(PopupType.StorePack));
        Assert.False(ui.Popups.IsShowing());
    }

    [Fact]
    public void One_press_closes_one_popup_however_many_frames_it_is_held()
    {
        ui.Popups.ShowPopup(PopupType.GetMore);
        ui.Popups.ShowPopup(PopupType.Speedup);
        ui.Frame();

        // Pressed directly instead of through ui.Back() so that the key stays down over the five
        // frames. Reacting to the held state would close GetMore on the second frame.
        ui.Input.PressKey(Skyraid.Platform.Input.Key.Escape);
        ui.Frames(5);

        Assert.False(ui.IsShown(PopupType.Speedup));
        Assert.True(ui.IsShown(PopupType.GetMore));
    }

    /// <summary>
    /// The labels select a case in Block and appear in the test names.
    /// </summary>
    public static TheoryData<string> Blockers => ["network wait", "reward animation", "blocking tutorial step"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void The_back_key_is_ignored_while_something_blocks_it(string blocker)
    {
        ui.Screens.ShowScreen(ScreenType.Base);
        ui.Popups.ShowPopup(PopupType.GetMore);
        Block(blocker);
        ui.Frame();

        ui.Back();

        Assert.True(ui.IsShown(PopupType.GetMore));
    }

    [Fact]
    public void A_tutorial_that_runs_without_blocking_lets_the_key_through()
    {
        // A current step alone must not stop the key; what decides is the answer of
        // TutorialBlocking.
        ui.Services.TutorialBlocking = static () => false;
        FTUEManager.CurrentStep = new FtueStepData();
        ui.Popups.ShowPopup(PopupType.GetMore);
        ui.Frame();

        ui.Back();

        Assert.False(ui.IsShown(PopupType.GetMore));
    }

    private void Block(string blocker)
    {
        switch (blocker)
        {
            case "network wait":
                UINetworkWait.Instance.Toggle(true);
                break;
            case "reward animation":
                ui.Services.RewardAnimationShowing = static () => true;
                break;
            // Takes the tutorial label and any label without a case of its own. Both the step and
            // the blocking answer are set, since together they stand for a tutorial that blocks.
            default:
                FTUEManager.CurrentStep = new FtueStepData();
                ui.Services.TutorialBlocking = static () => true;
                break;
        }
    }

    /// <summary>A popup the back key may not close (a video still playing).</summary>
    private sealed class StubbornPopup : UIPopup
    {
        public override bool CanClose() => false;
    }
}
