using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Abilities;

/// <summary>
/// An ability's icon as every ability widget shows it: the look's sprite and glyph, tinted with the ability's
/// colour when it is an active ability (white for a passive one or one without a row), on the resistance
/// background exactly when it is a resistance. Any widget may be missing.
/// </summary>
public static class AbilityIcon
{
    /// <summary>Fills the widgets and answers the ability's look, for its texts.</summary>
    public static AbilityAssetData Show(HeliAbility ability, Image? icon, Image? background, Label? glyph)
    {
        var assets = Managers.Asset;
        var look = assets.GetAbility(ability);
        var row = TitleData.abilities.GetAbility(ability);
        icon?.Sprite = look.sprite;
        icon?.Color = row is TitleData.Abilities.Active active ? assets.colors.GetAbilityColor(active.color) : Color.White;
        background?.Enabled = row?.family == HeliAbilityFamily.Resist;
        glyph?.Text = AbilityLooks.Current.Glyph(ability);
        return look;
    }
}
