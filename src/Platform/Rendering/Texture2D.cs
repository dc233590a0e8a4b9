namespace Skyraid.Platform.Rendering;

/// <summary>
/// A texture of pixels made in code; pixel (0, 0) is the bottom-left corner, y upwards as on the screen. Changes
/// reach the screen after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    private readonly Color32[] pixels;

    public Texture2D(int width, int height, string name = "Texture2D")
        : base(name, width, height)
    {
        pixels = new Color32[Width * Height];
    }

    /// <summary>The pixels, row by row from the bottom row up; written in place, then <see cref="Apply"/>.</summary>
    public Span<Color32> Pixels => pixels;

    public ReadOnlySpan<Color32> ReadPixels => pixels;

    public Color32 GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color) => pixels[Index(x, y)] = color;

    public void Fill(Color32 color) => Array.Fill(pixels, color);

    /// <summary>Marks the pixels changed, so the host uploads them before the texture is next drawn.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside {Width}x{Height}");
        }

        return (y * Width) + x;
    }
}
