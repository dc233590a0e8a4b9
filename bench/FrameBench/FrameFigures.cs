using System.Globalization;

namespace Skyraid.Bench;

/// <summary>What one row measured: the main-thread time of each frame and the bytes each allocated on it.</summary>
internal sealed class FrameFigures(string row, double[] milliseconds, long[] bytes)
{
    public string Row { get; } = row;

    public int Frames => milliseconds.Length;

    public long Bytes => bytes.Sum();

    /// <summary>Frames that allocated anything on the main thread.</summary>
    public int AllocatingFrames => bytes.Count(static b => b > 0);

    /// <summary>The frames that allocated, by their number in the run, with the bytes each did.</summary>
    public IEnumerable<(int Frame, long Bytes)> Allocations() =>
        bytes.Select(static (b, i) => (i, b)).Where(static pair => pair.b > 0).Select(static pair => (pair.i, pair.b));

    public double Percentile(double share)
    {
        var sorted = milliseconds.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
    }

    public string Line() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Row,-14} {Frames,6} {Percentile(0.5),8:0.000} {Percentile(0.99),8:0.000} {Percentile(1.0),8:0.000} {(double)Bytes / Frames,10:0.0} {AllocatingFrames,10}");

    public const string Header = "row             frames  p50 ms   p99 ms   max ms   B/frame  allocating";
}
