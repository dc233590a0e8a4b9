using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI.Theme;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Rewards;

/// <summary>
/// The picture of a reward wherever one is shown granted (the reward overlay's cards, the raid's loot icons): a
/// currency in its own drawing, as the other screens draw it, anything else on the workshop's icon with its glyph.
/// </summary>
public sealed class UIRewardPicture : Component
{
    public Image? icon;
    public Image? background;
    public Label? glyph;

    /// <summary>The icon's frame, shown for every reward but a currency.</summary>
    public GameObject? frame;

    public UICurrencyIcon? currency;

    /// <summary>A picture <paramref name="side"/> wide, centred at its rectangle's pivot, that takes no presses.</summary>
    public static UIRewardPicture Build(Transform parent, float side)
    {
        var root = UITheme.Widget(parent, "Picture", new Vector2(side));
        var iconFrame = UITheme.Stretched(root.Transform, "Icon frame");
        var (background, icon, glyph) = AbilityWidgetTemplates.Icon(iconFrame, side);
        icon.RaycastTarget = false;
        var currency = UICurrencyIcon.Build(root.Transform, side, RewardType.SC, RewardType.HC, RewardType.FL, RewardType.BP);
        return (UIRewardPicture)root.GameObject.AddComponent(new UIRewardPicture
        {
            icon = icon,
            background = background,
            glyph = glyph,
            frame = iconFrame.GameObject,
            currency = currency,
        });
    }

    /// <summary>Shows the reward of <paramref name="type"/> and <paramref name="id"/>; its name goes to <paramref name="name"/>.</summary>
    public void Show(string type, int id, Label? name)
    {
        Utils.SetRewardSpriteAndName(type, id, icon, name, background, null);
        glyph?.Text = AbilityLooks.Current.Glyph(type, id);
        var drawn = Currency(type);
        frame?.Toggle(drawn is null);
        currency?.GameObject.Toggle(drawn is not null);
        currency?.Show(drawn ?? string.Empty);
    }

    /// <summary>The currency a reward of <paramref name="type"/> is drawn as: its own, or the one a pack holds.</summary>
    private static string? Currency(string type) => type switch
    {
        RewardType.SC or RewardType.SCP => RewardType.SC,
        RewardType.FL or RewardType.FLP => RewardType.FL,
        RewardType.HC or RewardType.BP => type,
        _ => null,
    };
}
