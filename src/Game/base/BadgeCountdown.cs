using System.Collections;
using Korvane.Core.UI.Widgets;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// A station's countdown on its badge: every half second of real time the time left and the share of the whole it
/// is, until nothing is left. The text is written again only when what it reads changes, so the frames between
/// allocate nothing.
/// </summary>
public static class BadgeCountdown
{
    private static readonly WaitForRealSeconds Period = new(ClearableBaseObject.TimerPeriod);

    /// <summary>
    /// Counts <paramref name="remaining"/> (ms) down on <paramref name="badge"/> against <paramref name="total"/> ms,
    /// then runs <paramref name="ended"/> once the time is up (at zero too).
    /// </summary>
    public static IEnumerator Run(BaseObjectInfoCanvas? badge, Func<long> remaining, float total, Action ended)
    {
        var text = default(CountdownText);
        while (true)
        {
            var left = remaining();
            if (left <= 0)
            {
                ended();
                yield break;
            }

            text.Show(badge?.TimerText, left, true);
            if (badge?.ProgressFillImage is { } fill)
            {
                fill.FillAmount = total > 0f ? Math.Clamp(left / total, 0f, 1f) : 0f;
            }

            yield return Period;
        }
    }
}
