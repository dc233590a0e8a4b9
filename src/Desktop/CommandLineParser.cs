/*
 * Turns the argument list into a DesktopOptions record, or into one message for the player.
 * TryParse walks the arguments from left to right: a flag sets its property at once, while an
 * option with a value takes the next argument and hands both to TryApply, which converts and
 * range-checks it. Check runs last because it judges combinations, which can be told only when the
 * whole line is read, in whatever order the options came. The first mistake ends the reading, and
 * an option given twice keeps its last value.
 */
using System.Globalization;
using Skyraid.Desktop.BaseFixture;
using Skyraid.Desktop.Demo;
using Skyraid.Desktop.Play;

namespace Skyraid.Desktop;

/// <summary>Reads the game's command line; a mistake is answered with a message for the player and no options.</summary>
public static class CommandLineParser
{
    public const string Usage = $$"""
        Usage: Skyraid [options]

          --data-dir DIR        keep settings, caches and the backend's data in DIR
                                (default: the local application-data folder, "skyraid")
          --backend URL         use the backend running at URL instead of starting the local one
          --headless            run with no window, drawing nothing
          --frames N            run N frames, then exit
          --until-base          with --headless: exit a few frames after the base scene opens
          --screenshot FILE     draw N frames in the window (needs --frames N), save the last as a PNG file, exit
          --popup TYPE          show the popup of that type (as Generic or GetMore) over the Base screen
          --window-size WxH     open the window W by H pixels, at least 800x600 (default: 1280x720)
          --base-fixture        show the new player's base from the shipped game data, with no backend
          --raid-fixture        show a helicopter raiding a generated opponent's whole base, auto-firing, with
                                no backend; with --play, the script starts the helicopter's abilities
          --play FILE           play the UI steps of the script FILE over the game (in the window, or with
                                --headless), then exit; a step that cannot be done ends the run with its line
          --screen TYPE         with --base-fixture, open the screen of that type (as BuildingInspector) over the base
          --store ANSWER        answer store purchases without the purchase sheet: approve, decline, fail or slow
                                (no money is ever charged; default: the sheet asks)
          --cheats              show the developer's cheat buttons (a column on the right of the base screen)
          --help                show this text

        {{PlayScript.Format}}
        """;

    /// <summary>
    /// Usage spells out 800x600 as text, because a constant string cannot interpolate an int;
    /// change these limits and the help text together.
    /// </summary>
    public const int MinWindowWidth = 800;
    public const int MinWindowHeight = 600;

    /// <summary>
    /// When the answer is false, options still holds whatever was read before the mistake, so a
    /// caller must go by the answer and not by the record. An empty list passes and gives the
    /// defaults.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions { DataDirectory = DesktopOptions.DefaultDataDirectory };
        error = string.Empty;
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            // Help ends the parse with success at once: later arguments go unread and Check is
            // skipped, so --screenshot a.png --help passes without --frames. A mistake ahead of
            // --help is still reported.
            if (option is "--help" or "-h")
            {
                options = options with { ShowHelp = true };
                return true;
            }

            if (option == "--headless")
            {
                options = options with { Headless = true };
                continue;
            }

            if (option == "--cheats")
            {
                options = options with { Cheats = true };
                continue;
            }

            if (option == "--until-base")
            {
                options = options with { UntilBase = true };
                continue;
            }

            if (option == "--base-fixture")
            {
                options = options with { BaseFixture = true };
                continue;
            }

            if (option == "--raid-fixture")
            {
                options = options with { RaidFixture = true };
                continue;
            }

            // A name let through here needs its own case in TryApply, except --frames, which is
            // the default case; a new option without one would be read as a frame count.
            if (option is not ("--data-dir" or "--backend" or "--frames" or "--screenshot" or "--popup" or "--play" or "--window-size" or "--screen" or "--store"))
            {
                error = $"unknown option '{option}'";
                return false;
            }

