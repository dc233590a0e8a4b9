/*
 * Turns a marked-up string into a list of styled runs in a single left-to-right scan. Each `<` is
 * offered to TryReadTag, which either recognises a whole tag and reports where it ends, or
 * declines so that the character is kept as text. Text gathers in a buffer that Flush turns into a
 * run with the style in force, and Apply then changes that style. The scan position, the buffer
 * and the open styles are locals of Parse shared with its nested functions, so nothing carries
 * over between calls.
 */
using System.Globalization;
using System.Text;

namespace Skyraid.Platform.UI;

/// <summary>
/// Splits text with style tags into runs. Tags: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> or a colour
/// name (<c>&lt;color=yellow&gt;</c>), <c>&lt;size=N&gt;</c> and <c>&lt;b&gt;</c>, each closed by its end tag; they nest.
/// Anything else in angle brackets, or a tag with a value it cannot read, is shown as written. An end tag with
/// nothing open is dropped; tags left open last to the end.
/// </summary>
public static class RichText
{
    public static List<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>Replaces the contents of <paramref name="runs"/> with the runs of <paramref name="text"/>.</summary>
    public static void Parse(string text, List<RichTextRun> runs)
    {
        runs.Clear();
        // Each kind of tag has its own stack, so overlapping tags work: in
        // `<color=red><b>x</color>y</b>`, y is bold without the colour.
        var colors = new List<Color>();
        var sizes = new List<float>();
        var bold = 0;
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag))
            {
                // Flushing must come before Apply, or the text ahead of the tag would take the new
                // style.
                Flush();
                Apply(tag);
                i = tag.End;
                continue;
            }

            // Only this one character is taken as text, so a real tag after a stray `<` is still
            // found: in `a < b <b>c`, c comes out bold.
            pending.Append(text[i]);
            i++;
        }

        Flush();

        void Flush()
        {
            if (pending.Length == 0)
            {
                return;
            }

            Color? color = colors.Count > 0 ? colors[^1] : null;
            float? size = sizes.Count > 0 ? sizes[^1] : null;
            var run = new RichTextRun(pending.ToString(), color, size, bold > 0);
            pending.Clear();
            // Compares everything but the text. Tags that change nothing, as in `a<b></b>b`,
            // therefore yield one run, `ab`, rather than two.
            if (runs.Count > 0 && runs[^1] with { Text = run.Text } == run)
            {
                runs[^1] = run with { Text = runs[^1].Text + run.Text };
                return;
            }

            runs.Add(run);
        }

        void Apply(Tag tag)
        {
            switch (tag.Kind)
            {
                case TagKind.Color when tag.Closing:
                    Pop(colors);
                    break;
                case TagKind.Color:
                    colors.Add(tag.Color);
                    break;
                case TagKind.Size when tag.Closing:
                    Pop(sizes);
                    break;
                case TagKind.Size:
                    sizes.Add(tag.Size);
                    break;
                case TagKind.Bold when tag.Closing:
                    // The floor at zero keeps a stray end tag from cancelling a later `<b>`.
                    bold = Math.Max(0, bold - 1);
                    break;
                case TagKind.Bold:
                    bold++;
                    break;
            }
        }
    }

    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
        {
            stack.RemoveAt(stack.Count - 1);
        }
    }

    private static bool TryReadTag(string text, int start, out Tag tag)
    {
        tag = default;
        var close = text.IndexOf('>', start + 1);
        if (close < 0)
        {
            return false;
        }

        // For `<size=20>` at 0, close is 8, the body is the 7 characters `size=20`, and end is 9.
        var body = text.AsSpan(start + 1, close - start - 1);
        var closing = body.StartsWith("/");
        if (closing)
        {
            body = body[1..];
        }

        var equals = body.IndexOf('=');
        var name = equals < 0 ? body : body[..equals];
        var value = equals < 0 ? ReadOnlySpan<char>.Empty : Unquote(body[(equals + 1)..]);
        var end = close + 1;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && equals < 0)
        {
            tag = new Tag(TagKind.Bold, closing, default, 0f, end);
            return true;
        }

        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (closing)
            {
                tag = new Tag(TagKind.Color, true, default, 0f, end);
                // An end tag with a value, such as `</color=red>`, is refused and shown as
                // written.
                return equals < 0;
            }

            if (TryReadColor(value, out var color))
            {
                tag = new Tag(TagKind.Color, false, color, 0f, end);
                return true;
            }

            return false;
        }

        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (closing)
            {
                tag = new Tag(TagKind.Size, true, default, 0f, end);
                return equals < 0;
            }

            // The invariant culture makes `1.5` read alike under every locale. The `size > 0f`
            // test also rejects NaN.
            if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0f && float.IsFinite(size))
            {
                tag = new Tag(TagKind.Size, false, default, size, end);
                return true;
            }
        }

        return false;
    }

    private static bool TryReadColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.StartsWith("#"))
        {
            return Color.TryParseHex(value, out color);
        }

        return NamedColors.TryGet(value, out color);
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        // The length check stops a lone quote from counting as both ends of a pair, which would
        // make the slice below throw.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            return value[1..^1];
        }

        return value;
    }

    private enum TagKind
    {
        Color,
        Size,
        Bold,
    }

    /// <summary>
    /// End is the index just past the `&gt;`, where the scan resumes. Color and Size hold real
    /// values only in an opening tag of their kind.
    /// </summary>
    private readonly record struct Tag(TagKind Kind, bool Closing, Color Color, float Size, int End);
}
