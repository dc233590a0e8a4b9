using System.Globalization;

namespace Korvane;

/// <summary>Day boundaries on the server clock and the repair time of a damaged building.</summary>
public static partial class Utils
{
    /// <summary>00:00 UTC of the day after <paramref name="now"/> (Unix ms): at midnight itself, the next midnight.</summary>
    public static long GetNextDayTimestamp(long now) => MidnightAfter(now, 1);

    /// <summary>00:00 UTC seven days after <paramref name="now"/>'s date: a week ahead, not the start of a calendar week.</summary>
    public static long GetNextWeekTimestamp(long now) => MidnightAfter(now, 7);

    /// <summary>
    /// How long a building of <paramref name="hp"/> takes to repair, in ms. The backend's hexadecimal instance id
    /// adds up to 3 s so that equal buildings do not all finish at once. A local id still waiting for the backend
    /// is no number; such a building takes the time of its health alone.
    /// </summary>
    public static long GetBuildingRepairTime(int hp, string? instanceId)
    {
        var spread = long.TryParse(instanceId, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var id)
            ? id % 3000
            : 0;
        return (long)((Math.Pow(Math.Max(hp, 1000), 0.3) * 1000) + spread);
    }

    private static long MidnightAfter(long now, int days)
    {
        var date = DateTimeOffset.FromUnixTimeMilliseconds(now).UtcDateTime.AddDays(days).Date;
        return new DateTimeOffset(date, TimeSpan.Zero).ToUnixTimeMilliseconds();
    }
}
