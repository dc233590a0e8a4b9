using System.Globalization;
using Skyraid.Desktop.BaseFixture;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Rendering;

namespace Skyraid.Bench;

/// <summary>
/// The frame-loop benchmark, headless, one row per scene:
/// "live base", the game's start-up road against the local backend up to the base scene, paced at 60 Hz;
/// "base fixture", the base scene on the shipped data with no backend (the "--base-fixture" preview), paced alike;
/// "raid fixture", the raid fixture (a generated opponent's whole base, three helicopters in turn, auto-fire),
/// unpaced, its flying frames only;
/// "synthetic", 10,000 ticking components, 500 UI widgets and 200 badges polling the record, unpaced.
/// After a warm-up, prints the main-thread time of a frame (p50, p99, max), the bytes a frame allocates on the
/// main thread (which steady frames should keep at 0) and how many frames allocated at all.
/// With "--sources", also lists the frames that allocated and names the types sampled while measuring.
/// </summary>
public static class Program
{
    private const int Tickers = 10_000;
    private const int Widgets = 500;
    private const int Badges = 200;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1_200;

    public static int Main(string[] args)
    {
        var sampler = args.Contains("--sources") ? new AllocationSampler() : null;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{MeasuredFrames} frames measured after {WarmUpFrames} of warm-up; main-thread time and allocations"));
        Console.WriteLine(FrameFigures.Header);
        Print(Live(sampler), sampler);
        Print(Fixture(sampler), sampler);
        Print(RaidFlights.Measure(sampler), sampler);
        Print(Synthetic(sampler), sampler);
        return 0;
    }

    private static FrameFigures Live(AllocationSampler? sampler)
    {
        using var live = new LiveBase();
        FrameMeter.RunPaced(live.Host, WarmUpFrames);
        sampler?.Reset();
        return FrameMeter.Measure("live base", live.Host, MeasuredFrames, paced: true);
    }

    private static FrameFigures Fixture(AllocationSampler? sampler)
    {
        var host = HeadlessHost.FollowingRealClock(0);
        BaseFixtureScene.Build(ShippedContentFiles.BesideTheGame);
        FrameMeter.RunPaced(host, WarmUpFrames);
        sampler?.Reset();
        return FrameMeter.Measure("base fixture", host, MeasuredFrames, paced: true);
    }

    private static FrameFigures Synthetic(AllocationSampler? sampler)
    {
        var host = HeadlessHost.WithFixedStep(graphics: new HeadlessGraphics());
        BenchScene.AddTickers(Tickers);
        BenchScene.AddWidgets(Widgets);
        BenchScene.AddRecordBadges(Badges);
        host.RunFrames(WarmUpFrames);
        sampler?.Reset();
        return FrameMeter.Measure("synthetic", host, MeasuredFrames, paced: false);
    }

    private static void Print(FrameFigures figures, AllocationSampler? sampler)
    {
        Console.WriteLine(figures.Line());
        if (sampler is null)
        {
            return;
        }

        foreach (var (frame, bytes) in figures.Allocations())
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    frame {frame,5}: {bytes} B"));
        }

        foreach (var (type, count) in sampler.Samples.OrderByDescending(pair => pair.Value))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {count,6}  {type}"));
        }

        sampler.Reset();
    }
}
