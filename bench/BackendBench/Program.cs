using System.Diagnostics;
using System.Globalization;
using Skyraid.Backend.Hosting;

namespace Skyraid.Bench.Backend;

/// <summary>
/// The backend's benchmark: the real service on a loopback port with a fresh data folder, and 1, 8 and 64 players
/// each sending one queued action after the other ("updateBaseData", the game's rule and a full write each time).
/// Prints the actions per second and the median and 99th-percentile latency of one action for each count.
/// </summary>
public static class Program
{
    private static readonly int[] playerCounts = [1, 8, 64];

    public static async Task<int> Main(string[] args)
    {
        var actionsPerRun = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 2_000;
        var dataDirectory = Path.Combine(Path.GetTempPath(), "skyraid-backend-bench-" + Guid.NewGuid().ToString("N"));

        // The service writes one log line per call; the terminal would measure itself, not the service.
        var errors = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            await using var app = BackendHost.Build(new BackendOptions(BackendOptions.DefaultUrls, dataDirectory, ExitWhenInputCloses: false));
            await app.StartAsync();
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 256 }) { BaseAddress = BackendHost.ListeningAddress(app) };
            Console.WriteLine("players   actions   actions/s   p50 ms   p99 ms");
            foreach (var players in playerCounts)
            {
                var result = await RunAsync(http, players, actionsPerRun);
                Console.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{players,7}   {result.Actions,7}   {result.PerSecond,9:0.0}   {result.P50,6:0.00}   {result.P99,6:0.00}"));
            }

            await app.StopAsync();
            return 0;
        }
        finally
        {
            Console.SetError(errors);
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static async Task<RunResult> RunAsync(HttpClient http, int players, int actions)
    {
        var clients = await Task.WhenAll(Enumerable.Range(0, players).Select(i => BenchPlayer.JoinAsync(http, "bench-" + players + "-" + i)));
        var perPlayer = Math.Max(actions / players, 1);
        foreach (var client in clients)
        {
            await client.ActAsync();
        }

        var wall = Stopwatch.StartNew();
        var latencies = await Task.WhenAll(clients.Select(async client =>
        {
            var times = new double[perPlayer];
            for (var i = 0; i < perPlayer; i++)
            {
                var watch = Stopwatch.StartNew();
                await client.ActAsync();
                times[i] = watch.Elapsed.TotalMilliseconds;
            }

            return times;
        }));
        var seconds = wall.Elapsed.TotalSeconds;
        var all = latencies.SelectMany(static t => t).Order().ToArray();
        return new RunResult(all.Length, all.Length / seconds, Percentile(all, 0.50), Percentile(all, 0.99));
    }

    private static double Percentile(double[] sorted, double share) => sorted[Math.Min((int)Math.Ceiling(share * sorted.Length) - 1, sorted.Length - 1)];

    private readonly record struct RunResult(int Actions, double PerSecond, double P50, double P99);
}
