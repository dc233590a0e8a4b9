using Korvane.Core;
using Korvane.PlayerData;

namespace Skyraid.Desktop.BaseFixture;

/// <summary>A fixed record shown as the player's own base, with no account and no attack to repair.</summary>
public sealed class FixtureRecord(PlayerDataBase record) : IPlayerRecordSource
{
    public PlayerDataBase? Record { get; } = record;

    public string PlayerId => string.Empty;

    public bool RepairBuildings(out Dictionary<string, long> repairTimes, out bool mainBaseDestroyed)
    {
        repairTimes = [];
        mainBaseDestroyed = false;
        return false;
    }
}
