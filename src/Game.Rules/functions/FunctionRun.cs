using Korvane.PlayerData;

namespace Korvane.Functions;

/// <summary>
/// One call being judged: the record it acts on, its arguments, and what the record held before the rule ran, so
/// that a reply or an observer can name what the call made.
/// </summary>
public sealed class FunctionRun
{
    private readonly HashSet<string> buildingsBefore;
    private readonly HashSet<string> helicoptersBefore;

    public FunctionRun(PlayerDataBase player, FunctionArgs args)
    {
        Player = player;
        Args = args;
        buildingsBefore = player.buildings.Select(static b => b.instanceId).ToHashSet(StringComparer.Ordinal);
        helicoptersBefore = player.helicopters.Select(static h => h.instanceId).ToHashSet(StringComparer.Ordinal);
        UsedHelisBefore = [.. player.matchData.usedHelis];
        AssemblingBefore = player.blueprintsData.building;
    }

    public PlayerDataBase Player { get; }

    public FunctionArgs Args { get; }

    public ServerFunction Function => Args.Function;

    /// <summary>The helicopters of the raid in progress before the call (a settled raid clears them).</summary>
    public IReadOnlyList<string> UsedHelisBefore { get; }

    /// <summary>The helicopter the assembly plant held before the call (a delivery empties it).</summary>
    public string? AssemblingBefore { get; }

    /// <summary>The building the call made, if it made one.</summary>
    public PlayerDataBase.BuildingData? NewBuilding => Player.buildings.Find(b => !buildingsBefore.Contains(b.instanceId));

    /// <summary>The helicopter the call made, if it made one.</summary>
    public PlayerDataBase.HelicopterData? NewHelicopter => Player.helicopters.Find(h => !helicoptersBefore.Contains(h.instanceId));

    public PlayerDataBase.BuildingData? Building(string instanceId) => Player.buildings.Find(b => b.instanceId == instanceId);

    public PlayerDataBase.HelicopterData? Helicopter(string instanceId) => Player.helicopters.Find(h => h.instanceId == instanceId);
}
