using System.Diagnostics;
using System.Globalization;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Rendering;

namespace Skyraid.Bench;

/// <summary>
/// The frame-loop benchmark: 10,000 ticking components, 500 UI widgets under one canvas and 200 badges that poll the
/// player record through the screens' rules context, on the headless host.
/// Prints the median main-thread time of a frame and the bytes a steady frame allocates (which should be 0).
/// With "--sources", also names the types allocated while measuring.
/// </summary>
public static class Program
{
    private const int Tickers = 10_000;
    private const int Widgets = 500;
    private const int Badges = 200;
    private const int WarmUpFrames = 200;
    private const int MeasuredFrames = 1_000;

    public static int Main(string[] args)
    {
        var sampler = args.Contains("--sources") ? new AllocationSampler() : null;
        var graphics = new HeadlessGraphics();
        var host = HeadlessHost.WithFixedStep(graphics: graphics);
        BenchScene.AddTickers(Tickers);
        BenchScene.AddWidgets(Widgets);
        BenchScene.AddRecordBadges(Badges);
        host.RunFrames(WarmUpFrames);

        sampler?.Reset();
        var uiCommandsBefore = graphics.UICommandsDrawn;
        var times = new double[MeasuredFrames];
        var clock = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            clock.Restart();
            host.RunFrame();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var uiCommands = (graphics.UICommandsDrawn - uiCommandsBefore) / MeasuredFrames;
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames: {MeasuredFrames} measured after {WarmUpFrames} ({Tickers} ticking components, {Widgets} UI widgets, {Badges} record badges, {uiCommands} UI draw commands a frame)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"median frame time: {times[MeasuredFrames / 2]:0.000} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated per steady frame: {(double)allocated / MeasuredFrames:0.#} bytes"));
        if (sampler is not null)
        {
            PrintSources(sampler);
        }

        return 0;
    }

    private static void PrintSources(AllocationSampler sampler)
    {
        Console.WriteLine("allocation samples by type (about one per 100 KB):");
        foreach (var (type, count) in sampler.Samples.OrderByDescending(pair => pair.Value))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {count,6}  {type}"));
        }
    }
}
