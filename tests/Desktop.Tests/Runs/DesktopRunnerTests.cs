/*
 * Gives DesktopRunner options it must refuse and checks both the exception and that the data
 * folder was not made. The folder's absence is the sign that the run stopped early enough.
 */
using Skyraid.Desktop;
using Skyraid.Desktop.Play;
using Skyraid.Platform.Raylib;

namespace Skyraid.Tests.Desktop.Runs;

/// <summary>A run that cannot go on stops before it starts anything: no data folder, no backend.</summary>
public sealed class DesktopRunnerTests : IDisposable
{
    /// <summary>
    /// Only a path: the tests do not create it, so finding it afterwards means the run got too far.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "skyraid-runner-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_window_run_with_no_display_says_so_before_starting_the_backend()
    {
        // The display check is passed in, so the result is the same on a machine that has a
        // display.
        var runner = new DesktopRunner(new DesktopOptions { DataDirectory = root }, hasDisplay: static () => false);

        var failure = Assert.Throws<WindowUnavailableException>(() => runner.Run());

        Assert.Equal(RaylibWindow.NoDisplay, failure.Message);
        Assert.False(Directory.Exists(root));
    }

    [Fact]
    public void A_bad_play_script_is_refused_with_its_line_before_anything_starts()
    {
        var script = Path.GetTempFileName();
        File.WriteAllLines(script, ["waitfor Player figures", "tap"]);
        try
        {
            var runner = new DesktopRunner(new DesktopOptions { DataDirectory = root, Headless = true, PlayPath = script });

            var failure = Assert.Throws<PlayScriptException>(() => runner.Run());

            Assert.StartsWith(script + ":2: tap needs", failure.Message, StringComparison.Ordinal);
            Assert.False(Directory.Exists(root));
        }
        finally
        {
            File.Delete(script);
        }
    }
}
