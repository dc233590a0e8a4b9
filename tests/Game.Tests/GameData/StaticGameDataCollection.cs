namespace Skyraid.Tests.Game.GameData;

/// <summary>Tests that change process-wide state (the game data facades, the log sink) run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticGameDataCollection
{
    public const string Name = "Static game data";
}
