using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Widgets;

/// <summary>Tells whether the player is dragging from inside its rectangle: from a press inside it until the release.</summary>
public sealed class UIDragDetect : Component
{
    /// <summary>Its rectangle in its own coordinates, as it was when it was last shown.</summary>
    public Rect rect;

    public RectTransform? rectTransform;

    public bool Dragging { get; private set; }

    public override void OnCreate() => rectTransform = RectTransform.Of(GameObject);

    public override void OnActivate()
    {
        Dragging = false;
        rect = rectTransform?.Rect ?? default;
    }

    public override void Tick()
    {
        if (Input.GetPointerDown())
        {
            Dragging = rectTransform is not null
                && RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, Input.PointerPosition, out var local)
                && rect.Contains(local);
        }

        if (Dragging && Input.GetPointerUp())
        {
            Dragging = false;
        }
    }
}
