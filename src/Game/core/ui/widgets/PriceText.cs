using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Widgets;

/// <summary>
/// A finish-now price in gold bars, "FREE" at nothing, written again only when the price has changed: the popups
/// read their prices several times a second, and formatting the same price anew each time would make garbage on
/// frames that show nothing new. Kept as a local of the clock's routine, so a new routine writes its first reading.
/// </summary>
public struct PriceText
{
    public const string FreeText = "FREE";

    private int shown;
    private bool written;

    /// <summary>Shows <paramref name="price"/> on <paramref name="label"/>, unless it shows it already.</summary>
    public void Show(Label? label, int price)
    {
        if (label is null || (written && price == shown))
        {
            return;
        }

        shown = price;
        written = true;
        label.Text = price <= 0 ? FreeText : Utils.FormatNumber(price, false);
    }
}
