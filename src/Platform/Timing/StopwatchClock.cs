/*
 * Counts real seconds from its construction; GameTime subtracts a start reading from them.
 */
using System.Diagnostics;

namespace Skyraid.Platform.Timing;

/// <summary>The machine's monotonic clock.</summary>
public sealed class StopwatchClock : IRealClock
{
    /// <summary>
    /// Never stopped or restarted, so readings never fall.
    /// </summary>
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public double RealSeconds => stopwatch.Elapsed.TotalSeconds;
}
