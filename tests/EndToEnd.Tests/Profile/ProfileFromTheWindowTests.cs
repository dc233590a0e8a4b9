using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Progression;
using Korvane.Progression.Profile;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Input;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Profile;

/// <summary>
/// A player renames themself from the profile, opened from the top bar, against the real backend process: the name
/// is typed into the popup, saved, and shown on the profile; afterwards the client copy, the server copy and the
/// stored record are the same, and the game started again shows the new name.
/// </summary>
[Collection("Engine")]
public sealed class ProfileFromTheWindowTests
{
    private const string NewName = "Rotor Rita";

    [Fact]
    public void A_name_changed_from_the_profile_is_kept_in_all_three_copies_and_after_a_restart()
    {
        using var live = new LiveBase();
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var run = RunServices.Find();

        ui.Tap("Player");
        ui.WaitFor(WidgetQuery.Showing("CHANGE NAME"));
        ui.Tap(WidgetQuery.Showing("CHANGE NAME"));
        var popup = run.Popups!.GetPopup<UIPopupChangeName>(PopupType.ChangePlayerName)!;
        ui.WaitUntil(() => run.Popups.IsShowing(PopupType.ChangePlayerName), "the name popup");
        Assert.Equal(PlayerProfileV2.client.name, popup.field!.Text);

        // The old name rubbed out and the new one typed, with an emoji the field keeps out.
        ui.Tap(popup.field.GameObject);
        for (var i = popup.field.Text.Length; i > 0; i--)
        {
            ui.Press(Key.Backspace);
        }

        ui.Type("Rotor\U0001F681 Rita");
        Assert.Equal(NewName, popup.field.Text);
        ui.Tap(popup.saveButton!.GameObject);
        ui.WaitUntil(() => !run.Popups.IsShowing(PopupType.ChangePlayerName), "the saved name");
        var profile = run.Screens!.GetScreen<UIScreenPlayerProfile>(ScreenType.PlayerProfile)!;
        Assert.Equal(NewName, profile.playerName!.Text);
        live.Settle("the rename");
        Assert.Equal(NewName, PlayerProfileV2.client.name);
        live.AssertTheThreeCopiesAlike();

        live.Restart();
        Assert.Equal(NewName, PlayerProfileV2.client.name);
    }
}
