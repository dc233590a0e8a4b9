/*
 * Turns the text of a play script into the ordered list of steps that PlayRunner carries out. Load
 * reads the file and hands its lines to Parse, which passes each one that matters to TryParseLine.
 * That splits off the verb and gives the remainder to the Try method for it, which either fills in
 * a copy of the step or returns false with an error text. Parse turns the first refusal into a
 * PlayScriptException, so a PlayScript exists only once its whole text has been understood.
 */
using System.Globalization;
using System.Numerics;
using Korvane.Progression;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Input;

namespace Skyraid.Desktop.Play;

/// <summary>
/// A script of UI steps, one a line, played over the live game by <c>--play FILE</c>. Blank lines and lines
/// starting with <c>#</c> are skipped; a line it cannot read is refused with its number before anything runs.
/// </summary>
public sealed class PlayScript
{
    /// <summary>
    /// The parser doesn't read this text, so a change to the verbs in TryParseLine or to
    /// WaitForPatience (the 60 s below) has to be repeated here by hand.
    /// </summary>
    public const string Format = """
        A play script has one step a line ("#" starts a comment line); each acts at once on what is on the
        screen, so "waitfor" a widget that comes later before tapping it:
          tap NAME              tap the topmost widget whose object is named NAME
          tap "TEXT"            tap the topmost widget showing TEXT
          drag X1 Y1 X2 Y2      press at X1 Y1, move to X2 Y2, release (window pixels from the top-left)
          wheel N               turn the wheel N notches where the pointer is (positive: away from you)
          key NAME              press a key: escape (back), enter, tab, space, backspace, a..z, f1..f12, ...
          type "TEXT"           type TEXT into what has the focus
          wait FRAMES           run that many frames
          waitfor NAME|"TEXT"   run frames until that widget shows (at most 60 s)
          screenshot FILE       save the next frame drawn as a PNG file (skipped when headless)
          follow STEP           do what the tutorial shows until its step is STEP or later (a step's
                                name: FirstAttack, Missions, End, ...)
          follow "TEXT"         do what the tutorial shows until a widget showing TEXT is up
        """;

    /// <summary>How long <c>waitfor</c> waits before the script fails.</summary>
    public static readonly TimeSpan WaitForPatience = TimeSpan.FromSeconds(60);

    private PlayScript(string name, IReadOnlyList<PlayStep> steps)
    {
        Name = name;
        Steps = steps;
    }

    /// <summary>The file it was read from, as the messages name it.</summary>
    public string Name { get; }

    /// <summary>
    /// The steps in file order. A script of nothing but blanks and comments gives an empty list,
    /// and playing it does nothing.
    /// </summary>
    public IReadOnlyList<PlayStep> Steps { get; }

    /// <summary>Reads the script file; a file that cannot be read or a line that cannot be understood is a <see cref="PlayScriptException"/>.</summary>
    public static PlayScript Load(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Wrapped so that callers meet one exception type for an unreadable file and for a bad
            // line; the first cause is kept as the inner exception.
            throw new PlayScriptException($"{path}: the play script cannot be read ({e.Message})", e);
        }

