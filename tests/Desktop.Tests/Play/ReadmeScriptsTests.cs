/*
 * Reads README.md as text and picks out, by regular expressions, the play scripts and the ports
 * its commands use. One test compares the scripts with the files in play/ in both directions and
 * loads each. The other compares the ports of started backends with those that runs connect to.
 */
using System.Text.RegularExpressions;
using Skyraid.Desktop.Play;

namespace Skyraid.Tests.Desktop.Play;

/// <summary>The scripts the README shows: each one it names reads, each one in play/ is shown, and each backend it starts has a port of its own.</summary>
public sealed partial class ReadmeScriptsTests
{
    private static readonly string Root = RepositoryRoot();
    /// <summary>
    /// Static fields are set in the order they are written, so Root has to stay above this one.
    /// </summary>
    private static readonly string Readme = File.ReadAllText(Path.Combine(Root, "README.md"));

    [Fact]
    public void Every_script_the_readme_plays_reads_and_every_script_is_in_the_readme()
    {
        var named = PlayedScript().Matches(Readme).Select(static m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);
        var shipped = Directory.GetFiles(Path.Combine(Root, "play"), "*.play").Select(static p => "play/" + Path.GetFileName(p)).ToHashSet(StringComparer.Ordinal);

        Assert.Empty(shipped.Except(named));
        foreach (var script in named)
        {
            Assert.True(shipped.Contains(script), "the README plays a script that is not in play/: " + script);
            Assert.NotEmpty(PlayScript.Load(Path.Combine(Root, script)).Steps);
        }
    }

    [Fact]
    public void Every_backend_the_readme_starts_has_its_own_port_and_every_run_uses_one_of_them()
    {
        var started = StartedPort().Matches(Readme).Select(static m => m.Groups[1].Value).ToList();
        var used = UsedPort().Matches(Readme).Select(static m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);

        // Without a match the check for duplicates would pass on nothing, so an outdated pattern
        // fails here.
        Assert.NotEmpty(started);
        // Kept as a list until here, since a set would hide a port used twice.
        Assert.Empty(started.GroupBy(static p => p).Where(static g => g.Count() > 1).Select(static g => g.Key));
        Assert.Empty(used.Except(started));
    }

    private static string RepositoryRoot()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Skyraid.sln")))
        {
            folder = Path.GetDirectoryName(folder) ?? throw new InvalidOperationException("the tests run outside the repository");
        }

        return folder;
    }

    [GeneratedRegex(@"--play (play/[\w-]+\.play)")]
    private static partial Regex PlayedScript();

    /// <summary>
    /// The dot does not match a line break, so a command split over two lines is not found.
    /// </summary>
    [GeneratedRegex(@"src/Backend -- .*--urls http://127\.0\.0\.1:(\d+)")]
    private static partial Regex StartedPort();

    [GeneratedRegex(@"--backend http://127\.0\.0\.1:(\d+)")]
    private static partial Regex UsedPort();
}
