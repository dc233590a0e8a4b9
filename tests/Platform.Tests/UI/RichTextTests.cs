/*
 * Checks how marked-up text becomes styled runs and how a label turns those runs into placed draw
 * commands. The parser test calls RichText.Parse directly and flattens the runs through Describe,
 * so that one string states a whole case. The two layout tests build a label in a UIScene, run one
 * frame and read back the text commands. Their positions follow from the widths seen here at font
 * size 10: 5 units a character and 12 a line.
 */
using System.Globalization;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Platform.UI;

public sealed class RichTextTests
{
    /// <summary>Runs written as text|colour|size|b separated by " / "; "-" for the label's own colour or size.</summary>
    [Theory]
    [InlineData("plain words", "plain words|-|-|")]
    [InlineData("a<color=#FF0000>b</color>c", "a|-|-| / b|#FF0000FF|-| / c|-|-|")]
    [InlineData("<color=#00FF0080>half</color>", "half|#00FF0080|-|")]
    [InlineData("<color=yellow>gold</color>", "gold|#FFFF00FF|-|")]
    [InlineData("<color=\"red\">quoted</color>", "quoted|#FF0000FF|-|")]
    [InlineData("<size=62>+5</size> gems", "+5|-|62| /  gems|-|-|")]
    [InlineData("<b>bold <color=red>red</color></b> thin", "bold |-|-|b / red|#FF0000FF|-|b /  thin|-|-|")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "a|#FF0000FF|-| / b|#0000FFFF|-| / c|#FF0000FF|-|")]
    [InlineData("<b>open to the end", "open to the end|-|-|b")]
    [InlineData("stray</b> end tag", "stray end tag|-|-|")]
    [InlineData("<i>unknown</i>", "<i>unknown</i>|-|-|")]
    [InlineData("<color=#GGGGGG>bad</color>", "<color=#GGGGGG>bad|-|-|")]
    [InlineData("<size=-3>bad", "<size=-3>bad|-|-|")]
    [InlineData("2 < 3 > 1", "2 < 3 > 1|-|-|")]
    [InlineData("", "")]
    public void Tags_split_the_text_into_styled_runs(string text, string expected)
    {
        // Tags that are unknown or carry a bad value stay in the text as written, while a stray
        // known end tag is dropped. Empty text must give no runs: a single empty run would be
        // described as "|-|-|" and fail the last case.
        var runs = RichText.Parse(text);

        Assert.Equal(expected, string.Join(" / ", runs.Select(Describe)));
    }

    [Fact]
    public void A_label_lays_words_out_in_lines_and_draws_each_run_in_its_colour()
    {
        // The box is 40 wide and starts at x 100. "aaa " takes 20, "bbb" 15 and the space 5, which
        // fills it exactly, so "ccc" wraps to the second line.
        var scene = new UIScene();
        var canvas = scene.Canvas("canvas");
        var label = UIScene.Rect("label", canvas, 100, 100, 40, 100).GameObject.AddComponent<Label>();
        label.FontSize = 10;
        label.Color = new Color(1, 1, 1, 0.5f);
        label.Text = "aaa <color=red>bbb</color> ccc";

        scene.Frames();

        var texts = UIScene.Commands(UIDrawKind.Text);
        Assert.Equal(["aaa ", "bbb", " ", "ccc"], texts.Select(t => t.Text));

        // Window y counts down from the top: the box's top at 200 is 520, the second line 12 lower.
        Assert.Equal([(100f, 520f), (120f, 520f), (135f, 520f), (100f, 532f)], texts.Select(t => (t.TopLeft.X, t.TopLeft.Y)));
        // The tag replaces the label's red, green and blue, but the label's alpha of 0.5 still
        // applies, so fading a label fades its coloured runs too.
        Assert.Equal(new Color(1, 0, 0, 0.5f), texts[1].Color);
        Assert.Equal(new Color(1, 1, 1, 0.5f), texts[3].Color);
        // The preferred width is that of the unwrapped text, 11 characters of 5, while the
        // preferred height counts the two wrapped lines.
        Assert.Equal(55f, label.PreferredWidth);
        Assert.Equal(24f, label.PreferredHeight);
    }

    [Fact]
    public void Alignment_places_each_line_and_the_block_inside_the_box()
    {
        var scene = new UIScene();
        var canvas = scene.Canvas("canvas");
        var label = UIScene.Rect("label", canvas, 0, 0, 100, 100).GameObject.AddComponent<Label>();
        label.FontSize = 10;
        label.Alignment = Alignment.MiddleCenter;
        label.Text = "ab\nabcd";

        scene.Frames();

        var texts = UIScene.Commands(UIDrawKind.Text);

        // Two lines of 12 in a box 100 high: the block starts 38 below the top (window y 620 + 38).
        Assert.Equal([(45f, 658f), (40f, 670f)], texts.Select(t => (t.TopLeft.X, t.TopLeft.Y)));
    }

    /// <summary>
    /// A null colour or size means the run inherits the label's and becomes "-". The invariant
    /// culture keeps the decimal point the same on every machine.
    /// </summary>
    private static string Describe(RichTextRun run) =>
        string.Join(
            "|",
            run.Text,
            run.Color is { } color ? "#" + color.ToHex() : "-",
            run.Size is { } size ? size.ToString(CultureInfo.InvariantCulture) : "-",
            run.Bold ? "b" : string.Empty);
}
