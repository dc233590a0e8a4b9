using System.Collections;
using Korvane.Core;
using Skyraid.Platform.Timing;

namespace Korvane.Workshop.Forge;

/// <summary>The gold to finish every forge job now, followed on the clock for the screen's button and the confirmation popup.</summary>
public static class FinishAllPrice
{
    /// <summary>Game seconds between two readings.</summary>
    public const float Period = 2f;

    /// <summary>
    /// Reads the price at once and then every <see cref="Period"/> game seconds, and hands it to
    /// <paramref name="show"/> only when it changed, so a steady frame writes no text.
    /// </summary>
    public static IEnumerator Follow(RunServices services, Action<int> show)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(show);
        var wait = new WaitForSeconds(Period);
        var shown = -1;
        while (true)
        {
            var price = services.Record?.forgeData.GetAccelerateCost(true) ?? 0;
            if (price != shown)
            {
                shown = price;
                show(price);
            }

            yield return wait;
        }
    }
}
