namespace Skyraid.Platform.Raylib;

/// <summary>A font at one pixel size, with the advance of each of its glyphs by character.</summary>
internal sealed unsafe class LoadedFont
{
    private readonly Dictionary<int, float> advances = [];
    private readonly float fallbackAdvance;

    public LoadedFont(Raylib_cs.Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];

            // Raylib advances by the glyph's own width when the font gives no advance.
            advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
        }

        fallbackAdvance = advances.TryGetValue('?', out var question) ? question : font.BaseSize * 0.5f;
    }

    public Raylib_cs.Font Font { get; }

    /// <summary>False for Raylib's built-in font, which is Raylib's to free.</summary>
    public bool Owned { get; }

    /// <summary>The advance in the font's own pixels; a character the font lacks is drawn, and measured, as '?'.</summary>
    public float Advance(int codepoint) => advances.TryGetValue(codepoint, out var advance) ? advance : fallbackAdvance;

    public bool Has(int codepoint) => advances.ContainsKey(codepoint);
}
