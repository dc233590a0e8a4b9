using System.Numerics;
using Korvane.Base.Hud;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.Core.UI.Widgets;
using Korvane.Progression.Guide;
using Korvane.Progression.Quests;
using Korvane.Workshop.Armory;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The layout of the base screen, over the world with no title and no close button (the back key on it asks to
/// leave): the top bar with the tooltip line hanging below it, the buttons to the hangar and the other screens down the
/// left side, the bottom bar in the lower-left corner and the attack button in the lower-right one, where the thumb
/// rests.
/// </summary>
public static class BaseScreenTemplate
{
    public static readonly Vector2 TooltipSize = new(640f, 64f);
    public static readonly Vector2 AttackSize = new(260f, 88f);
    public const float ButtonSpacing = 12f;

    /// <summary>The buttons down the left side, top to bottom, with the screens they open.</summary>
    public static readonly (string Text, ScreenType Screen)[] ScreenButtons =
    [
        ("QUESTS", ScreenType.Quests),
        ("STORE", ScreenType.Store),
        ("ARMORY", ScreenType.Armory),
        ("SETTINGS", ScreenType.Settings),
    ];

    public static void Register() => Templates.Register(UITemplates.ScreenTemplate(ScreenType.Base), Build);

    private static void Build(GameObject root)
    {
        RectTransform.Of(root).Stretch();
        var screen = (UIScreenBase)root.AddComponent(new UIScreenBase { screenType = ScreenType.Base, disableCamera = false });
        var topBar = TopBarTemplate.Build(root.Transform);
        AddTooltip(screen, topBar.Transform);
        AddScreenButtons(root.Transform);
        BottomBarTemplate.Build(root.Transform);
        AddAttackButton(screen);
        CheatButtonsTemplate.Build(root.Transform);
        UICurrencyAnimation.Build(root.Transform);
    }

    // Hung from the bar's lower edge, so it moves down with the bar when the currencies take a row of their own.
    private static void AddTooltip(UIScreenBase screen, Transform bar)
    {
        var line = UITheme.Widget(bar, "Tooltip", TooltipSize).Anchor(new Vector2(0.5f, 0f), Vector2.Zero);
        line.Pivot = new Vector2(0.5f, 1f);
        line.AnchoredPosition = new Vector2(0f, -UITheme.SpacingMedium);
        UITheme.Fill(line, UITheme.ChipColor);
        var text = UITheme.Text(
            UITheme.Stretched(line.Transform, "Text").Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, 0f, 0f),
            string.Empty,
            UITheme.SmallSize,
            UITheme.LightText,
            Alignment.MiddleCenter);
        text.Bold = true;
        screen.tooltipGO = line.GameObject;
        screen.tooltipText = text;
    }

    /// <summary>The hangar's button heads the column, its badge counting the helicopters ready for a level-up.</summary>
    private static void AddScreenButtons(Transform root)
    {
        var count = ScreenButtons.Length + 1;
        var height = (count * UITheme.ButtonHeight) + ((count - 1) * ButtonSpacing);
        var column = UITheme.Widget(root, "Screen buttons", new Vector2(UITheme.ButtonWidth, height))
            .Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingMedium, 0f));
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = ButtonSpacing;
        HangarButtonTemplate.Build(column.Transform);
        foreach (var (text, type) in ScreenButtons)
        {
            // The armory's button counts the crates waiting to be opened.
            if (type == ScreenType.Armory)
            {
                ArmoryButtonTemplate.Build(column.Transform, text);
                continue;
            }

            var button = UITheme.SecondaryButton(column.Transform, text, text);
            button.GameObject.AddComponent(new UIButtonOpenScreen { screenType = type });
            if (type == ScreenType.Store)
            {
                Store.StoreButtonTemplate.AddBadge(button);
            }
            else if (type == ScreenType.Quests)
            {
                button.GameObject.AddComponent(new UIButtonQuests { claimableNum = UITheme.CountBadge(button, "Claimable quests") });
            }
        }
    }

    private static void AddAttackButton(UIScreenBase screen)
    {
        var button = UITheme.PrimaryButton(screen.Transform, "Attack", "ATTACK");
        var rect = RectTransform.Of(button.GameObject);
        rect.SizeDelta = AttackSize;
        rect.Anchor(new Vector2(1f, 0f), new Vector2(-UITheme.SpacingLarge, UITheme.SpacingLarge + UITheme.EdgeDepth));
        var label = button.GetComponentInChildren<Label>(includeInactive: true)!;
        label.FontSize = UITheme.TitleSize;
        button.OnClick.AddListener(screen.ShowAttackScreen);
        FTUEButton.Mark(button, FTUEButton.ButtonType.main_attack);
    }
}
