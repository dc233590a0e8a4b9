using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Hangar;

/// <summary>A small picture of one of the player's best helicopters: its icon in a frame of its blueprint tier's colour.</summary>
public sealed class UITopHeliItem : Component
{
    public Image? image;
    public Image? border;

    public void Setup(PlayerDataBase.HelicopterData heli)
    {
        ArgumentNullException.ThrowIfNull(heli);
        if (image is not null)
        {
            HelicopterLooks.ShowIcon(heli.id, image);
        }

        border?.Color = HelicopterLooks.TierColor(Catalog.GetHelicopterData(heli.id).tier);
    }
}
