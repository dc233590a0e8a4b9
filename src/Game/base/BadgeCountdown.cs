using System.Collections;
using Korvane.Core;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// A station's countdown on its badge: every half second of real time the time left and the share of the whole it
/// is, until nothing is left. The text is written again only when what it reads changes (each second in the last
/// hour, each minute before), so the frames between allocate nothing.
/// </summary>
public static class BadgeCountdown
{
    private const long Second = 1000;
    private const long Minute = 60 * Second;
    private const long Hour = 60 * Minute;
    private const long Day = 24 * Hour;

    private static readonly WaitForRealSeconds Period = new(ClearableBaseObject.TimerPeriod);

    /// <summary>
    /// Counts <paramref name="remaining"/> (ms) down on <paramref name="badge"/> against <paramref name="total"/> ms,
    /// then runs <paramref name="ended"/> once the time is up (at zero too).
    /// </summary>
    public static IEnumerator Run(BaseObjectInfoCanvas? badge, Func<long> remaining, float total, Action ended)
    {
        var shown = long.MinValue;
        while (true)
        {
            var left = remaining();
            if (left <= 0)
            {
                ended();
                yield break;
            }

            var reading = Reading(left);
            if (reading != shown && badge?.TimerText is { } text)
            {
                text.Text = Utils.FormatTime(left, true);
                shown = reading;
            }

            if (badge?.ProgressFillImage is { } fill)
            {
                fill.FillAmount = total > 0f ? Math.Clamp(left / total, 0f, 1f) : 0f;
            }

            yield return Period;
        }
    }

    /// <summary>
    /// What the countdown's text shows of <paramref name="left"/>, as one number: its two largest units, so equal
    /// readings make equal texts. Readings of the three ranges are kept apart by sign and by an offset.
    /// </summary>
    internal static long Reading(long left) => left switch
    {
        >= Day => -(left / Hour),
        >= Hour => Day + (left / Minute),
        _ => left / Second,
    };
}
