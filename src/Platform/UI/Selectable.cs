using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>
/// The base of widgets the player works (buttons, toggles, text fields): an interactable flag, which the canvas
/// groups above can overrule, and colour tints on a target graphic for the normal, pressed and disabled states.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic the state tints; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && targetGraphic.TintSource == this)
            {
                targetGraphic.TintSource = null;
            }

            targetGraphic = value;
            if (value is not null)
            {
                value.TintSource = this;
            }
        }
    }

    /// <summary>The primary button went down on this widget and has not gone up yet.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The widget's flag, its object's state and every canvas group above it allow the player to use it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (var t = Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled && !group.Interactable)
            {
                return false;
            }
        }

        return true;
    }

    public override void OnCreate() => TargetGraphic ??= GetComponent<Graphic>();

    public override void OnDeactivate() => IsPressed = false;

    public override void OnShutdown() => TargetGraphic = null;

    public virtual void OnPointerDown(PointerEventData eventData) => IsPressed = IsInteractable();

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    internal Color TintFor(bool groupsInteractable)
    {
        if (!Interactable || !groupsInteractable)
        {
            return Colors.DisabledColor;
        }

        return IsPressed ? Colors.PressedColor : Colors.NormalColor;
    }
}
