using Korvane.Backend;
using Korvane.Json;

namespace Korvane.Raid.Screens;

/// <summary>The facade's opponents: its cached list while it is long enough, else a new "getEnemies" call.</summary>
public sealed class FacadeOpponents : IOpponentSource
{
    public static readonly FacadeOpponents Instance = new();

    private FacadeOpponents()
    {
    }

    public IReadOnlyList<EnemyData> Opponents => PlayerProfileV2.currentEnemies ?? [];

    public Task<bool> Load() => PlayerProfileV2.GetEnemies();
}
