using System.Diagnostics;
using Skyraid.Platform;
using Skyraid.Platform.Hosting;

namespace Skyraid.Bench;

/// <summary>
/// Runs a host's frames and times each on the main thread. Paced frames start every 1/60 s of real time, as the
/// window's would, and only the frame's own work is timed, not the wait before it.
/// </summary>
internal static class FrameMeter
{
    public const int FrameRate = 60;

    public static void RunPaced(HeadlessHost host, int frames) => Measure("", host, frames, paced: true);

    /// <summary>Runs paced frames until <paramref name="done"/> holds; false when <paramref name="seconds"/> passed first.</summary>
    public static bool RunPacedUntil(HeadlessHost host, Func<bool> done, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var next = 0.0;
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds || Engine.QuitRequested)
            {
                return false;
            }

            next = WaitFor(clock, next);
            host.RunFrame();
        }

        return true;
    }

    public static FrameFigures Measure(string row, HeadlessHost host, int frames, bool paced)
    {
        var milliseconds = new double[frames];
        var bytes = new long[frames];
        var clock = Stopwatch.StartNew();
        var next = 0.0;
        for (var i = 0; i < frames; i++)
        {
            if (paced)
            {
                next = WaitFor(clock, next);
            }

            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        }

        return new FrameFigures(row, milliseconds, bytes);
    }

    /// <summary>Sleeps until <paramref name="next"/> seconds on the clock; answers when the frame after it starts.</summary>
    private static double WaitFor(Stopwatch clock, double next)
    {
        var wait = next - clock.Elapsed.TotalSeconds;
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        }

        return Math.Max(next, clock.Elapsed.TotalSeconds - (1.0 / FrameRate)) + (1.0 / FrameRate);
    }
}
