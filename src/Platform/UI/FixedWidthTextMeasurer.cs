namespace Skyraid.Platform.UI;

/// <summary>Metrics with no font behind them: every character half the font size wide, lines 1.2 sizes apart. Exact, so the headless host and tests agree.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public static FixedWidthTextMeasurer Instance { get; } = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.5f;

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
