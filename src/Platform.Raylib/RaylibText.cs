using System.Numerics;
using Skyraid.Platform.UI;

namespace Skyraid.Platform.Raylib;

/// <summary>The window's text: measured and drawn with the TTF font found on the machine, in a regular and a bold face.</summary>
public sealed class RaylibText : ITextMeasurer, IDisposable
{
    /// <summary>Lines of text stand this many sizes apart, as in the headless metrics, so layouts keep their heights.</summary>
    public const float LineSpacing = 1.2f;

    private readonly FontFace regular;
    private readonly FontFace bold;

    /// <summary>Needs the window open: fonts are textures.</summary>
    public RaylibText(FontFiles files)
    {
        Files = files;
        regular = new FontFace(files.Regular);
        bold = files.Bold is null ? regular : new FontFace(files.Bold);
    }

    public FontFiles Files { get; }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => Face(bold).MeasureWidth(text, fontSize);

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>Draws a run of text in the box the UI laid it out in, its glyphs centred on the box's height.</summary>
    public void Draw(ReadOnlySpan<char> text, Rect box, float fontSize, bool bold, Raylib_cs.Color color)
    {
        var face = Face(bold);
        var top = box.Y + ((box.Height - (fontSize * face.InkHeight)) * 0.5f);
        face.Draw(text, new Vector2(MathF.Round(box.X), MathF.Round(top)), fontSize, color);
    }

    public void Dispose()
    {
        regular.Dispose();
        if (!ReferenceEquals(bold, regular))
        {
            bold.Dispose();
        }
    }

    private FontFace Face(bool isBold) => isBold ? bold : regular;
}
