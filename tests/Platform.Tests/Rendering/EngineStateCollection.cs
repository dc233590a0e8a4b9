namespace Skyraid.Tests.Platform.Rendering;

/// <summary>Tests that build scenes share the engine's static state, so they run alone, each after <c>Engine.Reset()</c>.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStateCollection
{
    public const string Name = "Rendering engine state";
}
