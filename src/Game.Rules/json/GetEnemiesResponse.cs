namespace Korvane.Json;

/// <summary>The reply of "getEnemies": the opponents offered for a raid, in the order the list shows them.</summary>
public sealed class GetEnemiesResponse
{
    public List<EnemyData>? enemies;
}
