using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Widgets;

/// <summary>
/// The icon of whichever currency a price is in, at one place: one drawn icon per currency it may show, of which
/// exactly the one asked for is visible (a cash mine is priced in fuel, every other building in cash).
/// </summary>
public sealed class UICurrencyIcon : Component
{
    /// <summary>The reward codes of the icons, in the order of <see cref="icons"/>.</summary>
    public string[] currencies = [];

    public GameObject[] icons = [];

    /// <summary>The code of the currency shown now.</summary>
    public string Shown { get; private set; } = string.Empty;

    /// <summary>Makes the icons of <paramref name="shown"/>, a square <paramref name="size"/> wide, the first one visible.</summary>
    public static UICurrencyIcon Build(Transform parent, float size, params string[] shown)
    {
        var holder = UITheme.Widget(parent, "Currency icon", new Vector2(size));
        var icons = new GameObject[shown.Length];
        for (var i = 0; i < shown.Length; i++)
        {
            icons[i] = UITheme.CurrencyIcon(holder.Transform, shown[i], size).GameObject;
        }

        var icon = (UICurrencyIcon)holder.GameObject.AddComponent(new UICurrencyIcon { currencies = shown, icons = icons });
        icon.Show(shown[0]);
        return icon;
    }

    /// <summary>Shows the icon of <paramref name="currency"/>; a code the icon was not built with shows none.</summary>
    public void Show(string currency)
    {
        Shown = currency;
        for (var i = 0; i < icons.Length && i < currencies.Length; i++)
        {
            icons[i].Toggle(currencies[i] == currency);
        }
    }
}
