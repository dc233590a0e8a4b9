/*
 * Exercises UIScreenManager and UIPopupManager on the complete interface that UIWorld builds:
 * opening, overlaying, hiding, close callbacks and failed lookups. The tests call a manager and
 * read the outcome back through UIWorld, where InterfaceCamera is on while the world is not drawn
 * and ClicksQueued counts the close sounds asked for. Running a frame plays the queued clicks, so
 * a test reads the count before it steps on. The last test destroys the running screen manager and
 * builds its own by hand.
 */
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Screens;

[Collection("Engine")]
public sealed class ScreenManagerTests : IDisposable
{
    private readonly UIWorld ui = UIWorld.Start();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Every_screen_and_popup_type_opens_by_type()
    {
        foreach (var type in UIContent.Screens)
        {
            ui.Screens.ShowScreen(type);
            // ShowScreen hides the screen of the previous round, so the active one must be the
            // type just asked for.
            Assert.Equal(type, ui.Screens.GetActiveScreen());
            Assert.Equal(type, ui.Screen(type).screenType);
        }

        foreach (var type in UIContent.Popups)
        {
            ui.Popups.ShowPopup(type);
            Assert.True(ui.Popups.IsShowing(type));
            Assert.Equal(type, ui.Popup(type).popupType);
        }

        // These counts pin the size of the build, so adding or removing a screen or popup type
        // means changing them too.
        Assert.Equal(22, UIContent.Screens.Length);
        Assert.Equal(24, UIContent.Popups.Length);
    }

    [Fact]
    public void Showing_a_main_screen_hides_the_others_and_follows_its_camera_setting_with_one_click()
    {
        ui.Screens.ShowScreen(ScreenType.Hangar);
        ui.Screens.AddScreen(ScreenType.Store);
        // Uses up the clicks of the two calls above, so the count below belongs to the next
        // ShowScreen alone.
        ui.Frame();
        Assert.True(ui.InterfaceCamera.Enabled);

        ui.Screens.ShowScreen(ScreenType.Base);

        // Two screens are hidden by this call, yet only one click is queued: the sound belongs to
        // the call and not to each screen.
        Assert.Equal(1, ui.ClicksQueued);
        Assert.False(ui.IsShown(ScreenType.Hangar));
        Assert.False(ui.IsShown(ScreenType.Store));
        Assert.True(ui.IsShown(ScreenType.Base));
        // ShowScreen leaves wasAdded false, while AddScreen sets it to mark an overlay.
        Assert.False(ui.Screen(ScreenType.Base).wasAdded);
        Assert.False(ui.InterfaceCamera.Enabled);
    }

    [Fact]
    public void An_overlay_stays_above_the_main_screen_and_leaves_the_world_as_it_was()
    {
        ui.Screens.ShowScreen(ScreenType.Base);
        var drawingWorld = !ui.InterfaceCamera.Enabled;

        ui.Screens.AddScreen(ScreenType.Store);

        Assert.True(ui.IsShown(ScreenType.Base));
        Assert.True(ui.Screen(ScreenType.Store).wasAdded);
        Assert.Equal(drawingWorld, !ui.InterfaceCamera.Enabled);
        // The overlay does not count as the active screen; the main screen below it is still the
        // answer.
        Assert.Equal(ScreenType.Base, ui.Screens.GetActiveScreen());
    }

    [Fact]
    public void Closing_a_screen_hides_it_and_shows_nothing_else()
    {
        ui.Screens.ShowScreen(ScreenType.Settings);

        ui.Screen(ScreenType.Settings).OnCloseScreen();

        Assert.Equal(ScreenType.None, ui.Screens.GetActiveScreen());
        // Closing the last screen this way leaves the world undrawn, unlike HideAllScreens, which
        // switches the interface camera off.
        Assert.True(ui.InterfaceCamera.Enabled);
    }

    [Fact]
    public void Hiding_every_screen_draws_the_world_again()
    {
        ui.Screens.ShowScreen(ScreenType.Hangar);

        ui.Screens.HideAllScreens();

        Assert.Equal(ScreenType.None, ui.Screens.GetActiveScreen());
        Assert.False(ui.InterfaceCamera.Enabled);
    }

    [Fact]
    public void A_type_without_a_screen_or_popup_fails_with_a_missing_key()
    {
        // A cast to an enum is not checked in C#, so this number gets as far as the manager's
        // lookup and fails there.
        var unknownScreen = (ScreenType)999;
        Assert.Throws<KeyNotFoundException>(() => ui.Screens.ShowScreen(unknownScreen));
        Assert.Throws<KeyNotFoundException>(() => ui.Screens.GetScreen<UIScreen>(unknownScreen));
        Assert.Throws<KeyNotFoundException>(() => ui.Screens.HideScreen(unknownScreen));
        Assert.Throws<KeyNotFoundException>(() => ui.Popups.ShowPopup(PopupType.Paused));
        // A type with no popup throws here, whereas a registered popup that is merely hidden makes
        // HidePopup answer false.
        Assert.Throws<KeyNotFoundException>(() => ui.Popups.HidePopup(PopupType.QuitConfirmation));
        Assert.Throws<KeyNotFoundException>(() => ui.Popups.IsShowing(PopupType.None));
    }

