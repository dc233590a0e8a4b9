using Korvane.PlayerData;

namespace Korvane.Base;

/// <summary>
/// Where the base finds the player's own record and the repairs an attack left on it: the action facade's client
/// copy in the game, a fixed record in a fixture.
/// </summary>
public interface IOwnBaseSource
{
    /// <summary>The player's own record as the game shows it (the client copy).</summary>
    PlayerDataBase Client { get; }

    /// <summary>
    /// Turns the damage of an attack on the player's base into repair end times (server clock, ms) by building
    /// instance id; true when there was such damage, with whether the main base was destroyed.
    /// </summary>
    bool RepairBuildings(out Dictionary<string, long> repairTimes, out bool mainBaseDestroyed);
}
