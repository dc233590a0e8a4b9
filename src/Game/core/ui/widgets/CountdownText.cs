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
        var unit = Math.Max(remaining, 0) / (useSeconds ? Milliseconds.PerSecond : Milliseconds.PerMinute);
        if (label is null || (written && unit == shown))
        {
            return;
        }

        shown = unit;
        written = true;
        label.Text = Utils.FormatTime(remaining, useSeconds);
    }
}