        return Parse(path, lines);
    }

    /// <summary>
    /// Works on lines already in memory, so no file is needed; the name only labels messages and is
    /// kept as Name.
    /// </summary>
    public static PlayScript Parse(string name, IReadOnlyList<string> lines)
    {
        var steps = new List<PlayStep>();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            if (!TryParseLine(i + 1, line, out var step, out var error))
            {
                throw new PlayScriptException($"{name}:{i + 1}: {error}: {line}");
            }

            steps.Add(step);
        }

        return new PlayScript(name, steps);
    }

    /// <summary>Reads one step from a trimmed line that is not blank and no comment.</summary>
    public static bool TryParseLine(int number, string line, out PlayStep step, out string error)
    {
        // Cuts at the first blank or tab, so "wheel  -2" gives the verb "wheel" and the rest "-2".
        // Without a blank the whole line is the verb and the rest is empty, which each verb's
        // method has to refuse itself.
        var space = line.IndexOfAny([' ', '\t']);
        var verb = space < 0 ? line : line[..space];
        var rest = space < 0 ? string.Empty : line[(space + 1)..].Trim();
        // A placeholder that carries the line number; the methods below copy it using "with",
        // which keeps the number. After a refusal it holds no usable step.
        step = new PlayStep(number, PlayVerb.Wait);
        error = string.Empty;
        switch (verb)
        {
            case "tap":
                return TryWidget(rest, PlayVerb.Tap, ref step, out error);
            case "waitfor":
                return TryWidget(rest, PlayVerb.WaitFor, ref step, out error);
            case "drag":
                return TryDrag(rest, ref step, out error);
            case "wheel":
                return TryWheel(rest, ref step, out error);
            case "wait":
                return TryFrames(rest, ref step, out error);
            case "key":
                return TryKey(rest, ref step, out error);
            case "type":
                return TryType(rest, ref step, out error);
            case "screenshot":
                return TryFile(rest, ref step, out error);
            case "follow":
                return TryFollow(rest, ref step, out error);
            default:
                error = $"no step '{verb}' (tap, drag, wheel, key, type, wait, waitfor, screenshot, follow)";
                return false;
        }
    }

    /// <summary>
    /// An opening quote selects a search by shown text, anything else a search by object name. The
    /// name is the whole remainder, blanks included: tap Auto shoot looks for an object named "Auto
    /// shoot".
    /// </summary>
    private static bool TryWidget(string rest, PlayVerb verb, ref PlayStep step, out string error)
    {
        error = string.Empty;
        if (rest.StartsWith('"'))
        {
            if (!TryQuoted(rest, out var text))
            {
                error = "a text needs its closing quote and nothing after it";
                return false;
            }

            step = step with { Verb = verb, Widget = WidgetQuery.Showing(text) };
            return true;
        }

        if (rest.Length == 0)
        {
            error = $"{Spelled(verb)} needs a widget's name or its \"text\"";
            return false;
        }

        step = step with { Verb = verb, Widget = WidgetQuery.Named(rest) };
        return true;
    }

    /// <summary>
    /// A quoted text leaves Until null, and that null is how PlayRunner knows to follow until the
    /// widget shows instead of until a step is reached.
    /// </summary>
    private static bool TryFollow(string rest, ref PlayStep step, out string error)
    {
        if (rest.StartsWith('"'))
        {
            return TryWidget(rest, PlayVerb.Follow, ref step, out error);
        }

        error = string.Empty;
        // Enum.TryParse also accepts numbers, so a bare number is refused even when it matches a
        // defined step; IsDefined drops values that no step has.
        if (!Enum.TryParse<FTUE_STEP>(rest, ignoreCase: false, out var until) || !Enum.IsDefined(until) || int.TryParse(rest, out _))
        {
            error = "follow needs a tutorial step's name (FirstAttack ... End) or a \"text\"";
            return false;
        }

        step = step with { Verb = PlayVerb.Follow, Until = until };
        return true;
    }

    private static bool TryDrag(string rest, ref PlayStep step, out string error)
    {
        // Set before the checks so that each early return carries it. It stays set on success too,
        // here and in the methods below, so only the returned bool tells whether the line was
        // read.
        error = "drag needs four numbers: X1 Y1 X2 Y2";
        var parts = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4)
        {
            return false;
        }

        var numbers = new float[4];
        for (var i = 0; i < 4; i++)
        {
            if (!TryFloat(parts[i], out numbers[i]))
            {
                return false;
            }
        }

        // "drag 10 20 300 20" becomes From (10, 20) and To (300, 20), still measured from the
        // top-left; PlayRunner flips Y when it plays the step.
        step = step with { Verb = PlayVerb.Drag, From = new Vector2(numbers[0], numbers[1]), To = new Vector2(numbers[2], numbers[3]) };
        return true;
    }

    private static bool TryWheel(string rest, ref PlayStep step, out string error)
    {
        error = "wheel needs a number of notches";
        if (!TryFloat(rest, out var notches))
        {
            return false;
        }

        step = step with { Verb = PlayVerb.Wheel, Amount = notches };
        return true;
    }

    private static bool TryFrames(string rest, ref PlayStep step, out string error)
    {
        error = "wait needs a whole number of frames";
        // NumberStyles.None takes digits alone, so "-5", "1.5" and an empty rest are refused, as
        // is a number too large for an int.
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
        {
            return false;
        }

        step = step with { Verb = PlayVerb.Wait, Amount = frames };
        return true;
    }

    private static bool TryKey(string rest, ref PlayStep step, out string error)
    {
        error = "key needs a key's name, as escape, enter or a";
        // The letter check keeps out numbers, which Enum.TryParse would turn into a key. It must
        // stay last: an empty rest already fails the parse, so rest[0] is never read from an empty
        // string.
        if (!Enum.TryParse<Key>(rest, ignoreCase: true, out var key) || key == Key.None || !char.IsAsciiLetter(rest[0]))
        {
            return false;
        }

        step = step with { Verb = PlayVerb.Key, Key = key };
        return true;
    }

    private static bool TryType(string rest, ref PlayStep step, out string error)
    {
        error = "type needs a \"text\" in quotes";
        if (!rest.StartsWith('"') || !TryQuoted(rest, out var text))
        {
            return false;
        }

        step = step with { Verb = PlayVerb.Type, Text = text };
        return true;
    }

    /// <summary>
    /// The whole remainder is the path, so blanks in it need no quotes, and quotes would become
    /// part of the name.
    /// </summary>
    private static bool TryFile(string rest, ref PlayStep step, out string error)
    {
        error = "screenshot needs a file to save the picture in";
        if (rest.Length == 0)
        {
            return false;
        }

        step = step with { Verb = PlayVerb.Screenshot, Text = rest };
        return true;
    }

    /// <summary>The text between an opening quote and a closing quote that ends the line; an empty text is refused.</summary>
    private static bool TryQuoted(string rest, out string text)
    {
        // The length check matters for a lone quote, which both starts and ends with one and would
        // make the slice throw. Quotes further inside are kept as text.
        text = rest.Length >= 2 && rest.EndsWith('"') ? rest[1..^1] : string.Empty;
        return text.Length > 0;
    }

    /// <summary>
    /// The invariant culture makes "1.5" read the same on every machine; exponents and thousands
    /// separators are refused.
    /// </summary>
    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Gives the verb as a script writes it, WaitFor as "waitfor", for error messages.
    /// </summary>
    private static string Spelled(PlayVerb verb) => verb.ToString().ToLowerInvariant();
}
