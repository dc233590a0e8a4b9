using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Widgets;

/// <summary>
/// The developer's column on the right edge of the base screen: the tools that need no helicopter of a panel.
/// Each button hides itself unless the developer tools are switched on.
/// </summary>
public static class CheatButtonsTemplate
{
    public static readonly (string Text, UICheatButton.CheatButtonType Type)[] Buttons =
    [
        ("DEV: CURRENCY", UICheatButton.CheatButtonType.addCurrency),
        ("DEV: OFFERS", UICheatButton.CheatButtonType.accelerateOffers),
        ("DEV: RESET", UICheatButton.CheatButtonType.removeProfile),
    ];

    private const float Spacing = 12f;

    public static string NameOf(UICheatButton.CheatButtonType type) => "Cheat " + type;

    public static void Build(Transform parent)
    {
        var height = (Buttons.Length * UITheme.ButtonHeight) + ((Buttons.Length - 1) * Spacing);
        var column = UITheme.Widget(parent, "Cheat buttons", new Vector2(UITheme.ButtonWidth, height))
            .Anchor(new Vector2(1f, 0.5f), new Vector2(-UITheme.SpacingMedium, 0f));
        column.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = Spacing;
        foreach (var (text, type) in Buttons)
        {
            var button = UITheme.SecondaryButton(column.Transform, NameOf(type), text);
            button.GameObject.AddComponent(new UICheatButton { type = type });
        }
    }
}
