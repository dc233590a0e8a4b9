/*
 * Queues one breedHelicopter call through the server copy's own method, starts the loop and runs
 * frames until the queue has drained once.
 */
using Korvane;

namespace Skyraid.Tests.Game.BackendClient.Functions;

[Collection("Engine")]
public sealed class ProbeTests : IDisposable
{
    private readonly BackendWorld world;
    private readonly PlayerDataServer server;
    private readonly List<bool> ended = [];

    public ProbeTests()
    {
        Skyraid.Platform.Engine.Reset();
        world = new BackendWorld();
        server = EveryPart.Start();
        server.OnQueueEnded += ended.Add;
    }

    [Fact]
    public void Copied()
    {
        world.Backend.ExpectFunction("breedHelicopter", EveryPart.Reply());
        server.BreedHelicopter(["a", "b"], false, out _);
        server.ApiLoop();
        world.RunUntil(() => ended.Count == 1);
    }

    public void Dispose()
    {
        // The loop is stopped first, while the world whose frames and backend it uses still
        // exists.
        server.StopApiLoop();
        world.Dispose();
    }
}
