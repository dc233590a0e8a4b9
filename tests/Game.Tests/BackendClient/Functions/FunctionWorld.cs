using Korvane.Backend;

namespace Skyraid.Tests.Game.BackendClient.Functions;

/// <summary>
/// A logged-in game whose server copy starts as <see cref="EveryPart.Start"/>, with its drains and reload requests
/// counted. Made inside the test method, so the engine's main thread is the test's own.
/// </summary>
internal sealed class FunctionWorld : IDisposable
{
    public FunctionWorld()
    {
        Skyraid.Platform.Engine.Reset();
        World = new BackendWorld();
        Server = EveryPart.Start();
        Server.OnQueueEnded += Ended.Add;
        Server.OnCloudScriptError += () => Reloads++;
    }

    public BackendWorld World { get; }

    public FakeBackend Backend => World.Backend;

    public PlayerDataServer Server { get; }

    /// <summary>The flag of every drain of the queue, in order.</summary>
    public List<bool> Ended { get; } = [];

    public int Reloads { get; private set; }

    /// <summary>Queues the calls, starts the loop and runs frames until the queue has drained once.</summary>
    public void Send(Action<PlayerDataServer> queue)
    {
        queue(Server);
        Server.ApiLoop();
        World.RunUntil(() => Ended.Count == 1);
    }

    public void Dispose()
    {
        Server.StopApiLoop();
        World.Dispose();
    }
}
