namespace Skyraid.Platform.UI;

/// <summary>The font's metrics as the UI lays text out; the window supplies the real font's, tests the fixed default.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance of the characters in UI units at that font size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The distance between two lines at that font size.</summary>
    float LineHeight(float fontSize);
}
