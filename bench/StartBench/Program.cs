using System.Globalization;

namespace Skyraid.Bench.Start;

/// <summary>
/// The start benchmark: launches the built game headless, as a player's start would (it starts its own local
/// backend), until a few frames after its base scene opened, on a fresh data folder each time and on one used
/// before, and prints the median time from the launch to each step: the backend ready, the login, the record, the
/// catalog and the base scene open. `--game PATH` times another build of the game (a published one, for example
/// ahead-of-time compiled) instead of the one built beside the benchmark.
/// </summary>
public static class Program
{
    private const int Runs = 5;

    public static int Main(string[] args)
    {
        var game = args is ["--game", var path] ? Path.GetFullPath(path) : StartRun.BuiltGame;
        var root = Path.Combine(Path.GetTempPath(), "skyraid-start-" + Guid.NewGuid().ToString("N"));
        try
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{game}: seconds from the launch, median of {Runs} runs"));
            Console.WriteLine("data folder  " + string.Join("", StartRun.Steps.Select(static s => s.PadLeft(15))));
            Print("fresh", Enumerable.Range(0, Runs).Select(i => StartRun.On(game, Path.Combine(root, "fresh-" + i.ToString(CultureInfo.InvariantCulture)))).ToList());
            var used = Path.Combine(root, "used");

            // The first start makes the account and fills the folder; the measured ones find both.
            StartRun.On(game, used);
            Print("used", Enumerable.Range(0, Runs).Select(_ => StartRun.On(game, used)).ToList());
            return 0;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static void Print(string folder, List<StartRun> runs)
    {
        var medians = Enumerable.Range(0, StartRun.Steps.Length).Select(step => Median(runs.Select(r => r.Reached[step]))).ToList();
        Console.WriteLine(folder.PadRight(13) + string.Concat(medians.Select(static m => (m is { } s ? s.ToString("0.000", CultureInfo.InvariantCulture) : "-").PadLeft(15))));
    }

    private static double? Median(IEnumerable<double?> values)
    {
        var known = values.OfType<double>().Order().ToList();
        return known.Count == 0 ? null : known[known.Count / 2];
    }
}
