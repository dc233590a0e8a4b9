/*
 * Each test plays a script in the built game as a separate process and judges the run from
 * outside, by its exit code, its console text and, for the windowed run, the picture it leaves.
 * The headless tests write their own short scripts through Write into the temporary folder that is
 * also the game's data directory. The windowed test plays the script kept in the repository, which
 * RepositoryRoot finds.
 */
using Skyraid.Desktop;

namespace Skyraid.Tests.EndToEnd;

/// <summary>The desktop program playing scripts of UI steps over the live game and its local backend.</summary>
public sealed class PlayRunTests
{
    [Fact]
    public void A_headless_play_run_signs_in_with_enter_and_exits_when_the_script_ends()
    {
        using var data = new TemporaryDirectory();
        var script = Write(data, "sign-in.play", "waitfor Player figures", "waitfor \"Your name\"", "type \"Goose\"", "key enter", "wait 10");

        var (exitCode, output, errors) = GameProcess.Run(underXvfb: false, "--headless", "--play", script, "--data-dir", data.Path);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}{output}");
        Assert.Contains(DesktopRunner.BaseSceneOpen, output, StringComparison.Ordinal);
        Assert.Contains("sign-in.play:4: press Enter", output + errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_step_that_cannot_be_done_ends_the_run_naming_its_line()
    {
        using var data = new TemporaryDirectory();
        var script = Write(data, "lost.play", "# the base has no such button", "waitfor Player figures", "tap Launch all helicopters");

        var (exitCode, _, errors) = GameProcess.Run(underXvfb: false, "--headless", "--play", script, "--data-dir", data.Path);

        Assert.Equal(1, exitCode);
        Assert.Contains("lost.play:3: the widget named 'Launch all helicopters' is not on the screen", errors, StringComparison.Ordinal);
    }

    [XvfbFact]
    public void The_example_script_takes_a_picture_of_the_base_in_the_window_and_the_log_stays_the_games_own()
    {
        using var data = new TemporaryDirectory();
        var script = Path.Combine(RepositoryRoot(), "play", "base.play");

        // The picture is looked for as base.png in the working folder, so the run works in the
        // temporary folder and keeps its data in "run" beneath it.
        var (exitCode, output, errors) = GameProcess.RunIn(data.Path, underXvfb: true, "--play", script, "--data-dir", Path.Combine(data.Path, "run"));

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}{output}");
        var image = PngImage.Read(Path.Combine(data.Path, "base.png"));
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.Pixels.Distinct().Count() > 100, "the picture of the base is nearly blank");

        // With or without a sound card, the sound libraries print nothing of their own.
        Assert.DoesNotContain("ALSA lib", output + errors, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO:", output + errors, StringComparison.Ordinal);
    }

    private static string Write(TemporaryDirectory data, string name, params string[] lines)
    {
        var path = Path.Combine(data.Path, name);
        File.WriteAllLines(path, lines);
        return path;
    }

    private static string RepositoryRoot()
    {
        var folder = AppContext.BaseDirectory;
        // Climbs from the test binaries until a folder holds the solution; above a drive's root
        // GetDirectoryName gives null, which ends the search with an exception instead of an
        // endless loop.
        while (!File.Exists(Path.Combine(folder, "Skyraid.sln")))
        {
            folder = Path.GetDirectoryName(folder) ?? throw new InvalidOperationException("the tests run outside the repository");
        }

        return folder;
    }
}
