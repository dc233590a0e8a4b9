using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Hangar;

/// <summary>How a helicopter kind shows in a small picture: its icon, and the colour of its blueprint tier.</summary>
public static class HelicopterLooks
{
    /// <summary>The kind's hull colour stands in until its icon, where it has one, arrives.</summary>
    public static void ShowIcon(string id, Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var look = Managers.Asset.GetHelicopter(id);
        image.Color = look.GetColor(0);
        if (look.spriteAddressable.Length > 0)
        {
            look.PutSprite(image);
        }
    }

    public static Color TierColor(HeliTier tier) => Managers.Asset.colors.GetTierColor(tier);
}
