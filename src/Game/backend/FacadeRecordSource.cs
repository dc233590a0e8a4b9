using Korvane.Core;
using Korvane.PlayerData;

namespace Korvane.Backend;

/// <summary>The game's own record: the action facade's client copy, and the repairs the facade's rules work out.</summary>
public sealed class FacadeRecordSource : IPlayerRecordSource
{
    public static readonly FacadeRecordSource Instance = new();

    private FacadeRecordSource()
    {
    }

    // The facade leaves its copy unset until the first load.
    public PlayerDataBase? Record => PlayerProfileV2.client;

    public string PlayerId => PlayerProfileV2.id;

    public bool RepairBuildings(out Dictionary<string, long> repairTimes, out bool mainBaseDestroyed) =>
        PlayerProfileV2.RepairBuildings(out repairTimes, out mainBaseDestroyed);
}
