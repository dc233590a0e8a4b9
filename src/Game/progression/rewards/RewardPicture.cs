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
/// The picture of a reward in a square: a currency's own drawing for cash, gold, fuel and blueprint tokens, else
/// the workshop's icon in its frame with its letters. Lets every press through to what lies below.
/// </summary>
public sealed class RewardPicture : Component
{
    public Image? passiveBg;
    public Image? icon;
    public Label? glyphText;

    /// <summary>The icon's frame, shown for every reward but a currency.</summary>
    public GameObject? picture;

    public UICurrencyIcon? currencyIcon;

    /// <summary>A picture <paramref name="side"/> wide, centred on <paramref name="parent"/>; anchor it where it goes.</summary>
    public static RewardPicture Build(Transform parent, float side)
    {
        var holder = UITheme.Widget(parent, "Reward picture", new Vector2(side));
        var frame = UITheme.Stretched(holder.Transform, "Icon frame");
        var (passive, icon, glyph) = AbilityWidgetTemplates.Icon(frame, side);
        icon.RaycastTarget = false;
        var currency = UICurrencyIcon.Build(holder.Transform, side, RewardType.SC, RewardType.HC, RewardType.FL, RewardType.BP);
        return (RewardPicture)holder.GameObject.AddComponent(new RewardPicture
        {
            passiveBg = passive,
            icon = icon,
            glyphText = glyph,
            picture = frame.GameObject,
            currencyIcon = currency,
        });
    }

    /// <summary>The currency drawing a reward code shows, or null for a reward shown by its icon.</summary>
    public static string? CurrencyOf(string type) => type switch
    {
        RewardType.SC or RewardType.SCP => RewardType.SC,
        RewardType.FL or RewardType.FLP => RewardType.FL,
        RewardType.HC or RewardType.BP => type,
        _ => null,
    };

    /// <summary>Shows the reward of that code and id, and its name on <paramref name="name"/> when given.</summary>
    public void Show(string type, int id, Label? name)
    {
        Utils.SetRewardSpriteAndName(type, id, icon, name, passiveBg, null);
        glyphText?.Text = AbilityLooks.Current.Glyph(type, id);
        var currency = CurrencyOf(type);
        picture?.Toggle(currency is null);
        currencyIcon?.GameObject.Toggle(currency is not null);
        currencyIcon?.Show(currency ?? string.Empty);
    }
}
