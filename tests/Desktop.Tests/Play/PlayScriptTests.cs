/*
 * Checks how PlayScript turns lines of text into steps, and how it reports the ones it cannot
 * read. Single lines go through TryParseLine, and the step is written back as a short text by
 * Shown so that one string can be compared per row. Whole scripts go through Parse and Load, where
 * file name and line number come into the error. The last test loads the example script that the
 * repository carries.
 */
using System.Numerics;
using Skyraid.Desktop.Play;

namespace Skyraid.Tests.Desktop.Play;

public sealed class PlayScriptTests
{
    /// <summary>Each good line, and the step it reads as, written back in a short form.</summary>
    [Theory]
    [InlineData("tap Buy", "Tap the widget named 'Buy'")]
    [InlineData("tap Player figures", "Tap the widget named 'Player figures'")]
    [InlineData("tap \"SIGN IN\"", "Tap the widget showing \"SIGN IN\"")]
    [InlineData("tap  \"say \"hi\"\" ", "Tap the widget showing \"say \"hi\"\"")]
    [InlineData("waitfor UIPopupSignIn", "WaitFor the widget named 'UIPopupSignIn'")]
    [InlineData("waitfor \"NO CONNECTION\"", "WaitFor the widget showing \"NO CONNECTION\"")]
    [InlineData("drag 10 20.5 -30 40", "Drag <10, 20.5> <-30, 40>")]
    [InlineData("wheel -2.5", "Wheel -2.5")]
    [InlineData("wait 0", "Wait 0")]
    [InlineData("wait 120", "Wait 120")]
    [InlineData("key escape", "Key Escape")]
    [InlineData("key Enter", "Key Enter")]
    [InlineData("key f5", "Key F5")]
    [InlineData("type \"Maverick Jr.\"", "Type Maverick Jr.")]
    [InlineData("screenshot shots/base one.png", "Screenshot shots/base one.png")]
    [InlineData("follow Missions", "Follow to Missions")]
    [InlineData("follow End", "Follow to End")]
    [InlineData("follow \"CONTINUE\"", "Follow the widget showing \"CONTINUE\"")]
    public void A_good_line_reads_as_its_step(string line, string expected)
    {
        // TryParseLine gets the line without outer spaces. For the text with quotes inside it,
        // only the outermost pair is taken off and the inner quotes stay. Key names match in
        // either case: 'escape' reads as Escape.
        Assert.True(PlayScript.TryParseLine(7, line.Trim(), out var step, out var error), error);

        // The 7 has no meaning beyond being handed in: the step must carry the number it was
        // given.
        Assert.Equal(7, step.Line);
        Assert.Equal(expected, Shown(step));
    }

    /// <summary>Each bad line and the start of what it is told.</summary>
    [Theory]
    [InlineData("click Buy", "no step 'click'")]
    [InlineData("tap", "tap needs a widget's name")]
    [InlineData("tap \"SIGN IN", "a text needs its closing quote")]
    [InlineData("tap \"\"", "a text needs its closing quote")]
    [InlineData("waitfor", "waitfor needs a widget's name")]
    [InlineData("drag 1 2 3", "drag needs four numbers")]
    [InlineData("drag 1 2 3 x", "drag needs four numbers")]
    [InlineData("wheel", "wheel needs a number")]
    [InlineData("wheel lots", "wheel needs a number")]
    [InlineData("wait -1", "wait needs a whole number")]
    [InlineData("wait 1.5", "wait needs a whole number")]
    [InlineData("key", "key needs a key's name")]
    [InlineData("key none", "key needs a key's name")]
    [InlineData("key 5", "key needs a key's name")]
    [InlineData("key hyper", "key needs a key's name")]
    [InlineData("type Maverick", "type needs a \"text\"")]
    [InlineData("screenshot", "screenshot needs a file")]
    [InlineData("follow", "follow needs a tutorial step's name")]
    [InlineData("follow missions", "follow needs a tutorial step's name")]
    [InlineData("follow 15", "follow needs a tutorial step's name")]
    [InlineData("follow \"END", "a text needs its closing quote")]
    public void A_bad_line_is_told_what_is_wrong(string line, string expected)
    {
        // Names are stricter than they look. 'key 5' and 'follow 15' are refused although .NET
        // enum parsing would accept digits, and 'follow missions' fails because tutorial steps,
        // unlike keys, must match in case. An empty text gets the same message as one left open.
        Assert.False(PlayScript.TryParseLine(1, line, out _, out var error));
        Assert.StartsWith(expected, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_skips_blank_and_comment_lines_and_a_bad_line_is_named_by_file_and_number()
    {
        var script = PlayScript.Parse("a.play", ["# opens the base", "", "  waitfor Base  ", "key escape"]);
        var failure = Assert.Throws<PlayScriptException>(() => PlayScript.Parse("b.play", ["wait 1", "# fine", "tap"]));

        Assert.Equal([3, 4], script.Steps.Select(static s => s.Line));
        // The message is made of file, line, what is wrong and, last, the line itself.
        Assert.Equal("b.play:3: tap needs a widget's name or its \"text\": tap", failure.Message);
    }

    [Fact]
    public void A_missing_script_is_an_error_that_names_it()
    {
        var path = Path.Combine(Path.GetTempPath(), "no-such-script-" + Guid.NewGuid().ToString("N") + ".play");

        var failure = Assert.Throws<PlayScriptException>(() => PlayScript.Load(path));

        Assert.StartsWith(path + ":", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_example_script_at_the_root_reads()
    {
        var root = AppContext.BaseDirectory;
        // Climbs from the folder the tests run in to the one that holds the solution file, where
        // play/ lies.
        while (!File.Exists(Path.Combine(root, "Skyraid.sln")))
        {
            root = Path.GetDirectoryName(root)!;
        }

        var script = PlayScript.Load(Path.Combine(root, "play", "base.play"));

        Assert.Contains(script.Steps, static s => s.Verb == PlayVerb.WaitFor);
        // The example has to end with its screenshot, so a step added after it fails here.
        Assert.Equal(PlayVerb.Screenshot, script.Steps[^1].Verb);
    }

    /// <summary>
    /// Follow has two forms: up to a named tutorial step when Until is set, otherwise on to a
    /// widget. The last arm serves the verbs that carry plain text, Type and Screenshot.
    /// </summary>
    private static string Shown(PlayStep step) => step.Verb switch
    {
        PlayVerb.Tap or PlayVerb.WaitFor => $"{step.Verb} {step.Widget}",
        PlayVerb.Drag => $"{step.Verb} {Point(step.From)} {Point(step.To)}",
        PlayVerb.Wheel or PlayVerb.Wait => $"{step.Verb} {step.Amount}",
        PlayVerb.Key => $"{step.Verb} {step.Key}",
        PlayVerb.Follow => step.Until is { } until ? $"{step.Verb} to {until}" : $"{step.Verb} {step.Widget}",
        _ => $"{step.Verb} {step.Text}",
    };

    private static string Point(Vector2 point) => $"<{point.X}, {point.Y}>";
}
