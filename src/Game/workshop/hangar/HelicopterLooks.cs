using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Hangar;

/// <summary>How a helicopter kind shows in a small picture: its icon, its rarity, and the colour and blueprint of its tier.</summary>
public static class HelicopterLooks
{
    /// <summary>The kind's hull colour stands in until its icon, where it has one, arrives.</summary>
    public static void ShowIcon(string id, Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        Managers.Asset.GetHelicopter(id).ShowIcon(image, 0);
    }

    public static Color TierColor(HeliTier tier) => Managers.Asset.colors.GetTierColor(tier);

    /// <summary>The rarity's name in capitals, in the rarity's colour.</summary>
    public static void ShowRarity(HeliRarity rarity, Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Text = rarity.ToString().ToUpperInvariant();
        label.Color = Managers.Asset.colors.GetRarityColor(rarity);
    }

    /// <summary>The tier's blueprint; an image whose sprite the assets lack stays off rather than a white square.</summary>
    public static void ShowTierBlueprint(HeliTier tier, Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Sprite = Managers.Asset.sprites.GetTierSprite(tier);
        image.Enabled = image.Sprite is not null;
    }
}
