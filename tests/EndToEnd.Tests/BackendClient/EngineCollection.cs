namespace Skyraid.Tests.EndToEnd.BackendClient;

/// <summary>Tests that run the engine and the game's static state in this process go one at a time, each after <c>Engine.Reset()</c>.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
