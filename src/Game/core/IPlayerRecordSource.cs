using Korvane.PlayerData;

namespace Korvane.Core;

/// <summary>
/// Where a run reads the player's own record and the repairs an attack left on it: the action facade's client
/// copy in the game, a fixed record in a fixture or a test.
/// </summary>
public interface IPlayerRecordSource
{
    /// <summary>The record as the game shows it (the client copy); none before the first load.</summary>
    PlayerDataBase? Record { get; }

    /// <summary>The player's backend account id; empty before the login.</summary>
    string PlayerId { get; }

    /// <summary>
    /// Turns the damage of an attack on the player's base into repair end times (server clock, ms) by building
    /// instance id; true when there was such damage, with whether the main base was destroyed.
    /// </summary>
    bool RepairBuildings(out Dictionary<string, long> repairTimes, out bool mainBaseDestroyed);
}
