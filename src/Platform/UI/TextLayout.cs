namespace Skyraid.Platform.UI;

/// <summary>
/// Runs broken into lines at a width: words wrap at spaces (a word longer than the line stays whole and sticks
/// out), '\n' always breaks. The result is kept until one of its inputs changes, so a steady text costs nothing.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<TextSegment> segments = [];
    private readonly List<TextLine> lines = [];
    private readonly List<Span> spans = [];
    private IReadOnlyList<RichTextRun>? laidRuns;
    private int laidVersion = -1;
    private float laidSize;
    private bool laidBold;
    private float laidWidth;
    private ITextMeasurer? laidMeasurer;

    public IReadOnlyList<TextSegment> Segments => segments;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Lays the runs out unless the same inputs were laid out last time; <paramref name="version"/> changes whenever the runs do.</summary>
    public void Update(IReadOnlyList<RichTextRun> runs, int version, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer)
    {
        if (ReferenceEquals(runs, laidRuns) && version == laidVersion && fontSize == laidSize && bold == laidBold &&
            maxWidth == laidWidth && ReferenceEquals(measurer, laidMeasurer))
        {
            return;
        }

        laidRuns = runs;
        laidVersion = version;
        laidSize = fontSize;
        laidBold = bold;
        laidWidth = maxWidth;
        laidMeasurer = measurer;
        Lay(runs, fontSize, bold, maxWidth, measurer);
    }

    private void Lay(IReadOnlyList<RichTextRun> runs, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer)
    {
        spans.Clear();
        lines.Clear();
        var state = default(LineState);
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var size = run.Size ?? fontSize;
            var runBold = run.Bold || bold;
            var text = run.Text;
            var i = 0;
            while (i < text.Length)
            {
                if (text[i] == '\n')
                {
                    EndLine(ref state, fontSize, measurer);
                    i++;
                    continue;
                }

                if (text[i] == ' ')
                {
                    var end = Scan(text, i, static c => c == ' ');
                    Place(ref state, r, i, end - i, measurer.MeasureWidth(text.AsSpan(i, end - i), size, runBold), size, measurer, isWord: false);
                    state.InWord = false;
                    i = end;
                    continue;
                }

                var wordEnd = Scan(text, i, static c => c != ' ' && c != '\n');
                if (state.HasWord && !state.InWord && state.X + WordWidth(runs, r, i, fontSize, bold, measurer) > maxWidth + 0.001f)
                {
                    EndLine(ref state, fontSize, measurer);
                }

                Place(ref state, r, i, wordEnd - i, measurer.MeasureWidth(text.AsSpan(i, wordEnd - i), size, runBold), size, measurer, isWord: true);
                i = wordEnd;
                state.InWord = wordEnd == text.Length;
            }
        }

        EndLine(ref state, fontSize, measurer);
        BuildSegments(runs, bold);
    }

    /// <summary>The width of the word starting there, through the following runs until a space or a line break.</summary>
    private static float WordWidth(IReadOnlyList<RichTextRun> runs, int run, int start, float fontSize, bool bold, ITextMeasurer measurer)
    {
        var width = 0f;
        for (var r = run; r < runs.Count; r++)
        {
            var text = runs[r].Text;
            var end = Scan(text, start, static c => c != ' ' && c != '\n');
            width += measurer.MeasureWidth(text.AsSpan(start, end - start), runs[r].Size ?? fontSize, runs[r].Bold || bold);
            if (end < text.Length)
            {
                break;
            }

            start = 0;
        }

        return width;
    }

    private static int Scan(string text, int start, Func<char, bool> accept)
    {
        var end = start;
        while (end < text.Length && accept(text[end]))
        {
            end++;
        }

        return end;
    }

    private void Place(ref LineState state, int run, int start, int length, float width, float size, ITextMeasurer measurer, bool isWord)
    {
        var last = spans.Count - 1;
        if (last >= 0 && spans[last].Line == lines.Count && spans[last].Run == run && spans[last].Start + spans[last].Length == start)
        {
            spans[last] = spans[last] with { Length = spans[last].Length + length, Width = spans[last].Width + width };
        }
        else
        {
            spans.Add(new Span(lines.Count, run, start, length, state.X, width, size));
        }

        state.X += width;
        state.Height = Math.Max(state.Height, measurer.LineHeight(size));
        if (isWord)
        {
            state.HasWord = true;
            state.ContentEnd = state.X;
        }
    }

    /// <summary>A line is as tall as the largest size on it; an empty line as tall as the label's size.</summary>
    private void EndLine(ref LineState state, float fontSize, ITextMeasurer measurer)
    {
        lines.Add(new TextLine(state.ContentEnd, state.Height > 0f ? state.Height : measurer.LineHeight(fontSize)));
        state = default;
    }

    private void BuildSegments(IReadOnlyList<RichTextRun> runs, bool bold)
    {
        segments.Clear();
        foreach (var span in spans)
        {
            var run = runs[span.Run];
            segments.Add(new TextSegment(run.Text.Substring(span.Start, span.Length), span.Line, span.X, span.Width, span.Size, run.Bold || bold, run.Color));
        }

        var width = 0f;
        var height = 0f;
        foreach (var line in lines)
        {
            width = Math.Max(width, line.Width);
            height += line.Height;
        }

        Width = width;
        Height = height;
    }

    private struct LineState
    {
        public float X;
        public float ContentEnd;
        public float Height;
        public bool HasWord;

        /// <summary>The last run ended inside a word, so the next run's first letters belong to it.</summary>
        public bool InWord;
    }

    private readonly record struct Span(int Line, int Run, int Start, int Length, float X, float Width, float Size);
}
