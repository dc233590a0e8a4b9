using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.UI;

/// <summary>
/// A scroll view: dragging or the wheel moves <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle
/// by default; give the viewport a <see cref="RectMask"/> to clip). Released, the content glides on and slows down.
/// Movement runs in real time, so a paused game scrolls as usual.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    private Vector2 velocity;
    private Vector2 dragStartContent;
    private Vector2 dragStartPointer;
    private Vector2 previousContent;

    public RectTransform? Content { get; set; }

    public RectTransform Viewport
    {
        get => viewport ?? RectTransform.Of(GameObject);
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Clamped;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>UI units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>The content's speed in units per second (of its parent's space).</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging { get; private set; }

    public UIEvent DragStarted { get; } = new();

    public UIEvent DragEnded { get; } = new();

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the bottom of the content, 1 the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public override void OnCreate() => RectTransform.Of(GameObject);

    public override void OnDeactivate()
    {
        IsDragging = false;
        velocity = Vector2.Zero;
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From where the press began, not where it crossed the drag threshold, so the content stays under the finger.
        if (Content is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(Viewport, eventData.PressPosition, out dragStartPointer))
        {
            return;
        }

        IsDragging = true;
        velocity = Vector2.Zero;
        dragStartContent = Content.AnchoredPosition;
        DragStarted.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(Viewport, eventData.Position, out var pointer))
        {
            return;
        }

        var moved = ViewToContentParent(pointer - dragStartPointer);
        Move(dragStartContent + moved - Content.AnchoredPosition);
        Clamp();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragging)
        {
            return;
        }

        IsDragging = false;
        DragEnded.Invoke();
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        // The wheel turned away from the player shows what is above (or, in a sideways list, what is to the right).
        var notches = eventData.ScrollDelta.Y;
        var delta = Vertical ? new Vector2(0f, -notches) : new Vector2(-notches, 0f);
        Move(ViewToContentParent(delta * ScrollSensitivity));
        Clamp();
    }

    public override void LateTick()
    {
        var content = Content;
        if (content is null)
        {
            return;
        }

        var dt = GameTime.UnscaledDeltaTime;
        if (!IsDragging && velocity != Vector2.Zero)
        {
            Glide(dt);
        }

        Clamp();
        var position = content.AnchoredPosition;
        if (IsDragging && Inertia && dt > 0f)
        {
            var measured = (position - previousContent) / dt;
            velocity = Vector2.Lerp(velocity, measured, Math.Min(1f, dt * 10f));
        }

        previousContent = position;
    }

    private void Glide(float dt)
    {
        if (!Inertia)
        {
            velocity = Vector2.Zero;
            return;
        }

        velocity *= MathF.Pow(DecelerationRate, dt);
        if (velocity.Length() < 1f)
        {
            velocity = Vector2.Zero;
            return;
        }

        Move(velocity * dt);
    }

    /// <summary>Moves the content by a step in its parent's space, along the axes that scroll.</summary>
    private void Move(Vector2 step)
    {
        var content = Content!;
        var position = content.AnchoredPosition;
        if (Horizontal)
        {
            position.X += step.X;
        }

        if (Vertical)
        {
            position.Y += step.Y;
        }

        content.AnchoredPosition = position;
    }

    private void Clamp()
    {
        if (MovementType != ScrollMovement.Clamped || Content is null)
        {
            return;
        }

        var (view, content) = Bounds();
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = Offset(view.X, view.XMax, content.X, content.XMax, alignToMax: false);
        }

        if (Vertical)
        {
            offset.Y = Offset(view.Y, view.YMax, content.Y, content.YMax, alignToMax: true);
        }

        if (offset == Vector2.Zero)
        {
            return;
        }

        Move(ViewToContentParent(offset));
        if (offset.X != 0f)
        {
            velocity.X = 0f;
        }

        if (offset.Y != 0f)
        {
            velocity.Y = 0f;
        }
    }

    /// <summary>How far the content must move along an axis to leave no gap; content shorter than the view is aligned to its start.</summary>
    private static float Offset(float viewMin, float viewMax, float contentMin, float contentMax, bool alignToMax)
    {
        if (contentMax - contentMin <= viewMax - viewMin)
        {
            return alignToMax ? viewMax - contentMax : viewMin - contentMin;
        }

        if (contentMin > viewMin)
        {
            return viewMin - contentMin;
        }

        return contentMax < viewMax ? viewMax - contentMax : 0f;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        var (view, content) = Bounds();
        var viewMin = RectTransform.Get(view.Min, axis);
        var contentMin = RectTransform.Get(content.Min, axis);
        var spare = RectTransform.Get(content.Size, axis) - RectTransform.Get(view.Size, axis);
        if (spare <= 0f)
        {
            return viewMin > contentMin ? 1f : 0f;
        }

        return (viewMin - contentMin) / spare;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
        {
            return;
        }

        var (view, content) = Bounds();
        var spare = RectTransform.Get(content.Size, axis) - RectTransform.Get(view.Size, axis);
        if (spare <= 0f)
        {
            return;
        }

        var wantedMin = RectTransform.Get(view.Min, axis) - (value * spare);
        var offset = Vector2.Zero;
        RectTransform.Set(ref offset, axis, wantedMin - RectTransform.Get(content.Min, axis));
        var step = ViewToContentParent(offset);
        var position = Content.AnchoredPosition;
        RectTransform.Set(ref position, axis, RectTransform.Get(position, axis) + RectTransform.Get(step, axis));
        Content.AnchoredPosition = position;
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's local space.</summary>
    private (Rect View, Rect Content) Bounds()
    {
        var view = Viewport;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        view.SyncChain();
        Matrix4x4.Invert(view.Transform.LocalToWorldMatrix, out var toView);
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], toView);
        }

        return (view.Rect, RectTransform.BoundsOf(corners));
    }

    /// <summary>A step in the viewport's space as a step in the content's parent's space (the same when the content is the viewport's child).</summary>
    private Vector2 ViewToContentParent(Vector2 step)
    {
        var world = Vector3.TransformNormal(new Vector3(step, 0f), Viewport.Transform.LocalToWorldMatrix);
        var parent = Content!.Transform.Parent;
        if (parent is null)
        {
            return new Vector2(world.X, world.Y);
        }

        var local = Vector3.TransformNormal(world, parent.WorldToLocalMatrix);
        return new Vector2(local.X, local.Y);
    }
}
