using Korvane.Core;
using Korvane.PlayerData;

namespace Skyraid.Desktop.BaseFixture;

/// <summary>A fixed record shown as the player's own base, with no account and no attack to repair.</summary>
public sealed class FixtureRecord(PlayerDataBase record) : IPlayerRecordSource
{
    public PlayerDataBase? Record { get; } = record;

    /// <summary>No account, but an id of the backend's shape: a player with no name is shown by it, the longest text the top bar holds.</summary>
    public string PlayerId => "0000000000000000";

    public bool RepairBuildings(out Dictionary<string, long> repairTimes, out bool mainBaseDestroyed)
    {
        repairTimes = [];
        mainBaseDestroyed = false;
        return false;
    }
}
