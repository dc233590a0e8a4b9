using System.Numerics;

namespace Skyraid.Platform.UI;

/// <summary>
/// Text in the object's rectangle: aligned, wrapped at spaces, styled by rich-text tags when <see cref="RichText"/>
/// is on. Texts that do not fit stick out of the rectangle.
/// </summary>
public sealed class Label : Graphic, ILayoutSource
{
    private readonly List<RichTextRun> runs = [];
    private readonly TextLayout layout = new();
    private readonly TextLayout unbounded = new();
    private string text = string.Empty;
    private bool richText = true;
    private int runsVersion;
    private bool runsStale = true;

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (value == text)
            {
                return;
            }

            text = value;
            runsStale = true;
        }
    }

    /// <summary>In UI units.</summary>
    public float FontSize { get; set; } = 24f;

    public bool Bold { get; set; }

    public Alignment Alignment { get; set; }

    /// <summary>Break lines at spaces to stay inside the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Read style tags; when false, tags are shown as written.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText != value)
            {
                richText = value;
                runsStale = true;
            }
        }
    }

    /// <summary>The width of the widest line when nothing wraps.</summary>
    public float PreferredWidth
    {
        get
        {
            unbounded.Update(Runs(), runsVersion, FontSize, Bold, float.PositiveInfinity, UISystem.TextMeasurer);
            return unbounded.Width;
        }
    }

    /// <summary>The height of all lines as wrapped at the rectangle's current width.</summary>
    public float PreferredHeight => Layout().Height;

    float ILayoutSource.GetPreferredSize(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    internal override void Emit(UIDrawList list, in UIWalkState state)
    {
        var laid = Layout();
        if (laid.Segments.Count == 0)
        {
            return;
        }

        var measurer = UISystem.TextMeasurer;
        var rect = RectTransform.Rect;
        var matrix = Transform.LocalToWorldMatrix;
        var scale = Transform.LossyScale;
        var scaleX = MathF.Abs(scale.X);
        var scaleY = MathF.Abs(scale.Y);
        var lineTop = rect.YMax - ((rect.Height - laid.Height) * Alignment.FromTop());
        var lines = laid.Lines;
        var segments = laid.Segments;
        var p = 0;
        for (var line = 0; line < lines.Count; line++)
        {
            var lineLeft = rect.X + ((rect.Width - lines[line].Width) * Alignment.Horizontal());
            for (; p < segments.Count && segments[p].Line == line; p++)
            {
                var segment = segments[p];
                var segmentHeight = measurer.LineHeight(segment.Size);

                // Smaller text on a line sits on the line's bottom, where the larger text's baseline roughly is.
                var top = lineTop - (lines[line].Height - segmentHeight);
                var world = Vector3.Transform(new Vector3(lineLeft + segment.X, top, 0f), matrix);
                var position = ToWindow(world);
                list.Add(new UIDrawCommand
                {
                    Kind = UIDrawKind.Text,
                    TopLeft = position,
                    Bounds = new Rect(position.X, position.Y, segment.Width * scaleX, segmentHeight * scaleY),
                    Color = SegmentColor(segment, state),
                    Text = segment.Text,
                    FontSize = segment.Size * scaleY,
                    Bold = segment.Bold,
                    RadialFill = 1f,
                    HasClip = state.Clipped,
                    Clip = state.Clipped ? ClipToWindow(state.Clip) : default,
                });
            }

            lineTop -= lines[line].Height;
        }
    }

    /// <summary>A tag's colour replaces the label's red, green and blue; its alpha is multiplied by the label's, so fades reach coloured words too.</summary>
    private Color SegmentColor(TextSegment segment, in UIWalkState state)
    {
        var own = FinalColor(state);
        if (segment.Color is not { } tagged)
        {
            return own;
        }

        var tint = TintSource is null ? Color.White : TintSource.TintFor(state.Interactable);
        return new Color(tagged.R * tint.R, tagged.G * tint.G, tagged.B * tint.B, tagged.A * own.A);
    }

    private TextLayout Layout()
    {
        var width = Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;
        layout.Update(Runs(), runsVersion, FontSize, Bold, width, UISystem.TextMeasurer);
        return layout;
    }

    private List<RichTextRun> Runs()
    {
        if (!runsStale)
        {
            return runs;
        }

        runsStale = false;
        runsVersion++;
        if (richText)
        {
            UI.RichText.Parse(text, runs);
        }
        else
        {
            runs.Clear();
            if (text.Length > 0)
            {
                runs.Add(new RichTextRun(text, null, null, false));
            }
        }

        return runs;
    }
}
