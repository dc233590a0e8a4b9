namespace Skyraid.Tests.Game;

/// <summary>Tests that touch the engine's static scene state run one at a time, each after <c>Engine.Reset()</c>.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
