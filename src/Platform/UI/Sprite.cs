using System.Numerics;

namespace Skyraid.Platform.UI;

/// <summary>
/// A picture an image shows: a region of a texture, or, for pictures made in code, a flat colour the renderer fills
/// the image's rectangle with.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Vector2 size, Color proceduralColor)
    {
        Name = name;
        Size = size;
        ProceduralColor = proceduralColor;
    }

    /// <summary>The whole texture, or the region in pixels from its top-left corner.</summary>
    public Sprite(string name, Texture texture, Rect? region = null)
    {
        Name = name;
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Size = Region.Size;
    }

    public string Name { get; }

    public Texture? Texture { get; }

    /// <summary>Pixels of <see cref="Texture"/> from its top-left corner.</summary>
    public Rect Region { get; }

    /// <summary>The natural size in UI units.</summary>
    public Vector2 Size { get; }

    public Color? ProceduralColor { get; }

    /// <summary>The region as fractions of the texture (0 to 1, from the top-left); the unit square without a texture.</summary>
    public Rect Uv => Texture is null || Texture.Width == 0 || Texture.Height == 0
        ? new Rect(0, 0, 1, 1)
        : new Rect(Region.X / Texture.Width, Region.Y / Texture.Height, Region.Width / Texture.Width, Region.Height / Texture.Height);

    public override string ToString() => Name;
}
