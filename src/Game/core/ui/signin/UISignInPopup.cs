using Korvane.Backend;
using Korvane.Core.UI.Popups;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.SignIn;

/// <summary>
/// The platform sign-in's question: which identity to sign in with, by its name, and its password. A new name makes
/// a new identity with that password; a known one signs in to it, on any device, with its own. The password field
/// shows only masks. Signing in (the button, or Enter in a field) answers; closing the popup in any way declines.
/// The same popup asks a device signed in to an identity that has no password yet to choose one, its name shown
/// and fixed.
/// </summary>
public sealed class UISignInPopup : UIPopup
{
    /// <summary>The identity provider takes names of at most this many characters.</summary>
    public const int MaxNameLength = 32;

    /// <summary>The identity provider takes passwords of this many characters.</summary>
    public const int MinPasswordLength = 8;
    public const int MaxPasswordLength = 64;

    public const char PasswordMask = '*';

    public const string Hint = "Sign in to keep your base safe and play it on any device.\nType the name and password of your sign-in:";
    public const string EmptyNameHint = "Type a name first.";
    public const string ShortPasswordHint = "The password needs 8 to 64 characters.";
    public const string WrongPasswordHint = "Wrong password for this name. Try again:";
    public const string NoPasswordYetHint = "This sign-in has no password yet.\nGive it one on the device you signed in with before.";
    public const string NewPasswordHint = "Choose a password for {0}\nso that nobody else can sign in with its name:";

    public InputField? nameField;
    public InputField? passwordField;
    public Button? signInButton;
    public Label? hintText;

    private TaskCompletionSource<SignInAnswer?>? answer;

    /// <summary>The letters, digits, spaces, dots, dashes and underscores a name is made of.</summary>
    public static bool IsNameCharacter(char c) => char.IsLetterOrDigit(c) || c is ' ' or '.' or '-' or '_';

    public override void OnCreate()
    {
        signInButton?.OnClick.AddListener(OnClickSignIn);
        nameField?.OnSubmit.AddListener(_ => OnClickSignIn());
        passwordField?.OnSubmit.AddListener(_ => OnClickSignIn());
        if (nameField is not null)
        {
            nameField.CharacterLimit = MaxNameLength;
            nameField.OnValidateInput = static (_, _, added) => IsNameCharacter(added) ? added : '\0';
        }

        if (passwordField is not null)
        {
            passwordField.CharacterLimit = MaxPasswordLength;
            passwordField.MaskCharacter = PasswordMask;
        }
    }

    /// <summary>
    /// Shows the question; the answer is the name and password, or null when the player declines. After a refusal
    /// the name typed stays and the hint says what was wrong; the password is always typed afresh.
    /// </summary>
    public Task<SignInAnswer?> Ask(SignInProblem problem)
    {
        var name = problem == SignInProblem.None ? string.Empty : nameField?.Text ?? string.Empty;
        return Show(name, nameFixed: false, HintFor(problem));
    }

    /// <summary>Asks for a first password of the identity <paramref name="name"/>; null when the player declines.</summary>
    public async Task<string?> AskForNewPassword(string name, SignInProblem problem)
    {
        var hint = problem == SignInProblem.None ? string.Format(System.Globalization.CultureInfo.InvariantCulture, NewPasswordHint, name) : HintFor(problem);
        return (await Show(name, nameFixed: true, hint))?.Password;
    }

    public void OnClickSignIn()
    {
        var name = nameField?.Text.Trim() ?? string.Empty;
        var password = passwordField?.Text ?? string.Empty;
        if (name.Length == 0)
        {
            SetHint(EmptyNameHint);

            // The player is told to type, so the field takes the typing at once.
            nameField?.ActivateInputField();
            return;
        }

        if (password.Length < MinPasswordLength || string.IsNullOrWhiteSpace(password))
        {
            SetHint(ShortPasswordHint);
            return;
        }

        var asked = answer;
        answer = null;
        UISounds.Click();
        GameObject.SetActive(false);
        asked?.TrySetResult(new SignInAnswer(name, password));
    }

    /// <summary>Hidden any other way (the close button, the back key, every popup hidden at once): the player declined.</summary>
    public override void OnDeactivate()
    {
        base.OnDeactivate();
        // The password lives no longer than the question.
        passwordField?.SetTextWithoutNotify(string.Empty);
        var asked = answer;
        answer = null;
        asked?.TrySetResult(null);
    }

    private static string HintFor(SignInProblem problem) => problem switch
    {
        SignInProblem.WrongPassword => WrongPasswordHint,
        SignInProblem.WeakPassword => ShortPasswordHint,
        SignInProblem.NoPasswordYet => NoPasswordYetHint,
        _ => Hint,
    };

    private Task<SignInAnswer?> Show(string name, bool nameFixed, string hint)
    {
        answer?.TrySetResult(null);

        // The answer resumes the sign-in on a later turn of the main thread, never inside this popup's own calls.
        var asked = new TaskCompletionSource<SignInAnswer?>(TaskCreationOptions.RunContinuationsAsynchronously);
        answer = asked;
        if (nameField is not null)
        {
            nameField.SetTextWithoutNotify(name);
            nameField.Interactable = !nameFixed;
        }

        passwordField?.SetTextWithoutNotify(string.Empty);
        SetHint(hint);
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        (name.Length == 0 ? nameField : passwordField)?.ActivateInputField();
        return asked.Task;
    }

    private void SetHint(string text)
    {
        if (hintText is not null)
        {
            hintText.Text = text;
        }
    }
}
