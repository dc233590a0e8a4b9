namespace Skyraid.Tests.EndToEnd;

public sealed class DesktopRunTests
{
    [Fact]
    public void A_headless_run_of_120_frames_exits_cleanly_and_stops_its_backend()
    {
        using var data = new TemporaryDirectory();
        var (exitCode, _, errors) = GameProcess.Run(underXvfb: false, "--headless", "--frames", "120", "--data-dir", data.Path);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.True(Directory.Exists(Path.Combine(data.Path, "backend")), "the local backend keeps its data under the data folder");
    }

    [Theory]
    [InlineData(2, "--frames", "zero")]
    [InlineData(2, "--no-such-option")]
    [InlineData(0, "--help")]
    public void The_command_line_is_answered_before_anything_starts(int expectedExitCode, params string[] args)
    {
        var (exitCode, output, errors) = GameProcess.Run(underXvfb: false, args);
        Assert.Equal(expectedExitCode, exitCode);
        Assert.Contains("--data-dir DIR", output + errors, StringComparison.Ordinal);
    }

    [XvfbFact]
    public void A_screenshot_run_saves_a_picture_of_the_scene()
    {
        using var data = new TemporaryDirectory();
        var shot = Path.Combine(data.Path, "shots", "shot.png");
        var (exitCode, _, errors) = GameProcess.Run(underXvfb: true, "--screenshot", shot, "--frames", "30", "--data-dir", data.Path);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // Sky, sea, the island and the splash title and bar: many colours, and the top of the picture (sky) differs
        // from its bottom (sea).
        var colours = image.Pixels.Distinct().Count();
        Assert.True(colours > 100, $"only {colours} colours in the screenshot");
        Assert.NotEqual(image[image.Width / 2, 5], image[image.Width / 2, image.Height - 5]);
    }

    /// <summary>
    /// xdotool's click sends the press and the release together, so both reach the window within one look at its
    /// events: the click must still count. The leave-the-game question's YES quits the game at once; a lost click would
    /// leave it running its frames to the end, and the screenshot of the last one would then be taken.
    /// </summary>
    [XdotoolFact]
    public void A_click_whose_press_and_release_come_together_still_counts()
    {
        using var data = new TemporaryDirectory();
        var shot = Path.Combine(data.Path, "never.png");

        var (exitCode, output, errors) = GameProcess.RunWithXdotool(
            "sleep 1; xdotool mousemove 762 487 click 1",
            "--popup", "Generic", "--screenshot", shot, "--frames", "900", "--data-dir", data.Path);

        Assert.False(File.Exists(shot), $"the click on YES was lost (exit code {exitCode}): {output}{errors}");
        Assert.Contains("the window closed before the screenshot was taken", errors, StringComparison.Ordinal);
    }
}
