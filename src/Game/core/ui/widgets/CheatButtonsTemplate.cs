using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Widgets;

/// <summary>
/// The developer's buttons: a column on the right edge of the base screen for the tools that need no helicopter,
/// and a button on a helicopter's panel. Each hides itself unless the developer tools are switched on.
/// </summary>
public static class CheatButtonsTemplate
{
    public static readonly (string Text, UICheatButton.CheatButtonType Type)[] Buttons =
    [
        ("DEV: CURRENCY", UICheatButton.CheatButtonType.addCurrency),
        ("DEV: OFFERS", UICheatButton.CheatButtonType.accelerateOffers),
        ("DEV: RESET", UICheatButton.CheatButtonType.removeProfile),
    ];

    public static readonly Vector2 PanelButtonSize = new(200f, 44f);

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

    /// <summary>A small tool button at the left of a panel's column, halfway down, acting on the panel's helicopter.</summary>
    public static void AddToPanel(Transform column, string text, UICheatButton.CheatButtonType type, Func<string?> helicopter)
    {
        var button = UITheme.SecondaryButton(column, NameOf(type), text);
        RectTransform.Of(button.GameObject).SizeDelta = PanelButtonSize;
        RectTransform.Of(button.GameObject).Anchor(new Vector2(0f, 0.5f), Vector2.Zero);
        button.GameObject.AddComponent(new UICheatButton { type = type, helicopter = helicopter });
    }
}
