using Korvane.Core;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>An item's picture on the forge's cards, places and popups: its sprite and name, and the glyph that marks a picture drawn without one.</summary>
public static class ForgeRewardPicture
{
    public static void Show(string type, int id, Image? icon, Label? name, Image? background, Label? description, Label? glyph)
    {
        Utils.SetRewardSpriteAndName(type, id, icon, name, background, description);
        glyph?.Text = AbilityLooks.Current.Glyph(type, id);
    }
}
