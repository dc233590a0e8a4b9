using Korvane.Core.UI.Popups;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.SignIn;

/// <summary>
/// The platform sign-in's question: which identity to sign in with, by its name. A new name makes a new identity, a
/// known one signs in to it, on any device. Signing in (the button, or Enter in the field) answers the name; closing
/// the popup in any way declines.
/// </summary>
public sealed class UISignInPopup : UIPopup
{
    /// <summary>The identity provider takes names of at most this many characters.</summary>
    public const int MaxNameLength = 32;

    public const string Hint = "Sign in to keep your base safe and play it on any device.\nType the name of your sign-in:";
    public const string EmptyNameHint = "Type a name first.";

    public InputField? nameField;
    public Button? signInButton;
    public Label? hintText;

    private TaskCompletionSource<string?>? answer;

    /// <summary>The letters, digits, spaces, dots, dashes and underscores a name is made of.</summary>
    public static bool IsNameCharacter(char c) => char.IsLetterOrDigit(c) || c is ' ' or '.' or '-' or '_';

    public override void OnCreate()
    {
        signInButton?.OnClick.AddListener(OnClickSignIn);
        nameField?.OnSubmit.AddListener(_ => OnClickSignIn());
        if (nameField is not null)
        {
            nameField.CharacterLimit = MaxNameLength;
            nameField.OnValidateInput = static (_, _, added) => IsNameCharacter(added) ? added : '\0';
        }
    }

    /// <summary>Shows the question with an empty field; the answer is the name, or null when the player declines.</summary>
    public Task<string?> Ask()
    {
        answer?.TrySetResult(null);

        // The answer resumes the sign-in on a later turn of the main thread, never inside this popup's own calls.
        var asked = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        answer = asked;
        nameField?.SetTextWithoutNotify(string.Empty);
        SetHint(Hint);
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        nameField?.ActivateInputField();
        return asked.Task;
    }

    public void OnClickSignIn()
    {
        var name = nameField?.Text.Trim() ?? string.Empty;
        if (name.Length == 0)
        {
            SetHint(EmptyNameHint);

            // The player is told to type, so the field takes the typing at once.
            nameField?.ActivateInputField();
            return;
        }

        var asked = answer;
        answer = null;
        UISounds.Click();
        GameObject.SetActive(false);
        asked?.TrySetResult(name);
    }

    /// <summary>Hidden any other way (the close button, the back key, every popup hidden at once): the player declined.</summary>
    public override void OnDeactivate()
    {
        base.OnDeactivate();
        var asked = answer;
        answer = null;
        asked?.TrySetResult(null);
    }

    private void SetHint(string text)
    {
        if (hintText is not null)
        {
            hintText.Text = text;
        }
    }
}
