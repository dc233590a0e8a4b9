namespace Skyraid.Tests.Desktop.Demo;

/// <summary>Tests that run the demo share the engine's static state, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DemoEngineCollection
{
    public const string Name = "Demo engine state";
}
