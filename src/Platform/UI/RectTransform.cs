using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>
/// The rectangle of a UI object, placed in its parent's rectangle by anchors, a pivot, an anchored position and a
/// size delta. It drives the x and y of the object's <see cref="Transform"/> local position (the pivot, relative to
/// the parent's pivot) and follows it when something else moves the transform; rotation and scale stay the
/// transform's. World space of UI objects is screen pixels, origin at the bottom-left, y up.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f);
    private Vector3 placedLocal;
    private bool placed;

    /// <summary>The object's rectangle transform, added when it has none.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Fractions of the parent's rectangle where the lower-left corner is anchored.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    /// <summary>Fractions of the parent's rectangle where the upper-right corner is anchored.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point the rectangle turns and scales about, as fractions of its own size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The pivot's offset from the point the anchors give it.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Follow();
            return anchoredPosition;
        }

        set
        {
            anchoredPosition = value;
            Place();
        }
    }

    /// <summary>The size beyond the distance between the anchors (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (sizeDelta * pivot);
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            AnchoredPosition += offset * pivot;
        }
    }

    public Vector2 Size => (ParentSize() * (anchorMax - anchorMin)) + sizeDelta;

    /// <summary>The rectangle in its own local space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets both anchors at once, keeping the anchored position.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Follow();
        anchorMin = min;
        anchorMax = max;
        Place();
    }

    /// <summary>Makes the rectangle fill its parent's (anchors at the corners, no offsets).</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Place();
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var delta = sizeDelta;
        Set(ref delta, i, size - (Get(ParentSize(), i) * (Get(anchorMax, i) - Get(anchorMin, i))));
        SizeDelta = delta;
    }

    /// <summary>Anchors the rectangle to one edge of its parent, <paramref name="inset"/> away from it, with that size along the edge's axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        Follow();
        var i = edge is Edge.Left or Edge.Right ? 0 : 1;
        var fromEnd = edge is Edge.Right or Edge.Top;
        var anchor = fromEnd ? 1f : 0f;
        Set(ref anchorMin, i, anchor);
        Set(ref anchorMax, i, anchor);
        Set(ref sizeDelta, i, size);
        var p = Get(pivot, i);
        Set(ref anchoredPosition, i, fromEnd ? -inset - (size * (1f - p)) : inset + (size * p));
        Place();
    }

    /// <summary>The corners in world space (screen pixels): lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("room for four corners is needed", nameof(corners));
        }

        SyncChain();
        WorldCornersOfPlaced(corners);
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The smallest axis-aligned screen rectangle around the world corners.</summary>
    public Rect GetScreenBounds()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        return BoundsOf(corners);
    }

    internal static Rect BoundsOf(ReadOnlySpan<Vector3> corners)
    {
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = min;
        for (var i = 1; i < 4; i++)
        {
            var point = new Vector2(corners[i].X, corners[i].Y);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Rect.MinMax(min, max);
    }

    /// <summary>The corners as of the last placement; the UI passes place every rectangle from the top down first.</summary>
    internal void WorldCornersOfPlaced(Span<Vector3> corners)
    {
        var rect = Rect;
        var matrix = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.X, rect.YMax, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.Y, 0f), matrix);
    }

    /// <summary>Brings the transform's position in line with the anchors and the parent's current rectangle.</summary>
    internal void Sync()
    {
        Follow();
        Place();
    }

    /// <summary>Syncs every rectangle from the top of the chain down to this one.</summary>
    internal void SyncChain()
    {
        var parent = Parent;
        if (parent is null)
        {
            // The top of a canvas covers the window even before the first frame's pass has fitted it.
            var canvas = GetComponent<Canvas>();
            if (canvas is not null && canvas.IsActiveAndEnabled)
            {
                canvas.FitScreen();
            }
        }
        else
        {
            parent.SyncChain();
        }

        Sync();
    }

    internal static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }

    private Vector2 ParentSize() => Parent?.Size ?? Vector2.Zero;

    private Vector2 AnchorReference()
    {
        var parentRect = Parent?.Rect ?? default;
        return parentRect.Min + (parentRect.Size * (anchorMin + ((anchorMax - anchorMin) * pivot)));
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        Follow();
        field = value;
        Place();
    }

    /// <summary>When the transform was moved by something else since the last placement, the anchored position takes that move.</summary>
    private void Follow()
    {
        var local = Transform.LocalPosition;
        if (placed && local == placedLocal)
        {
            return;
        }

        anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
        placedLocal = local;
        placed = true;
    }

    private void Place()
    {
        var local = Transform.LocalPosition;
        var wanted = AnchorReference() + anchoredPosition;
        if (local.X != wanted.X || local.Y != wanted.Y)
        {
            Transform.LocalPosition = new Vector3(wanted, local.Z);
        }

        placedLocal = Transform.LocalPosition;
        placed = true;
    }
}
