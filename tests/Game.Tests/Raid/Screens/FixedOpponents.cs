using Korvane.Json;
using Korvane.Raid.Screens;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid.Screens;

/// <summary>Opponents the test hands the attack screen through the run's services, so no backend is asked for any.</summary>
internal sealed class FixedOpponents : Component, IOpponentSource
{
    public List<EnemyData> List { get; init; } = [];

    public IReadOnlyList<EnemyData> Opponents => List;

    public int Loads { get; private set; }

    public Task<bool> Load()
    {
        Loads++;
        return Task.FromResult(true);
    }
}