    /// <summary>
    /// The Get methods throw on a wrong class. ShowScreen shows the screen and returns null, and
    /// ShowPopup throws only after the popup is open, so a caller that catches the exception still
    /// has it on screen.
    /// </summary>
    [Fact]
    public void Asking_for_the_wrong_class_is_an_invalid_cast_except_that_showing_shows_and_answers_none()
    {
        Assert.Throws<InvalidCastException>(() => ui.Screens.GetScreen<UIScreenBaseObjectSelected>(ScreenType.Hangar));
        Assert.Throws<InvalidCastException>(() => ui.Popups.GetPopup<UIPopupGeneric>(PopupType.Speedup));

        Assert.Null(ui.Screens.ShowScreen<UIScreenBaseObjectSelected>(ScreenType.Hangar, hideAllScreens: true));
        Assert.True(ui.IsShown(ScreenType.Hangar));

        Assert.Throws<InvalidCastException>(() => ui.Popups.ShowPopup<UIPopupGeneric>(PopupType.Speedup));
        Assert.True(ui.IsShown(PopupType.Speedup));
    }

    [Fact]
    public void Hiding_a_popup_that_is_not_shown_does_nothing()
    {
        Assert.False(ui.Popups.HidePopup(PopupType.StorePack));
        // The click is queued only when a popup really closes, so a call without effect stays
        // silent.
        Assert.Equal(0, ui.ClicksQueued);

        ui.Popups.ShowPopup(PopupType.StorePack);
        Assert.True(ui.Popups.HidePopup(PopupType.StorePack));
        Assert.False(ui.IsShown(PopupType.StorePack));
        Assert.Equal(1, ui.ClicksQueued);
    }

    [Fact]
    public void Hiding_every_popup_runs_no_close_callback_and_makes_no_sound()
    {
        var popup = ui.Popups.ShowPopup(PopupType.DailyReward);
        var ran = 0;
        popup.OnCloseCallback = () => ran++;

        ui.Popups.HideAllPopups();

        Assert.False(ui.IsShown(PopupType.DailyReward));
        Assert.Equal(0, ran);
        Assert.Equal(0, ui.ClicksQueued);
        // The callback is still attached, because HideAllPopups neither runs it nor clears it.
        Assert.NotNull(popup.OnCloseCallback);
    }

    [Fact]
    public void A_close_callback_runs_once_after_the_popup_is_hidden()
    {
        var popup = ui.Popups.ShowPopup(PopupType.Speedup);
        // Each run records whether the popup was still active, so a single false proves both that
        // it was hidden first and that the callback ran once.
        var seenHidden = new List<bool>();
        popup.OnCloseCallback = () => seenHidden.Add(popup.GameObject.ActiveSelf);

        popup.OnClickClose();
        // Opens and closes the popup again without setting a callback; had the first one been
        // kept, the list would hold two entries.
        ui.Popups.ShowPopup(PopupType.Speedup).OnClickClose();

        Assert.Equal([false], seenHidden);
    }

    [Fact]
    public void A_close_button_closes_the_popup_it_lies_in()
    {
        var popup = ui.Popups.ShowPopup(PopupType.ForgingInfo);
        ui.Frame();
        var close = popup.GetComponentInChildren<UIButtonCloseScreen>()!;

        close.OnClick();

        Assert.False(ui.IsShown(PopupType.ForgingInfo));
    }

    [Fact]
    public void The_popup_layers_hide_and_show_again_without_the_popups_closing()
    {
        ui.Popups.ShowPopup(PopupType.StorePack);
        ui.Popups.HideAllPopupsCanvas();
        // Without a type, IsShowing answers for the popup layers as they are drawn; with a type it
        // answers for the popup itself, which stays open under a hidden layer.
        Assert.False(ui.Popups.IsShowing());
        Assert.True(ui.Popups.IsShowing(PopupType.StorePack));

        ui.Popups.UnHideAllPopupsCanvas();

        Assert.True(ui.Popups.IsShowing());
    }

    [Fact]
    public void While_a_popup_is_shown_the_base_camera_stands_still()
    {
        var rig = new GameObject("Base camera");
        var baseCamera = rig.AddComponent<PlayerBaseCamera>();
        var cameras = GameObject.FindFirstObjectByType<CameraManager>()!;
        // Puts the test's camera in the manager's list, since the popup manager reaches the base
        // camera through it.
        cameras.cameras = [baseCamera];

        ui.Popups.ShowPopup(PopupType.GetMore);
        Assert.False(baseCamera.canMove);

        ui.Popups.HidePopup(PopupType.GetMore);
        Assert.True(baseCamera.canMove);
    }

    [Fact]
    public void The_later_of_two_screens_of_one_type_is_the_one_registered_and_both_hide()
    {
        var holder = new GameObject("Manager") { };
        // The holder is inactive while the manager is added, so the manager wakes only when the
        // holder is switched on and finds its list already filled.
        holder.SetActive(false);
        var manager = holder.AddComponent<UIScreenManager>();
        var first = MakeScreen(ScreenType.Quests);
        var second = MakeScreen(ScreenType.Quests);
        var other = MakeScreen(ScreenType.Missions);
        // The order matters: both Quests screens use the same key and the later one takes it.
        manager.screensList.AddRange([first, second, other]);

        // The interface built by the fixture is the running one; a second manager stands aside, so this one is made alone.
        GameObject.DestroyImmediate(ui.Screens.GameObject);
        holder.SetActive(true);
        // Both are switched on by hand so that hiding shows. The first cannot be reached by its
        // type, so it is hidden only if the manager goes through the whole list.
        first.GameObject.SetActive(true);
        second.GameObject.SetActive(true);

        Assert.Same(second, manager.GetScreen<UIScreen>(ScreenType.Quests));
        manager.ShowScreen(ScreenType.Missions);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
    }

    private static UIScreen MakeScreen(ScreenType type)
    {
        var screen = new GameObject(type.ToString()).AddComponent<UIScreen>();
        screen.screenType = type;
        return screen;
    }
}
