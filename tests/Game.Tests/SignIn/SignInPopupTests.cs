using Korvane.Backend;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.SignIn;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Tests.Game.Content;
using Skyraid.Tests.Game.Screens;

namespace Skyraid.Tests.Game.SignIn;

/// <summary>The sign-in popup on the game's interface, and the automatic sign-in once the base shows.</summary>
[Collection("Engine")]
public sealed class SignInPopupTests
{
    [Fact]
    public void The_popup_takes_a_name_of_the_allowed_characters_and_answers_it_trimmed()
    {
        using var ui = UIWorld.Start(static () => SignInPopupTemplate.Register());

        var asked = new SignInDialog().AskForName();
        ui.Frame();
        var popup = SignInPopupTemplate.Popup()!;
        ui.Input.Type(" Mav<erick! Jr.");
        ui.Frame();

        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Contains(popup, ui.Popups.popupsList);
        Assert.Equal(" Maverick Jr.", popup.nameField!.Text);
        Assert.False(asked.IsCompleted);

        popup.OnClickSignIn();
        ui.Frame();

        Assert.Equal("Maverick Jr.", Answer(asked));
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_name_is_not_an_answer_and_the_back_key_declines()
    {
        using var ui = UIWorld.Start(static () => SignInPopupTemplate.Register());
        var asked = new SignInDialog().AskForName();
        ui.Frame();
        var popup = SignInPopupTemplate.Popup()!;

        popup.OnClickSignIn();
        ui.Frame();
        Assert.False(asked.IsCompleted);
        Assert.Equal(UISignInPopup.EmptyNameHint, popup.hintText!.Text);

        ui.Back();
        ui.Frame();

        Assert.Null(Answer(asked));
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Enter_in_the_field_signs_in_as_the_button_does_and_an_empty_name_keeps_the_field_typing()
    {
        using var ui = UIWorld.Start(static () => SignInPopupTemplate.Register());
        var asked = new SignInDialog().AskForName();
        ui.Frame();
        var popup = SignInPopupTemplate.Popup()!;

        ui.Driver.Press(Key.Enter);
        ui.Driver.Type("Goose");
        ui.Frame();
        Assert.False(asked.IsCompleted);
        Assert.Equal(UISignInPopup.EmptyNameHint, popup.hintText!.Text);

        ui.Driver.Press(Key.Enter);
        ui.Frame();

        Assert.Equal("Goose", Answer(asked));
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_sign_in_button_answers_the_typed_name()
    {
        using var ui = UIWorld.Start(static () => SignInPopupTemplate.Register());
        var asked = new SignInDialog().AskForName();
        ui.Frame();

        ui.Driver.Type("Iceman");
        ui.Driver.Tap(WidgetQuery.Showing("SIGN IN"));
        ui.Frame();

        Assert.Equal("Iceman", Answer(asked));
    }

    [Fact]
    public void Each_load_of_the_base_signs_in_once_the_base_screen_has_held_for_three_looks()
    {
        using var ui = UIWorld.Start();
        using var data = new TemporaryFolder();
        Settings.Use(new StoredSettings(data.Path));
        var services = new FakeGameServices { Accepts = false };
        GameServicesMgr.Use(services, null, null);
        try
        {
            SceneManager.Register(0, "Splash", static _ => { });
            SceneManager.Register(1, "Base", static _ => { });
            var manager = new GameObject(nameof(GameServicesMgr)).AddComponent<GameServicesMgr>();
            Assert.Same(manager, GameServicesMgr.Instance);

            SceneManager.LoadScene(1);
            ui.Frame();
            ui.Screens.ShowScreen(ScreenType.Base);
            ui.Frames(15);
            Assert.Equal(0, services.Authentications);

            ui.Frames(15);
            Assert.Equal(1, services.Authentications);

            // Refused once, the next load of the base does not ask again.
            SceneManager.LoadScene(1);
            ui.Frames(60);
            Assert.Equal(1, services.Authentications);
        }
        finally
        {
            GameServicesMgr.Use(null, null, null);
        }
    }

    private static string? Answer(Task<string?> asked)
    {
        Assert.True(asked.IsCompletedSuccessfully, "the popup gave no answer");
        return asked.GetAwaiter().GetResult();
    }
}
