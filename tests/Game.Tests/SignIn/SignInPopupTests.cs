/*
 * Plays the sign-in popup as a user would, by typing, pressing keys and tapping, and checks the
 * answer its dialog gives. SignInDialog returns a task that stays pending while the popup is open
 * and completes with the typed answer, or with null when the back key declines. Input and popup
 * changes take effect as frames run, so the tests run frames between an action and its check. The
 * last test leaves the popup aside and checks when loading the base starts the automatic sign-in.
 */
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
    /// <summary>
    /// The field drops the characters it does not allow as they are typed, here &lt; and !, but
    /// keeps the leading space; trimming happens only when the answer is made.
    /// </summary>
    [Fact]
    public void The_popup_takes_a_name_of_the_allowed_characters_and_answers_it_trimmed()
    {
        using var ui = UIWorld.Start(static () => SignInPopupTemplate.Register());

        var asked = new SignInDialog().AskForSignIn(SignInProblem.None);
        ui.Frame();
        var popup = SignInPopupTemplate.Popup()!;
        // No field is activated first: typing goes to the name field as soon as the popup is open.
        ui.Input.Type(" Mav<erick! Jr.");
        ui.Frame();
        TypePassword(ui, popup, "top gun 1986");

        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Contains(popup, ui.Popups.popupsList);
        Assert.Equal(" Maverick Jr.", popup.nameField!.Text);
        Assert.False(asked.IsCompleted);

        popup.OnClickSignIn();
        ui.Frame();

        Assert.Equal(new SignInAnswer("Maverick Jr.", "top gun 1986"), Answer(asked));
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_password_shows_only_masks_and_is_gone_once_the_popup_closes()
    {
        using var ui = UIWorld.Start(static () => SignInPopupTemplate.Register());
        var asked = new SignInDialog().AskForSignIn(SignInProblem.None);
        ui.Frame();
        var popup = SignInPopupTemplate.Popup()!;

        // The emoji takes two UTF-16 units, so this text has a Length of 9 but 8 characters as the
        // user sees them.
        TypePassword(ui, popup, "p\U0001F512ssword");

        Assert.Equal("p\U0001F512ssword", popup.passwordField!.Text);
        // Eight masks for nine UTF-16 units: the mask counts whole characters and does not split a
        // surrogate pair. The real text stays in the field's Text, while the text component gets
        // only masks.
        Assert.Equal(new string(UISignInPopup.PasswordMask, 8), popup.passwordField.TextComponent!.Text);

        ui.Back();
        ui.Frame();

        Assert.Null(Answer(asked));
        Assert.Equal(string.Empty, popup.passwordField.Text);
    }

    /// <summary>
    /// Pairs each problem that can be handed to a repeated question with the hint the popup must
    /// show for it.
    /// </summary>
    public static TheoryData<SignInProblem, string> Problems => new()
    {
        { SignInProblem.WrongPassword, UISignInPopup.WrongPasswordHint },
        { SignInProblem.WeakPassword, UISignInPopup.ShortPasswordHint },
        { SignInProblem.NoPasswordYet, UISignInPopup.NoPasswordYetHint },
    };

    [Theory]
    [MemberData(nameof(Problems))]
    public void A_refused_answer_is_asked_again_with_what_was_wrong_keeping_the_name_but_not_the_password(SignInProblem problem, string hint)
    {
        using var ui = UIWorld.Start(static () => SignInPopupTemplate.Register());
        var first = new SignInDialog().AskForSignIn(SignInProblem.None);
        ui.Frame();
        var popup = SignInPopupTemplate.Popup()!;
        ui.Input.Type("Goose");
        ui.Frame();
        TypePassword(ui, popup, "not the password");
        popup.OnClickSignIn();
        ui.Frame();
        Assert.Equal(new SignInAnswer("Goose", "not the password"), Answer(first));

        // The question comes from a new SignInDialog, so the kept name cannot depend on the first
        // dialog object.
        var again = new SignInDialog().AskForSignIn(problem);
        ui.Frame();

        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(hint, popup.hintText!.Text);
        Assert.Equal("Goose", popup.nameField!.Text);
        Assert.Equal(string.Empty, popup.passwordField!.Text);
        Assert.False(again.IsCompleted);
    }

    /// <summary>
    /// The seven characters of "seven77" are refused inside the popup: the task stays pending and
    /// the hint changes, so the caller never sees the short password.
    /// </summary>
    [Fact]
    public void A_password_too_short_is_not_an_answer()
    {
        using var ui = UIWorld.Start(static () => SignInPopupTemplate.Register());
        var asked = new SignInDialog().AskForSignIn(SignInProblem.None);
        ui.Frame();
        var popup = SignInPopupTemplate.Popup()!;
        ui.Input.Type("Goose");
        ui.Frame();
        TypePassword(ui, popup, "seven77");

        popup.OnClickSignIn();
        ui.Frame();

        Assert.False(asked.IsCompleted);
        Assert.Equal(UISignInPopup.ShortPasswordHint, popup.hintText!.Text);
    }

    /// <summary>
    /// With the name given by the caller and its field locked, typing goes straight to the password
    /// field, and the task yields the password alone instead of a name and password pair.
    /// </summary>
    [Fact]
    public void A_first_password_is_asked_with_the_name_shown_and_fixed()
    {
        using var ui = UIWorld.Start(static () => SignInPopupTemplate.Register());
        var asked = new SignInDialog().AskForNewPassword("Iceman", SignInProblem.None);
        ui.Frame();
        var popup = SignInPopupTemplate.Popup()!;

        Assert.Equal("Iceman", popup.nameField!.Text);
        Assert.False(popup.nameField.Interactable);
        Assert.Contains("Iceman", popup.hintText!.Text, StringComparison.Ordinal);
        ui.Input.Type("Iceman's own");
        ui.Frame();
        popup.OnClickSignIn();
        ui.Frame();

        Assert.Equal("Iceman's own", Answer(asked));
    }

    /// <summary>
    /// A press with no name only sets the hint and leaves the question open; null, the declined
    /// answer, comes from the back key.
    /// </summary>
    [Fact]
    public void An_empty_name_is_not_an_answer_and_the_back_key_declines()
    {
        using var ui = UIWorld.Start(static () => SignInPopupTemplate.Register());
        var asked = new SignInDialog().AskForSignIn(SignInProblem.None);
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
    public void Enter_in_a_field_signs_in_as_the_button_does_and_an_empty_name_keeps_the_field_typing()
    {
        using var ui = UIWorld.Start(static () => SignInPopupTemplate.Register());
        var asked = new SignInDialog().AskForSignIn(SignInProblem.None);
        ui.Frame();
        var popup = SignInPopupTemplate.Popup()!;

        ui.Driver.Press(Key.Enter);
        // The field is not activated again after Enter, so the name arrives only if the refused
        // answer left the field typing.
        ui.Driver.Type("Goose");
        ui.Frame();
        Assert.False(asked.IsCompleted);
        Assert.Equal(UISignInPopup.EmptyNameHint, popup.hintText!.Text);

        TypePassword(ui, popup, "talk to me");
        ui.Driver.Press(Key.Enter);
        ui.Frame();

        Assert.Equal(new SignInAnswer("Goose", "talk to me"), Answer(asked));
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_sign_in_button_answers_the_typed_name_and_password()
    {
        using var ui = UIWorld.Start(static () => SignInPopupTemplate.Register());
        var asked = new SignInDialog().AskForSignIn(SignInProblem.None);
        ui.Frame();
        var popup = SignInPopupTemplate.Popup()!;

        ui.Driver.Type("Iceman");
        TypePassword(ui, popup, "you can be my wingman");
        // Finds the button by its caption and taps it, which also covers the wiring from the
        // widget to the handler that other tests call directly.
        ui.Driver.Tap(WidgetQuery.Showing("SIGN IN"));
        ui.Frame();

        Assert.Equal(new SignInAnswer("Iceman", "you can be my wingman"), Answer(asked));
    }

    [Fact]
    public void Each_load_of_the_base_signs_in_once_the_base_screen_has_held_for_three_looks()
    {
        using var ui = UIWorld.Start();
        using var data = new TemporaryFolder();
        Settings.Use(new StoredSettings(data.Path));
        var services = new FakeGameServices { Accepts = false };
        // No identity address or fetcher is needed, because a refused sign-in ends before the
        // token check.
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
            // Showing the base screen is not enough at once: after 15 frames nothing has been
            // asked, and by 30 exactly one sign-in has.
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
            // The services are held statically, so they are taken out even when an assertion
            // fails.
            GameServicesMgr.Use(null, null, null);
        }
    }

    /// <summary>
    /// Moves typing from the name field to the password field. One frame runs after the activation
    /// and one after the typing, so callers can read the field or press a button straight away.
    /// </summary>
    private static void TypePassword(UIWorld ui, UISignInPopup popup, string password)
    {
        popup.passwordField!.ActivateInputField();
        ui.Frame();
        ui.Input.Type(password);
        ui.Frame();
    }

    /// <summary>
    /// Checks that the task is complete before reading it: GetResult on a pending task would block
    /// the very thread that has to run the frames, and the test would hang instead of failing.
    /// </summary>
    private static T Answer<T>(Task<T> asked)
    {
        Assert.True(asked.IsCompletedSuccessfully, "the popup gave no answer");
        return asked.GetAwaiter().GetResult();
    }
}
