using Korvane.Base;
using Korvane.PlayerData;

namespace Skyraid.Desktop.BaseFixture;

/// <summary>A fixed record shown as the player's own base, with no attack to repair.</summary>
public sealed class FixtureOwnBase(PlayerDataBase record) : IOwnBaseSource
{
    public PlayerDataBase Client { get; } = record;

    public bool RepairBuildings(out Dictionary<string, long> repairTimes, out bool mainBaseDestroyed)
    {
        repairTimes = [];
        mainBaseDestroyed = false;
        return false;
    }
}
