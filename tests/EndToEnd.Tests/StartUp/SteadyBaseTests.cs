using Korvane.Backend;
using Korvane.GameData;
using Skyraid.Desktop;

namespace Skyraid.Tests.EndToEnd.StartUp;

/// <summary>
/// The live base against the real local backend, once the start-up's calls are answered: its frames (the scene,
/// the screens, the watchdog between its checks, the action queue and the 500 ms housekeeping) allocate nothing
/// on the main thread, so a steady game never wakes the garbage collector.
/// </summary>
[Collection("Engine")]
public sealed class SteadyBaseTests : IDisposable
{
    /// <summary>Five seconds: ten housekeeping passes, and well inside the ten seconds between two status checks.</summary>
    private const int MeasuredFrames = 300;

    private readonly TemporaryDirectory data = new();
    private readonly LocalBackendProcess backend;

    public SteadyBaseTests()
    {
        backend = LocalBackendProcess.StartAsync(Path.Combine(data.Path, "backend"), LocalBackendProcess.DefaultStartTimeout).GetAwaiter().GetResult();
    }

    [Fact]
    public void Steady_frames_of_the_live_base_allocate_nothing()
    {
        using var statusChecks = new StatusChecks();
        using var game = new HeadlessGame(Path.Combine(data.Path, "game"), backend.BaseAddress, statusChecks);
        game.RunUntil(static () => HeadlessGame.InBase && Catalog.loaded && PlayerProfileV2.server.QueuedCalls == 0, "the base with every start-up call answered");

        // Measured from just after a status check, whose exchange with the backend is the one thing that allocates.
        var checks = statusChecks.Answered;
        game.RunUntil(() => statusChecks.Answered > checks, "a status check");
        game.RunFrames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(HeadlessGame.InBase);
        Assert.Equal(0, allocated);
    }

    public void Dispose()
    {
        backend.Dispose();
        data.Dispose();
    }
}
