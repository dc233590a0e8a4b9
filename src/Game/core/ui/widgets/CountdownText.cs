using Korvane.PlayerData;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Widgets;

/// <summary>
/// A countdown's text, written again only when the unit it shows has changed: the clocks read their timers several
/// times a second, and formatting the same time anew each time would make garbage on frames that show nothing new.
/// Kept as a local of the clock's routine, so a new routine writes its first reading.
/// </summary>
public struct CountdownText
{
    private long shown;
    private bool written;

    /// <summary>Shows <paramref name="remaining"/> ms on <paramref name="label"/> as <see cref="Utils.FormatTime"/> does, unless it shows it already.</summary>
    public void Show(Label? label, long remaining, bool useSeconds)
    {
        var unit = Reading(remaining, useSeconds);
        if (label is null || (written && unit == shown))
        {
            return;
        }

        shown = unit;
        written = true;
        label.Text = Utils.FormatTime(remaining, useSeconds);
    }

    /// <summary>
    /// What <see cref="Utils.FormatTime"/> shows of <paramref name="remaining"/>, as one number: its two largest units
    /// (days and hours, hours and minutes, then minutes and seconds, or minutes alone), so equal readings make equal
    /// texts and a countdown of hours is written once a minute, not every second. The ranges are kept apart by
    /// sign and by an offset.
    /// </summary>
    internal static long Reading(long remaining, bool useSeconds)
    {
        var ms = Math.Max(remaining, 0);
        if (ms >= Milliseconds.PerDay)
        {
            return -(ms / Milliseconds.PerHour);
        }

        if (ms >= Milliseconds.PerHour)
        {
            return Milliseconds.PerDay + (ms / Milliseconds.PerMinute);
        }

        return useSeconds ? ms / Milliseconds.PerSecond : Math.Max(ms / Milliseconds.PerMinute, 1);
    }
}
