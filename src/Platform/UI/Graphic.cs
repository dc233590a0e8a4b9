using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>Something a canvas draws in its object's rectangle: an image, a raw texture or a text. One per object.</summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>When false the pointer passes through this graphic to what lies behind it.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        rectTransform is not null && !rectTransform.IsDestroyed ? rectTransform : rectTransform = RectTransform.Of(GameObject);

    /// <summary>The button or toggle whose state tints this graphic.</summary>
    internal Selectable? TintSource { get; set; }

    internal IGraphicVisibility? VisibilitySource { get; set; }

    internal bool IsShown => VisibilitySource is null || VisibilitySource.IsGraphicShown(this);

    public override void OnCreate() => _ = RectTransform;

    /// <summary>Adds this frame's draw commands; the rectangle has been placed by the walk.</summary>
    internal abstract void Emit(UIDrawList list, in UIWalkState state);

    internal Color FinalColor(in UIWalkState state)
    {
        var color = TintSource is null ? Color : Color * TintSource.TintFor(state.Interactable);
        return color with { A = color.A * state.Alpha };
    }

    /// <summary>Adds a quad from world corners (lower-left, upper-left, upper-right, lower-right).</summary>
    internal static void AddQuad(UIDrawList list, ReadOnlySpan<Vector3> corners, in UIWalkState state, Color color, Sprite? sprite, Texture? texture, Rect uv, float radialFill, bool additive = false)
    {
        var bottomLeft = ToWindow(corners[0]);
        var topLeft = ToWindow(corners[1]);
        var topRight = ToWindow(corners[2]);
        var bottomRight = ToWindow(corners[3]);
        var min = Vector2.Min(Vector2.Min(bottomLeft, topLeft), Vector2.Min(topRight, bottomRight));
        var max = Vector2.Max(Vector2.Max(bottomLeft, topLeft), Vector2.Max(topRight, bottomRight));
        list.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Quad,
            TopLeft = topLeft,
            TopRight = topRight,
            BottomRight = bottomRight,
            BottomLeft = bottomLeft,
            Bounds = Rect.MinMax(min, max),
            Color = color,
            Sprite = sprite,
            Texture = texture,
            Uv = uv,
            RadialFill = radialFill,
            Additive = additive,
            HasClip = state.Clipped,
            Clip = state.Clipped ? ClipToWindow(state.Clip) : default,
        });
    }

    /// <summary>World space is screen pixels from the bottom-left; the renderer counts from the top-left.</summary>
    internal static Vector2 ToWindow(Vector3 world) => new(world.X, Screen.Height - world.Y);

    internal static Rect ClipToWindow(Rect clip) => new(clip.X, Screen.Height - clip.YMax, clip.Width, clip.Height);
}
