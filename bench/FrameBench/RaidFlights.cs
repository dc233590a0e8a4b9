using System.Diagnostics;
using Skyraid.Desktop.BaseFixture;
using Skyraid.Desktop.RaidFixture;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Rendering;

namespace Skyraid.Bench;

/// <summary>
/// The raid fixture headless: the generated opponent's whole base raided by three helicopters in turn, with
/// auto-fire. Only the frames in which a helicopter is in the air are measured, from its first frame of flight
/// to its last, so the loads and the pauses between flights stay out of the figures.
/// </summary>
internal static class RaidFlights
{
    public const int Flights = 3;

    /// <summary>Frames of 1/60 s the whole raid may take before the bench gives up on it.</summary>
    public const int MostFrames = 60 * 60 * 10;

    public static FrameFigures Measure(AllocationSampler? sampler)
    {
        var host = HeadlessHost.WithFixedStep(graphics: new HeadlessGraphics());
        var raid = RaidFixtureScene.Build(ShippedContentFiles.BesideTheGame, Flights);
        var milliseconds = new List<double>(MostFrames);
        var bytes = new List<long>(MostFrames);
        sampler?.Reset();
        for (var frame = 0; frame < MostFrames && !raid.Done; frame++)
        {
            var flying = raid.InFlight;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (flying && raid.InFlight)
            {
                milliseconds.Add(elapsed);
                bytes.Add(allocated);
            }
        }

        if (!raid.Done || milliseconds.Count == 0)
        {
            throw new InvalidOperationException("the raid fixture flew nothing, or its flights did not end within " + MostFrames + " frames");
        }

        return new FrameFigures("raid fixture", [.. milliseconds], [.. bytes]);
    }
}
