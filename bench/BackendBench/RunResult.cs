namespace Skyraid.Bench.Backend;

/// <summary>What one load measured: actions answered, their rate, and the median and 99th-percentile latency in ms.</summary>
public readonly record struct RunResult(int Actions, double PerSecond, double P50, double P99)
{
    public static RunResult Of(IEnumerable<double> latencies, double seconds)
    {
        var sorted = latencies.Order().ToArray();
        return new RunResult(sorted.Length, sorted.Length / seconds, Percentile(sorted, 0.50), Percentile(sorted, 0.99));
    }

    private static double Percentile(double[] sorted, double share) => sorted[Math.Min((int)Math.Ceiling(share * sorted.Length) - 1, sorted.Length - 1)];
}
