using Korvane.Core;
using Korvane.PlayerData;

namespace Skyraid.Tests.Game.Core;

/// <summary>A record handed to the run's services in place of the facade's, with the repairs an attack left, if a test sets some.</summary>
internal sealed class StandInRecord : IPlayerRecordSource
{
    public PlayerDataBase? Record { get; set; }

    public string PlayerId { get; set; } = string.Empty;

    /// <summary>Handed over once, at the next repair the base asks for.</summary>
    public Dictionary<string, long>? Repairs { get; set; }

    /// <summary>Whether the attack that left <see cref="Repairs"/> destroyed the main base.</summary>
    public bool MainBaseDestroyed { get; set; }

    public bool RepairBuildings(out Dictionary<string, long> repairTimes, out bool mainBaseDestroyed)
    {
        repairTimes = Repairs ?? [];
        mainBaseDestroyed = Repairs is not null && MainBaseDestroyed;
        var repaired = Repairs is not null;
        Repairs = null;
        return repaired;
    }
}
