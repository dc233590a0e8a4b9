using System.Numerics;

namespace Skyraid.Platform.UI;

/// <summary>
/// One thing for the renderer to draw. Coordinates are window pixels with the origin at the top-left corner and y
/// going down, as a 2D renderer draws. A quad with no <see cref="Texture"/> is filled with <see cref="Color"/>;
/// with one it shows the <see cref="Uv"/> region (fractions from the texture's top-left) tinted by the colour.
/// </summary>
public readonly struct UIDrawCommand
{
    public UIDrawKind Kind { get; init; }

    public Vector2 TopLeft { get; init; }

    public Vector2 TopRight { get; init; }

    public Vector2 BottomRight { get; init; }

    public Vector2 BottomLeft { get; init; }

    /// <summary>The axis-aligned box around the corners (a quad) or the text's box.</summary>
    public Rect Bounds { get; init; }

    /// <summary>The final colour, tints and group alpha applied.</summary>
    public Color Color { get; init; }

    /// <summary>The image's sprite, for renderers and tests that want its name; the texture to draw is <see cref="Texture"/>.</summary>
    public Sprite? Sprite { get; init; }

    public Texture? Texture { get; init; }

    public Rect Uv { get; init; }

    /// <summary>The share of a radially filled image to draw, clockwise from the top; 1 for whole shapes.</summary>
    public float RadialFill { get; init; }

    /// <summary>The quad's colour is added to what is drawn under it.</summary>
    public bool Additive { get; init; }

    public string? Text { get; init; }

    /// <summary>The text's size in window pixels.</summary>
    public float FontSize { get; init; }

    public bool Bold { get; init; }

    /// <summary>True when the command is to be drawn only inside <see cref="Clip"/> (a scroll view's viewport).</summary>
    public bool HasClip { get; init; }

    public Rect Clip { get; init; }
}
