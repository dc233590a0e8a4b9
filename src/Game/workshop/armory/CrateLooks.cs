using System.Globalization;
using System.Text;
using Korvane.Core;
using Korvane.GameData;

namespace Korvane.Workshop.Armory;

/// <summary>How a crate kind reads on the armory's cards and popups: its colour, its title and the rarities it offers.</summary>
public static class CrateLooks
{
    /// <summary>The crate kind's colour by its index; a kind past the palette is white.</summary>
    public static Color CrateColor(ColorsData colors, int id)
    {
        ArgumentNullException.ThrowIfNull(colors);
        return id switch
        {
            0 => colors.crateBronze,
            1 => colors.crateSilver,
            2 => colors.crateGold,
            3 => colors.cratePlatinum,
            4 => colors.crateCommander,
            _ => Color.White,
        };
    }

    /// <summary>"BRONZE CRATE": the kind's name in capitals and the word.</summary>
    public static string Title(TitleData.ArmoryData.Crate crate)
    {
        ArgumentNullException.ThrowIfNull(crate);
        return crate.name.ToUpperInvariant() + " CRATE";
    }

    /// <summary>
    /// The rarities the crate can give, ascending, each in its colour and joined with " OR ", leaving out the
    /// lowest one it gives: every crate gives that, so naming it promises nothing.
    /// </summary>
    public static string RarityList(ColorsData colors, TitleData.ArmoryData.Crate crate)
    {
        ArgumentNullException.ThrowIfNull(colors);
        ArgumentNullException.ThrowIfNull(crate);
        var list = new StringBuilder();
        var lowest = true;
        for (var rarity = 0; rarity < crate.rarity_weights.Length; rarity++)
        {
            if (crate.rarity_weights[rarity] == 0)
            {
                continue;
            }

            if (lowest)
            {
                lowest = false;
                continue;
            }

            if (list.Length > 0)
            {
                list.Append(" OR ");
            }

            var hex = Utils.Color32ToHex(colors.GetRarityColor((HeliRarity)rarity).ToColor32());
            list.Append(CultureInfo.InvariantCulture, $"<color=#{hex}>{RarityName(rarity)}</color>");
        }

        return list.ToString();
    }

    /// <summary>The rarity's name in capitals ("EPIC").</summary>
    public static string RarityName(int rarity) => ((HeliRarity)rarity).ToString().ToUpperInvariant();
}
