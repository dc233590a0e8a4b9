using Korvane.Json;
using Korvane.PlayerData;

namespace Skyraid.Backend.Functions;

/// <summary>One queued action being judged: the call, the time it is judged at, and what the record held before, so the reply can name what the action made.</summary>
public sealed class ActionRun
{
    private readonly HashSet<string> buildingsBefore;
    private readonly HashSet<string> helicoptersBefore;

    internal ActionRun(FunctionCall call, long now)
    {
        Call = call;
        Now = now;
        buildingsBefore = call.Player.buildings.Select(static b => b.instanceId).ToHashSet(StringComparer.Ordinal);
        helicoptersBefore = call.Player.helicopters.Select(static h => h.instanceId).ToHashSet(StringComparer.Ordinal);
        UsedHelisBefore = [.. call.Player.matchData.usedHelis];
    }

    public FunctionCall Call { get; }

    public PlayerDataClient Player => Call.Player;

    public FunctionParameters Parameters => Call.Parameters;

    /// <summary>The time the action is judged at (Unix ms).</summary>
    public long Now { get; }

    /// <summary>The helicopters of the raid in progress before the action (a settled raid clears them).</summary>
    public IReadOnlyList<string> UsedHelisBefore { get; }

    /// <summary>The player's four balances, as 32-bit values; larger stocks are answered as the largest such value.</summary>
    public CurrencyResponse Currencies => new()
    {
        HC = Clamp(Player.HC),
        SC = Clamp(Player.SC),
        FL = Clamp(Player.FL),
        BP = Clamp(Player.BP),
    };

    /// <summary>The building the action made, if it made one.</summary>
    public PlayerDataBase.BuildingData? NewBuilding => Player.buildings.Find(b => !buildingsBefore.Contains(b.instanceId));

    /// <summary>The helicopter the action made, if it made one.</summary>
    public PlayerDataBase.HelicopterData? NewHelicopter => Player.helicopters.Find(h => !helicoptersBefore.Contains(h.instanceId));

    public PlayerDataBase.BuildingData? Building(string instanceId) => Player.buildings.Find(b => b.instanceId == instanceId);

    public PlayerDataBase.HelicopterData? Helicopter(string instanceId) => Player.helicopters.Find(h => h.instanceId == instanceId);

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
