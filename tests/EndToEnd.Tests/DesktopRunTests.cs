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
}
