namespace Skyraid.Tests.Platform.Audio;

/// <summary>
/// Tests that replace the engine's log sink run alone, so no other test's log line lands in what they collect.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogSinkCollection
{
    public const string Name = "Log sink";
}
