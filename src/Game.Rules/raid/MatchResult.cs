namespace Korvane.Raid;

/// <summary>The outcome of a finished raid as the client rules compute it, shown by the raid-outcome screen.</summary>
public class MatchResult
{
    /// <summary>Fuel looted.</summary>
    public long FL;

    /// <summary>Cash looted.</summary>
    public long SC;

    /// <summary>Experience gained per helicopter instance id.</summary>
    public Dictionary<string, int> helicopterXpGained = new();

    /// <summary>Share of the opponent's base destroyed, 0 to 1.</summary>
    public float destroyedPercent;
}
