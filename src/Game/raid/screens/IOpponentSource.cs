using Korvane.Json;

namespace Korvane.Raid.Screens;

/// <summary>
/// Where the attack screen's opponents come from: the backend through the facade, unless the run's services hold
/// another (a test's fixed list).
/// </summary>
public interface IOpponentSource
{
    /// <summary>The opponents offered now; empty before the first successful <see cref="Load"/>.</summary>
    IReadOnlyList<EnemyData> Opponents { get; }

    /// <summary>Makes sure <see cref="Opponents"/> holds a list to raid; false when it could not be had.</summary>
    Task<bool> Load();
}
