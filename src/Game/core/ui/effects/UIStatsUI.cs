using System.Globalization;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Effects;

/// <summary>One stat row: its icon and name, the amount as a whole number, and a bar filled to the amount's share of the most.</summary>
public sealed class UIStatsUI : Component
{
    public Image? icon;

    public Label? name;

    public Label? statAmount;

    public Image? fillImage;

    public new string Name => name?.Text ?? string.Empty;

    public Image? Icon => icon;

    public void SetFill(float amount, float maxAmount)
    {
        if (statAmount is not null)
        {
            statAmount.Text = ((long)amount).ToString(CultureInfo.InvariantCulture);
        }

        if (fillImage is not null)
        {
            // A stat with no most has nothing to fill against: the bar stays empty rather than taking NaN.
            fillImage.FillAmount = maxAmount > 0f ? amount / maxAmount : 0f;
        }
    }
}
