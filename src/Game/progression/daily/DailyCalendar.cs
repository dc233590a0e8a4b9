using Korvane.PlayerData;

namespace Korvane.Progression.Daily;

/// <summary>What the calendar reads of the record: the day a collection would grant now.</summary>
public static class DailyCalendar
{
    /// <summary>The day a collection now would grant (the first after a lapsed streak), or -1 when nothing is due.</summary>
    public static int CollectableDay(PlayerDataBase record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var calendar = record.dailyRewards;
        if (!calendar.HasPendingReward())
        {
            return -1;
        }

        return calendar.Expired ? 0 : calendar.dayCount;
    }
}
