using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Armory;

/// <summary>One item a crate holds: its picture, its name (in its rarity's colour, when it has one) and its amount.</summary>
public sealed class UIArmoryRewardItem : Component
{
    public Image? icon;
    public Label? nameText;
    public Label? countText;

    /// <summary>The letters over the icon that say what it is (its ability's, "RK", else the reward's code).</summary>
    public Label? glyphText;

    public void Setup(BundledContent content, HeliRarity? rarity = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        Utils.SetBundledContentInfo(content, nameText, icon, countText, null, "{0:N0}");
        glyphText?.Text = AbilityLooks.Current.Glyph(content.type, content.id);
        if (rarity is { } shown && nameText is not null)
        {
            nameText.Color = Managers.Asset.colors.GetRarityColor(shown);
        }
    }
}
