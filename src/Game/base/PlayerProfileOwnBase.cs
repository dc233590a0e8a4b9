using Korvane.Backend;
using Korvane.PlayerData;

namespace Korvane.Base;

/// <summary>The game's own base: the action facade's client copy, and the repairs the facade's rules work out.</summary>
public sealed class PlayerProfileOwnBase : IOwnBaseSource
{
    public static readonly PlayerProfileOwnBase Instance = new();

    public PlayerDataBase Client => PlayerProfileV2.client;

    public bool RepairBuildings(out Dictionary<string, long> repairTimes, out bool mainBaseDestroyed) =>
        PlayerProfileV2.RepairBuildings(out repairTimes, out mainBaseDestroyed);
}
