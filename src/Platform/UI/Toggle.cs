namespace Skyraid.Platform.UI;

/// <summary>An on/off widget: a click flips it, and its check mark is drawn while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, IGraphicVisibility
{
    private bool isOn;
    private Graphic? checkmark;

    /// <summary>Raised with the new state when it changes, by a click or by setting <see cref="IsOn"/>.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            isOn = value;
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Drawn only while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            if (checkmark is not null && checkmark.VisibilitySource == this)
            {
                checkmark.VisibilitySource = null;
            }

            checkmark = value;
            if (value is not null)
            {
                value.VisibilitySource = this;
            }
        }
    }

    /// <summary>Sets the state without telling the listeners (a screen showing the stored setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    bool IGraphicVisibility.IsGraphicShown(Graphic graphic) => isOn;
}
