using System.Text.RegularExpressions;
using Skyraid.Desktop;

namespace Skyraid.Tests.EndToEnd.StartUp;

/// <summary>
/// The game as shipped, run headless in its own process against a backend the test started: a fresh data folder
/// reaches the base scene with a new account, and the next start from the same folder reaches the same account.
/// </summary>
public sealed partial class HeadlessStartTests : IDisposable
{
    /// <summary>A minute of frames at most: the run ends a few frames after the base scene opens.</summary>
    private const string Frames = "3600";

    private readonly TemporaryDirectory data = new();
    private readonly LocalBackendProcess backend;

    public HeadlessStartTests()
    {
        backend = LocalBackendProcess.StartAsync(Path.Combine(data.Path, "backend"), LocalBackendProcess.DefaultStartTimeout).GetAwaiter().GetResult();
    }

    [Fact]
    public void A_fresh_data_folder_opens_the_base_with_a_new_account_and_the_next_start_opens_the_same_one()
    {
        var game = Path.Combine(data.Path, "game");

        var first = BaseSceneLine(game);
        var second = BaseSceneLine(game);

        // The new player's record as the backend makes it.
        Assert.Equal(("1000", "500", "100", "40"), (first.Groups["sc"].Value, first.Groups["fl"].Value, first.Groups["hc"].Value, first.Groups["bp"].Value));
        Assert.Equal(first.Groups["player"].Value, second.Groups["player"].Value);
        Assert.Contains("\"deviceId\"", File.ReadAllText(Path.Combine(game, "settings.json")), StringComparison.Ordinal);
    }

    public void Dispose()
    {
        backend.Dispose();
        data.Dispose();
    }

    [GeneratedRegex(@"^base scene open: player (?<player>[0-9A-F]{16}) SC (?<sc>\d+) FL (?<fl>\d+) HC (?<hc>\d+) BP (?<bp>\d+)$", RegexOptions.Multiline)]
    private static partial Regex BaseSceneOpen();

    /// <summary>Runs the game headless on the folder and answers the one line it printed when the base scene opened.</summary>
    private Match BaseSceneLine(string gameData)
    {
        var (exitCode, output, errors) = GameProcess.Run(
            underXvfb: false, "--headless", "--until-base", "--frames", Frames, "--data-dir", gameData, "--backend", backend.BaseAddress.AbsoluteUri);
        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var lines = BaseSceneOpen().Matches(output.ReplaceLineEndings("\n"));
        Assert.True(lines.Count == 1, "the base scene did not open exactly once:\n" + output + errors);
        return lines[0];
    }
}
