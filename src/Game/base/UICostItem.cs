using Korvane.Core.UI.Widgets;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>One cost of an upgrade beside the price: an icon with the owned amount over the amount needed.</summary>
public sealed class UICostItem : Component
{
    public UICurrencyIcon? icon;

    /// <summary>Behind the icon: the tier colour of a blueprint cost.</summary>
    public Image? tint;

    public Label? amountText;
}