            // A following option counts as a missing value, so --frames --headless reports that
            // --frames needs one. A single dash gets through: -5 is left for TryApply to refuse,
            // and --data-dir -h names a folder -h.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{option} needs a value";
                return false;
            }

            // Stepping i here keeps the loop from reading the value again as an option.
            var value = args[++i];
            if (!TryApply(option, value, ref options, out error))
            {
                return false;
            }
        }

        return Check(options, out error);
    }

    private static bool TryApply(string option, string value, ref DesktopOptions options, out string error)
    {
        error = string.Empty;
        switch (option)
        {
            case "--data-dir":
                options = options with { DataDirectory = value };
                return true;
            case "--screenshot":
                options = options with { ScreenshotPath = value };
                return true;
            case "--play":
                options = options with { PlayPath = value };
                return true;
            case "--popup":
                if (!PopupPreview.TryParse(value, out var popup))
                {
                    error = $"--popup needs one of {PopupPreview.Names}, not '{value}'";
                    return false;
                }

                options = options with { Popup = popup };
                return true;
            case "--window-size":
                if (!TryParseSize(value, out var size))
                {
                    error = $"--window-size needs WIDTHxHEIGHT of at least {MinWindowWidth}x{MinWindowHeight}, not '{value}'";
                    return false;
                }

                options = options with { WindowSize = size };
                return true;
            case "--screen":
                if (!FixturePreview.TryParse(value, out var screen))
                {
                    error = $"--screen needs one of {FixturePreview.Names}, not '{value}'";
                    return false;
                }

                options = options with { Screen = screen };
                return true;
            case "--store":
                // Enum.TryParse also accepts numbers, even those with no member behind them, which
                // IsDefined then refuses. Sheet is a real member but stands for asking the player,
                // which already happens without this option.
                if (!Enum.TryParse<Korvane.Store.StoreAnswer>(value, ignoreCase: true, out var answer) || answer == Korvane.Store.StoreAnswer.Sheet || !Enum.IsDefined(answer))
                {
                    error = $"--store needs approve, decline, fail or slow, not '{value}'";
                    return false;
                }

                options = options with { StoreAnswer = answer };
                return true;
            case "--backend":
                // An absolute URI is not enough: host:80 parses as one whose scheme is host, so
                // the scheme test is what turns it down.
                if (!Uri.TryCreate(value, UriKind.Absolute, out var url) || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
                {
                    error = $"--backend needs an http or https address, not '{value}'";
                    return false;
                }

                options = options with { BackendUrl = url };
                return true;
            default:
                // NumberStyles.None takes bare digits, so +5, -5, 1,000 and a number too big for
                // an int fail to parse; 0 parses and is stopped by the lower bound.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                {
                    error = $"--frames needs a whole number of at least 1, not '{value}'";
                    return false;
                }

                options = options with { Frames = frames };
                return true;
        }
    }

    private static bool TryParseSize(string value, out (int Width, int Height) size)
    {
        size = default;
        // The split is on a small x: 1280x720 gives two parts, 1280X720 one. Testing the count
        // first keeps parts[1] from being read when it is not there. Both limits are inclusive, so
        // 800x600 passes and 799x600 does not.
        var parts = value.Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < MinWindowWidth
            || height < MinWindowHeight)
        {
            return false;
        }

        size = (width, height);
        return true;
    }

    private static bool Check(DesktopOptions options, out string error)
    {
        error = string.Empty;
        if (options.ScreenshotPath is not null && options.Headless)
        {
            error = "--screenshot draws in a window and cannot be used with --headless";
            return false;
        }

        // Standing ahead of the --frames test at the end, this rule catches --play with
        // --screenshot first; the later message would ask for --frames, which --play refuses as
        // well.
        if (options.PlayPath is not null && (options.Frames is not null || options.ScreenshotPath is not null))
        {
            error = "--play ends when its script ends and takes its screenshots from it: no --frames or --screenshot with it";
            return false;
        }

        // DesktopRunner reads UntilBase in its headless path alone; --frames may go with it, as an
        // upper limit.
        if (options.UntilBase && !options.Headless)
        {
            error = "--until-base needs --headless";
            return false;
        }

        if (options.RaidFixture && (options.BaseFixture || options.Popup is not null))
        {
            error = "--raid-fixture shows the raid on its own: no --base-fixture or --popup with it";
            return false;
        }

        // --screen with --raid-fixture cannot pass either: without --base-fixture it fails here,
        // and with it the rule above has already refused.
        if (options.Screen is not null && !options.BaseFixture)
        {
            error = "--screen needs --base-fixture";
            return false;
        }

        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            error = "--screenshot needs --frames N";
            return false;
        }

        return true;
    }
}
