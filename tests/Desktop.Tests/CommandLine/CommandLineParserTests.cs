/*
 * Feeds argument lists to CommandLineParser.TryParse and checks the DesktopOptions or the error
 * text that comes back. The good cases cover the defaults, each option's value and the
 * combinations that are allowed. The bad ones cover missing or malformed values and options that
 * exclude or need one another. Nothing is started: whether a run would need a local backend is
 * read from the parsed options.
 */
using Skyraid.Desktop;

namespace Skyraid.Tests.Desktop.CommandLine;

public sealed class CommandLineParserTests
{
    [Fact]
    public void Nothing_on_the_command_line_plays_in_the_window_with_the_local_backend()
    {
        Assert.True(CommandLineParser.TryParse([], out var options, out _));
        // The options are compared as a whole, so a setting other than the data folder that the
        // parser filled in by itself would fail here.
        Assert.Equal(new DesktopOptions { DataDirectory = DesktopOptions.DefaultDataDirectory }, options);
        // The folders above it depend on the user and the platform, so only the end is fixed.
        Assert.EndsWith("skyraid", options.DataDirectory, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_option_lands_in_its_place()
    {
        // The arguments arrive already split, so the space in the folder's name belongs to the
        // value. --headless is left out because it cannot go with --screenshot.
        string[] args = ["--data-dir", "/tmp/run 1", "--backend", "http://127.0.0.1:5000/", "--frames", "30", "--screenshot", "shot.png", "--window-size", "1024x768", "--cheats"];
        Assert.True(CommandLineParser.TryParse(args, out var options, out _));
        Assert.Equal("/tmp/run 1", options.DataDirectory);
        Assert.Equal(new Uri("http://127.0.0.1:5000/"), options.BackendUrl);
        Assert.Equal(30, options.Frames);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.Equal((1024, 768), options.WindowSize);
        Assert.True(options.Cheats);
        Assert.False(options.Headless);
        Assert.False(options.UntilBase);
    }

    [Fact]
    public void A_headless_run_can_end_at_the_base_within_its_frames()
    {
        Assert.True(CommandLineParser.TryParse(["--headless", "--until-base", "--frames", "900"], out var options, out _));
        // The frame count is a limit beside --until-base: both are kept, and neither replaces the
        // other.
        Assert.Equal((true, true, 900), (options.Headless, options.UntilBase, options.Frames));
    }

    [Fact]
    public void A_play_script_runs_in_the_window_or_headless()
    {
        Assert.True(CommandLineParser.TryParse(["--play", "play/base.play", "--headless"], out var options, out _));
        Assert.Equal("play/base.play", options.PlayPath);
        Assert.True(options.Headless);
        Assert.Contains("waitfor NAME", CommandLineParser.Usage, StringComparison.Ordinal);
    }

    [Fact]
    public void The_raid_fixture_takes_a_play_script()
    {
        // The error is passed as the assertion's message, so a refusal shows its reason in the
        // test output.
        Assert.True(CommandLineParser.TryParse(["--raid-fixture", "--play", "play/abilities.play", "--window-size", "800x600"], out var options, out var error), error);
        Assert.Equal((true, "play/abilities.play", (800, 600)), (options.RaidFixture, options.PlayPath, options.WindowSize));
    }

    /// <summary>Only a run of the game itself calls a backend it must start.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false, "--backend", "http://127.0.0.1:5000/")]
    [InlineData(false, "--popup", "Generic")]
    [InlineData(false, "--base-fixture")]
    [InlineData(false, "--raid-fixture", "--frames", "900", "--screenshot", "raid.png")]
    [InlineData(true, "--headless", "--frames", "5")]
    [InlineData(true, "--play", "a.play")]
    [InlineData(false, "--raid-fixture", "--play", "play/abilities.play")]
    public void Only_a_run_of_the_game_starts_the_local_backend(bool starts, params string[] args)
    {
        // Giving --backend, a popup or either fixture turns the local backend off, and adding
        // --play to the raid fixture does not turn it on again. --headless and --play by
        // themselves leave it on, since the game still runs.
        Assert.True(CommandLineParser.TryParse(args, out var options, out var error), error);
        Assert.Equal(starts, options.StartsLocalBackend);
    }

    [Fact]
    public void Help_wins_over_anything_after_it()
    {
        // '--bogus' would be refused as an unknown option if it were read, so parsing has to end
        // at --help.
        Assert.True(CommandLineParser.TryParse(["--help", "--bogus"], out var options, out _));
        Assert.True(options.ShowHelp);
    }

    /// <summary>
    /// An option's value may not be another option: '--data-dir --headless' is a missing value.
    /// '-5' does count as a value and is then refused for its range. 'localhost:5000' is a valid
    /// absolute Uri whose scheme is 'localhost', so the scheme has to be checked as well as the
    /// form. Where options clash, the order of the checks shows in which message wins.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--headless", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, not '-5'", "--frames", "-5")]
    [InlineData("--frames needs a whole number of at least 1, not '1e3'", "--frames", "1e3")]
    [InlineData("--backend needs an http or https address, not 'localhost:5000'", "--backend", "localhost:5000")]
    [InlineData("--backend needs an http or https address, not 'file:///etc/passwd'", "--backend", "file:///etc/passwd")]
    [InlineData("--window-size needs WIDTHxHEIGHT of at least 800x600, not '640x480'", "--window-size", "640x480")]
    [InlineData("--window-size needs WIDTHxHEIGHT of at least 800x600, not '1024'", "--window-size", "1024")]
    [InlineData("--window-size needs WIDTHxHEIGHT of at least 800x600, not '1024x-768'", "--window-size", "1024x-768")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "shot.png")]
    [InlineData("--screenshot draws in a window and cannot be used with --headless", "--headless", "--frames", "3", "--screenshot", "a.png")]
    [InlineData("--play needs a value", "--play")]
    [InlineData("--play ends when its script ends and takes its screenshots from it: no --frames or --screenshot with it", "--play", "a.play", "--frames", "3")]
    [InlineData("--until-base needs --headless", "--until-base", "--frames", "3")]
    [InlineData("--raid-fixture shows the raid on its own: no --base-fixture or --popup with it", "--raid-fixture", "--base-fixture")]
    [InlineData("--raid-fixture shows the raid on its own: no --base-fixture or --popup with it", "--raid-fixture", "--popup", "Generic")]
    [InlineData("--play ends when its script ends and takes its screenshots from it: no --frames or --screenshot with it", "--raid-fixture", "--play", "a.play", "--frames", "900")]
    public void Mistakes_are_named(string expected, params string[] args)
    {
        Assert.False(CommandLineParser.TryParse(args, out _, out var error));
        // The whole text is compared, so rewording a message in the parser means changing its row
        // here.
        Assert.Equal(expected, error);
    }

    [Fact]
    public void A_screen_opens_over_the_fixtures_base_only()
    {
        Assert.True(CommandLineParser.TryParse(["--base-fixture", "--screen", "BuildingInspector"], out var options, out _));
        Assert.Equal(Korvane.Core.UI.Screens.ScreenType.BuildingInspector, options.Screen);

        // The same screen name is refused once the fixture is missing, so the fault named is the
        // combination and not the value.
        Assert.False(CommandLineParser.TryParse(["--screen", "BuildingInspector"], out _, out var alone));
        Assert.Equal("--screen needs --base-fixture", alone);
        // Enum parsing in .NET accepts digits as a value, so a number has to be turned away
        // explicitly. Only the start of the message is compared, because the list of names follows
        // it.
        Assert.False(CommandLineParser.TryParse(["--base-fixture", "--screen", "150"], out _, out var number));
        Assert.StartsWith("--screen needs one of ", number, StringComparison.Ordinal);
    }
}
