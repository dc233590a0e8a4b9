using System.Numerics;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>
/// Routes the pointer to the widgets at the start of each frame. A press goes to the topmost object hit (or the
/// nearest object above it with a handler); a release over the same clickable object clicks it; moving a press past
/// <see cref="DragThreshold"/> starts a drag, which takes the press from a different object (a list dragged over
/// its buttons clicks none of them). The wheel scrolls what is under the pointer. A press also moves the focus to
/// the object it lands on, when that object takes it (a text field), and away from the old one.
/// </summary>
public static class EventSystem
{
    private static readonly PointerEventData Data = new();
    private static readonly List<IDragHandler> DragHandlers = [];
    private static GameObject? pressTarget;
    private static GameObject? clickTarget;
    private static GameObject? dragTarget;
    private static GameObject? selected;
    private static bool pressed;
    private static bool eligibleForClick;

    /// <summary>How far in pixels a press must move to become a drag.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>The object that has the focus, while it is alive and active.</summary>
    public static GameObject? Selected => selected.Alive() && selected!.ActiveInHierarchy ? selected : null;

    public static bool IsPointerOverUI() => IsPointerOverUI(Input.Input.PointerPosition);

    public static bool IsPointerOverUI(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>The topmost UI object under the screen point, or null.</summary>
    public static GameObject? Raycast(Vector2 screenPoint)
    {
        UISystem.Attach();
        return UIRaycaster.Raycast(screenPoint);
    }

    /// <summary>Every UI object under the screen point, topmost first, into a list the caller keeps (cleared first).</summary>
    public static void RaycastAll(Vector2 screenPoint, List<GameObject> results)
    {
        UISystem.Attach();
        UIRaycaster.RaycastAll(screenPoint, results);
    }

    /// <summary>Moves the focus: the old object is told it lost it, the new one that it has it.</summary>
    public static void SetSelected(GameObject? target)
    {
        UISystem.Attach();
        if (target == selected)
        {
            return;
        }

        var old = selected;
        selected = target;
        if (old.Alive())
        {
            foreach (var handler in old!.GetComponents<IDeselectHandler>())
            {
                Run(handler, static (h, _) => h.OnDeselect());
            }
        }

        if (target is not null)
        {
            foreach (var handler in target.GetComponents<ISelectHandler>())
            {
                Run(handler, static (h, _) => h.OnSelect());
            }
        }
    }

    /// <summary>Takes the focus from the object if it has it, even while the object is being deactivated.</summary>
    internal static void Deselect(GameObject gameObject)
    {
        if (selected == gameObject)
        {
            SetSelected(null);
        }
    }

    internal static void Process()
    {
        var input = Input.Input.PointerPosition;
        Data.Position = input;
        Data.Delta = Input.Input.PointerDelta;
        Data.ScrollDelta = new Vector2(0f, Input.Input.Wheel);
        if (Input.Input.GetPointerDown())
        {
            Press(input);
        }

        if (pressed)
        {
            Drag(input);
        }

        if (Input.Input.GetPointerUp() && pressed)
        {
            Release(input);
        }

        if (Data.ScrollDelta.Y != 0f)
        {
            Send<IScrollHandler>(HandlerObject<IScrollHandler>(UIRaycaster.Raycast(input)), static (h, e) => h.OnScroll(e));
        }
    }

    internal static void Reset()
    {
        pressTarget = null;
        clickTarget = null;
        dragTarget = null;
        selected = null;
        DragHandlers.Clear();
        pressed = false;
        eligibleForClick = false;
        Data.IsDragging = false;
        Data.CurrentRaycast = null;
        Data.PointerPress = null;
        Data.PointerDrag = null;
    }

    private static void Press(Vector2 position)
    {
        var hit = UIRaycaster.Raycast(position);
        Data.CurrentRaycast = hit;
        Data.PressPosition = position;
        Data.IsDragging = false;
        var downTarget = HandlerObject<IPointerDownHandler>(hit);
        clickTarget = HandlerObject<IPointerClickHandler>(hit);
        pressTarget = downTarget ?? clickTarget;
        dragTarget = HandlerObject<IDragHandler>(hit);
        Data.PointerPress = pressTarget;
        Data.PointerDrag = dragTarget;
        pressed = true;
        eligibleForClick = true;
        SetSelected(HandlerObject<ISelectHandler>(hit));
        Send<IPointerDownHandler>(downTarget, static (h, e) => h.OnPointerDown(e));
    }

    private static void Drag(Vector2 position)
    {
        if (!dragTarget.Alive())
        {
            return;
        }

        if (!Data.IsDragging)
        {
            if (Vector2.Distance(position, Data.PressPosition) < DragThreshold)
            {
                return;
            }

            Data.IsDragging = true;
            Send<IBeginDragHandler>(dragTarget, static (h, e) => h.OnBeginDrag(e));

            // Found once per drag, so the frames of a long drag allocate nothing.
            DragHandlers.Clear();
            DragHandlers.AddRange(dragTarget!.GetComponents<IDragHandler>());
            if (pressTarget != dragTarget)
            {
                Send<IPointerUpHandler>(pressTarget, static (h, e) => h.OnPointerUp(e));
                pressTarget = null;
                Data.PointerPress = null;
                eligibleForClick = false;
            }
        }

        foreach (var handler in DragHandlers)
        {
            if (IsLive(handler))
            {
                Run(handler, static (h, e) => h.OnDrag(e));
            }
        }
    }

    private static void Release(Vector2 position)
    {
        var hit = UIRaycaster.Raycast(position);
        Data.CurrentRaycast = hit;
        Send<IPointerUpHandler>(pressTarget, static (h, e) => h.OnPointerUp(e));
        if (eligibleForClick && clickTarget is not null && HandlerObject<IPointerClickHandler>(hit) == clickTarget)
        {
            Send<IPointerClickHandler>(clickTarget, static (h, e) => h.OnPointerClick(e));
        }

        if (Data.IsDragging)
        {
            Send<IEndDragHandler>(dragTarget, static (h, e) => h.OnEndDrag(e));
        }

        pressed = false;
        eligibleForClick = false;
        pressTarget = null;
        clickTarget = null;
        dragTarget = null;
        DragHandlers.Clear();
        Data.IsDragging = false;
        Data.PointerPress = null;
        Data.PointerDrag = null;
    }

    /// <summary>The object hit, or the nearest one above it, that has a live handler of the kind.</summary>
    private static GameObject? HandlerObject<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (HasLiveHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    private static bool HasLiveHandler<T>(GameObject gameObject) where T : class
    {
        var first = gameObject.GetComponent<T>();
        if (first is null)
        {
            return false;
        }

        if (IsLive(first))
        {
            return true;
        }

        foreach (var handler in gameObject.GetComponents<T>())
        {
            if (IsLive(handler))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsLive(object handler) => handler is Component component && component.IsActiveAndEnabled;

    /// <summary>Calls every live handler of the kind on the object; one that throws is logged and the others still run.</summary>
    private static void Send<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (!target.Alive())
        {
            return;
        }

        foreach (var handler in target!.GetComponents<T>())
        {
            if (IsLive(handler))
            {
                Run(handler, call);
            }
        }
    }

    private static void Run<T>(T handler, Action<T, PointerEventData> call)
    {
        try
        {
            call(handler, Data);
        }
        catch (Exception error)
        {
            Log.Error($"UI handler {handler} failed: {error}");
        }
    }
}
