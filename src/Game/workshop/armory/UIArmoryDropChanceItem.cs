using System.Globalization;
using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Armory;

/// <summary>One rarity's row of the drop rates: its name and its chance, in its colour.</summary>
public sealed class UIArmoryDropChanceItem : Component
{
    public Label? rarityName;
    public Label? chanceText;

    /// <summary><paramref name="chance"/> is a percentage.</summary>
    public void Setup(int rarity, float chance)
    {
        var color = Managers.Asset.colors.GetRarityColor((HeliRarity)rarity);
        if (rarityName is not null)
        {
            rarityName.Text = CrateLooks.RarityName(rarity);
            rarityName.Color = color;
        }

        if (chanceText is not null)
        {
            chanceText.Text = chance.ToString("0.##", CultureInfo.InvariantCulture) + "%";
            chanceText.Color = color;
        }
    }
}
