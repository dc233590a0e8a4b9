using System.Numerics;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// One face of the text font (regular or bold), loaded at each whole pixel size the UI asks for, so text is drawn
/// crisp at every size and measured with the very glyphs that draw it. Without a font file it is Raylib's built-in
/// font, scaled.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private const int SmallestSize = 6;
    private const int LargestSize = 256;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string? path;
    private readonly Dictionary<int, LoadedFont> sizes = [];
    private LoadedFont? builtIn;

    public FontFace(string? path) => this.path = path;

    /// <summary>Extra room after each glyph: the built-in bitmap font needs a pixel per ten of size to read well.</summary>
    public float Spacing(float fontSize) => path is null ? fontSize / 10f : 0f;

    /// <summary>How far below the top of the drawn line the glyphs reach, as a share of the size (ascent plus descent).</summary>
    public float InkHeight => path is null ? 1f : 1.16f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty)
        {
            return 0f;
        }

        var font = At(fontSize);
        var scale = fontSize / font.Font.BaseSize;
        var width = 0f;
        var count = 0;
        foreach (var rune in new CodepointReader(text))
        {
            width += font.Advance(rune) * scale;
            count++;
        }

        return width + (Spacing(fontSize) * (count - 1));
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Raylib_cs.Color color)
    {
        var font = At(fontSize);
        var scale = fontSize / font.Font.BaseSize;
        var spacing = Spacing(fontSize);
        var x = topLeft.X;
        foreach (var rune in new CodepointReader(text))
        {
            var codepoint = font.Has(rune) ? rune : '?';
            if (codepoint != ' ')
            {
                Raylib_cs.Raylib.DrawTextCodepoint(font.Font, codepoint, new Vector2(x, topLeft.Y), fontSize, color);
            }

            x += (font.Advance(rune) * scale) + spacing;
        }
    }

    public void Dispose()
    {
        foreach (var font in sizes.Values)
        {
            if (font.Owned)
            {
                Raylib_cs.Raylib.UnloadFont(font.Font);
            }
        }

        sizes.Clear();
    }

    private LoadedFont At(float fontSize)
    {
        if (path is null)
        {
            return builtIn ??= new LoadedFont(Raylib_cs.Raylib.GetFontDefault(), owned: false);
        }

        var size = Math.Clamp((int)MathF.Round(fontSize), SmallestSize, LargestSize);
        if (!sizes.TryGetValue(size, out var font))
        {
            font = new LoadedFont(Raylib_cs.Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length), owned: true);
            Raylib_cs.Raylib.SetTextureFilter(font.Font.Texture, Raylib_cs.TextureFilter.Bilinear);
            sizes.Add(size, font);
        }

        return font;
    }

    /// <summary>Printable ASCII and Latin-1, and the punctuation and symbols the game's texts use.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x2605, 0x25B6, 0x25C0, 0x2713, 0x2715]);
        return [.. list];
    }
}
