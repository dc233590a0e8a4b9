namespace Korvane.PlayerData;

/// <summary>Record times and durations are milliseconds; the game data gives durations in these larger units.</summary>
internal static class Milliseconds
{
    public const long PerSecond = 1000;
    public const long PerMinute = 60_000;
    public const long PerHour = 3_600_000;
    public const long PerDay = 86_400_000;
}
