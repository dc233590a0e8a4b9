using System.Collections.Concurrent;
using System.Diagnostics;

namespace Skyraid.Bench.Backend;

/// <summary>The two kinds of load the benchmark puts on the service.</summary>
public static class BenchRun
{
    /// <summary>Players logged in, their records loaded, each with one action sent so its record is stored.</summary>
    public static async Task<BenchPlayer[]> JoinAsync(HttpClient http, string prefix, int players)
    {
        var clients = await Task.WhenAll(Enumerable.Range(0, players).Select(i => BenchPlayer.JoinAsync(http, "bench-" + prefix + "-" + i)));
        await Task.WhenAll(clients.Select(static c => c.ActAsync()));
        return clients;
    }

    /// <summary>Each player sends its next action as soon as the last one is answered.</summary>
    public static async Task<RunResult> ClosedLoopAsync(BenchPlayer[] clients, int perPlayer)
    {
        var wall = Stopwatch.StartNew();
        var latencies = await Task.WhenAll(clients.Select(async client =>
        {
            var times = new double[perPlayer];
            for (var i = 0; i < perPlayer; i++)
            {
                var start = wall.Elapsed.TotalMilliseconds;
                await client.ActAsync();
                times[i] = wall.Elapsed.TotalMilliseconds - start;
            }

            return times;
        }));
        return RunResult.Of(latencies.SelectMany(static t => t), wall.Elapsed.TotalSeconds);
    }

    /// <summary>
    /// Actions fall due at a fixed rate, in turn over the players, whether or not the earlier ones were answered.
    /// A player still waiting sends its next action after the last (the game's queue sends one at a time), and each
    /// is timed from when it fell due, so a stall shows in the latency rather than slowing the load. The schedule
    /// runs on a thread of its own that watches the clock, since a timer's millisecond steps would show as latency.
    /// </summary>
    public static async Task<RunResult> OpenLoopAsync(BenchPlayer[] clients, double perSecond, TimeSpan length)
    {
        var due = (int)(perSecond * length.TotalSeconds);
        var latencies = new ConcurrentBag<double>();
        var last = clients.Select(static _ => Task.CompletedTask).ToArray();
        var wall = Stopwatch.StartNew();
        await Task.Factory.StartNew(
            () =>
            {
                for (var sent = 0; sent < due; sent++)
                {
                    var dueAt = sent / perSecond * 1000;
                    while (wall.Elapsed.TotalMilliseconds < dueAt)
                    {
                        Thread.Yield();
                    }

                    var player = sent % clients.Length;
                    last[player] = SendAfterAsync(last[player], clients[player], dueAt, wall, latencies);
                }
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);

        await Task.WhenAll(last);
        return RunResult.Of(latencies, wall.Elapsed.TotalSeconds);
    }

    private static async Task SendAfterAsync(Task previous, BenchPlayer client, double dueAt, Stopwatch wall, ConcurrentBag<double> latencies)
    {
        await previous;
        await client.ActAsync();
        latencies.Add(wall.Elapsed.TotalMilliseconds - dueAt);
    }
}
