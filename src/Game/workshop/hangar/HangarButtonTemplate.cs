using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Hangar;

/// <summary>The hangar button of the base screen: a secondary button with a red badge at its upper-right corner.</summary>
public static class HangarButtonTemplate
{
    public const float BadgeSize = 30f;

    /// <summary>Adds the button under <paramref name="parent"/>, the badge hidden until a helicopter is ready for a level-up.</summary>
    public static UIButtonHangar Build(Transform parent)
    {
        var (button, count) = WithBadge(parent, "Hangar", "HANGAR");
        return (UIButtonHangar)button.GameObject.AddComponent(new UIButtonHangar { upgradeableNum = count });
    }

    /// <summary>A secondary button of the base screen's column with a hidden badge; answers the button and the badge's count, whose parent is the badge.</summary>
    public static (Button Button, Label Count) WithBadge(Transform parent, string name, string text)
    {
        var button = UITheme.SecondaryButton(parent, name, text);
        var badge = UITheme.Widget(button.Transform, "Badge", new Vector2(BadgeSize)).Anchor(Vector2.One, new Vector2(BadgeSize * 0.3f, BadgeSize * 0.3f));
        UITheme.Fill(badge, UITheme.CloseButtonColor);
        var count = UITheme.Text(UITheme.Stretched(badge.Transform, "Count"), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        count.Bold = true;
        count.Wrap = false;
        badge.GameObject.SetActive(false);
        return (button, count);
    }
}
