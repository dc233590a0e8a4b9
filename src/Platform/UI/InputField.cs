using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>
/// A one-line text field. A press on it gives it the focus; while focused it takes the typed characters (each
/// through <see cref="OnValidateInput"/> and the character limit), Backspace removes the last character, and Enter,
/// Escape or a press elsewhere ends the edit; Enter also submits the text, as a form's primary button would.
/// Characters are added at the end.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, IDeselectHandler, IGraphicVisibility
{
    private string text = string.Empty;
    private Label? textComponent;
    private Graphic? placeholder;
    private int characterLimit;
    private char? maskCharacter;

    /// <summary>Raised with the new text after every change, typed or set.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when an edit ends.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised with the text when Enter ends the edit, after <see cref="OnEndEdit"/>, so a listener may give the field the focus again.</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>Called for each typed character with the text so far and the index it would take.</summary>
    public CharacterValidator? OnValidateInput { get; set; }

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (value == text)
            {
                return;
            }

            SetTextWithoutNotify(value);
            OnValueChanged.Invoke(text);
        }
    }

    /// <summary>The most characters typing may reach; 0 for no limit. Text set from code is not cut.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set => characterLimit = Math.Max(0, value);
    }

    /// <summary>Drawn once for every character in place of the text, so a password is never shown; none shows the text.</summary>
    public char? MaskCharacter
    {
        get => maskCharacter;
        set
        {
            maskCharacter = value;
            Show();
        }
    }

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            Show();
        }
    }

    /// <summary>Drawn only while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            if (placeholder is not null && placeholder.VisibilitySource == this)
            {
                placeholder.VisibilitySource = null;
            }

            placeholder = value;
            if (value is not null)
            {
                value.VisibilitySource = this;
            }
        }
    }

    public bool IsFocused { get; private set; }

    public void SetTextWithoutNotify(string value)
    {
        text = value ?? string.Empty;
        Show();
    }

    /// <summary>Gives the field the focus, as a press on it would.</summary>
    public void ActivateInputField() => EventSystem.SetSelected(GameObject);

    /// <summary>Ends the edit, as a press elsewhere would.</summary>
    public void DeactivateInputField() => EventSystem.Deselect(GameObject);

    public void OnSelect() => IsFocused = IsInteractable();

    public void OnDeselect()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        OnEndEdit.Invoke(text);
    }

    public override void Tick()
    {
        if (!IsFocused)
        {
            return;
        }

        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        foreach (var typed in Input.Input.TypedCharacters)
        {
            Append(typed);
        }

        if (Input.Input.GetKeyDown(Key.Backspace))
        {
            RemoveLast();
        }

        if (Input.Input.GetKeyDown(Key.Enter) || Input.Input.GetKeyDown(Key.KeypadEnter))
        {
            DeactivateInputField();
            OnSubmit.Invoke(text);
        }
        else if (Input.Input.GetKeyDown(Key.Escape))
        {
            DeactivateInputField();
        }
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        DeactivateInputField();
    }

    /// <summary>Adds one character as if typed: control characters, a full field and refusals by the validator add nothing.</summary>
    public void Append(char added)
    {
        if (char.IsControl(added) || (characterLimit > 0 && text.Length >= characterLimit))
        {
            return;
        }

        if (OnValidateInput is { } validate)
        {
            added = validate(text, text.Length, added);
            if (added == '\0')
            {
                return;
            }
        }

        Text = text + added;
    }

    bool IGraphicVisibility.IsGraphicShown(Graphic graphic) => text.Length == 0;

    private void Show()
    {
        if (textComponent.Alive())
        {
            // One mask per character as the player sees it: a pair of surrogates is one character.
            textComponent!.Text = maskCharacter is { } mask ? new string(mask, text.EnumerateRunes().Count()) : text;
        }
    }

    private void RemoveLast()
    {
        if (text.Length == 0)
        {
            return;
        }

        // A character outside the basic plane is two UTF-16 units; taking one alone would leave half a character.
        var cut = text.Length >= 2 && char.IsSurrogatePair(text[^2], text[^1]) ? 2 : 1;
        Text = text[..^cut];
    }
}
