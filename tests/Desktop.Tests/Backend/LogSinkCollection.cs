namespace Skyraid.Tests.Desktop.Backend;

/// <summary>Tests that collect the engine's log take its one sink for themselves, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogSinkCollection
{
    public const string Name = "Log sink";
}
