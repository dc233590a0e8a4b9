using System.Globalization;
using Skyraid.Backend.Hosting;

namespace Skyraid.Bench.Backend;

/// <summary>
/// The backend's benchmark: the real service on a loopback port with a fresh data folder, players sending queued
/// actions ("updateBaseData", the game's rule and a full write each time). Closed loop at 1, 8, 64 and 256 players,
/// each sending its next action when the last is answered; then an open loop, actions sent at a fixed rate spread
/// over 256 players whatever the answers do, timed from when each was due. Prints the actions per second, the median
/// and 99th-percentile latency of one action, and the commits per action (each commit is one sync of the write-ahead
/// log; copying the log into the database file happens beside the writer, a few times a second, and is not counted);
/// then how long reading and writing one player record takes.
/// </summary>
public static class Program
{
    private static readonly int[] playerCounts = [1, 8, 64, 256];

    private const int OpenLoopPlayers = 256;
    private const double OpenLoopRate = 2_000;
    private static readonly TimeSpan OpenLoopLength = TimeSpan.FromSeconds(5);

    public static async Task<int> Main(string[] args)
    {
        var actionsPerRun = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 4_000;
        var dataDirectory = Path.Combine(Path.GetTempPath(), "skyraid-backend-bench-" + Guid.NewGuid().ToString("N"));

        // The service writes one log line per call; the terminal would measure itself, not the service.
        var errors = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            await using var app = BackendHost.Build(new BackendOptions(BackendOptions.DefaultUrls, dataDirectory, ExitWhenInputCloses: false));
            await app.StartAsync();
            var database = BackendHost.Database(app);
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 512 }) { BaseAddress = BackendHost.ListeningAddress(app) };
            Console.WriteLine("load                     actions   actions/s   p50 ms   p99 ms   syncs/action");
            foreach (var players in playerCounts)
            {
                var clients = await BenchRun.JoinAsync(http, "closed-" + players, players);
                var syncs = database.Commits;
                var result = await BenchRun.ClosedLoopAsync(clients, Math.Max(actionsPerRun / players, 20));
                Print("closed, " + players.ToString(CultureInfo.InvariantCulture) + " players", result, database.Commits - syncs);
            }

            var open = await BenchRun.JoinAsync(http, "open", OpenLoopPlayers);
            var before = database.Commits;
            var offered = await BenchRun.OpenLoopAsync(open, OpenLoopRate, OpenLoopLength);
            Print(string.Create(CultureInfo.InvariantCulture, $"open, {OpenLoopRate}/s, {OpenLoopPlayers} players"), offered, database.Commits - before);

            await app.StopAsync();
            var (bytes, read, write) = RecordTiming.Measure();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"player record of {bytes} characters: read {read:0.0} µs, write {write:0.0} µs"));
            return 0;
        }
        finally
        {
            Console.SetError(errors);
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static void Print(string load, RunResult result, long syncs) =>
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{load,-24} {result.Actions,8}   {result.PerSecond,9:0.0}   {result.P50,6:0.00}   {result.P99,6:0.00}   {(double)syncs / result.Actions,12:0.000}"));
}
