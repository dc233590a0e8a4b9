using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.Progression.Guide;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The layout of the flight's heads-up display, over the world and clear of its middle: health and rage along the
/// upper left, the share destroyed with its skulls at the top centre, the swap or quit button in the upper right,
/// the active abilities at the bottom centre and the passive ones in the lower left, the rocket magazine and the
/// auto-fire switch in the lower right, where the hand rests.
/// </summary>
public static class InGameScreenTemplate
{
    public static readonly Vector2 HealthSize = new(280f, 64f);
    public static readonly Vector2 DamageSize = new(320f, 96f);
    public static readonly Vector2 MagazineSize = new(240f, 56f);
    public static readonly Vector2 AutoShootSize = new(240f, 64f);
    public static readonly Vector2 QuitSize = new(140f, 56f);
    public const float AbilitySize = 84f;
    public const float PassiveSize = 48f;

    /// <summary>The active ability's icon sits in the button's upper part, clear of the rage cost along its foot.</summary>
    public const float AbilityIconSize = 60f;
    public const float AbilityIconTop = 6f;
    public const int ActiveAbilities = 4;
    public const int PassiveAbilities = 4;
    public const float SkullSize = 34f;
    public const float BarHeight = 22f;

    public static readonly Color HealthColor = Utils.HexToColor("4CD964");
    public static readonly Color RageColor = Utils.HexToColor("E5534B");
    public static readonly Color MagazineColor = Utils.HexToColor("F2B705");
    public static readonly Color SwitchOn = Utils.HexToColor("4CD964");
    public static readonly Color SkullSlotColor = new(1f, 1f, 1f, 0.22f);
    public static readonly Color DamageNumberColor = Utils.HexToColor("FFFFFF");
    public const int DamageNumbers = 24;
    public static readonly Vector2 DamageNumberSize = new(160f, 40f);

    public static void Register() =>
        UITemplates.RegisterScreen<UIScreenInGame>(ScreenType.UIInGame, ScreenLook.OverWorld, Fill, closeButton: false);

    private static void Fill(UIScreenInGame screen, ScreenFrame frame)
    {
        // The world is the flight: it stays drawn under the display whatever the frame's look says.
        screen.disableCamera = false;

        // The chip of the frame would sit where the health goes; the display has no title.
        frame.Title.RectTransform.Parent!.GameObject.SetActive(false);
        var root = frame.Content.Transform;
        screen.damageNumbers = DamageNumbersPool(root);

        var health = Chip(root, "Health", HealthSize, new Vector2(0f, 1f), new Vector2(UITheme.SpacingLarge, -UITheme.SpacingLarge));
        Caption(health.Transform, "HEALTH");
        screen.healthFill = Bar(health.Transform, HealthColor);
        var rage = Chip(root, "Rage", HealthSize, new Vector2(0f, 1f), new Vector2(UITheme.SpacingLarge, -UITheme.SpacingLarge - HealthSize.Y - UITheme.SpacingSmall));
        Caption(rage.Transform, "RAGE");
        screen.powerBarFill = Bar(rage.Transform, RageColor);

        var damage = Chip(root, "Damage", DamageSize, new Vector2(0.5f, 1f), new Vector2(0f, -UITheme.SpacingLarge));
        var text = UITheme.Text(UITheme.Widget(damage.Transform, "Text", Vector2.Zero).AlongTop(40f, 6f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        text.Bold = true;
        text.Wrap = false;
        text.RichText = true;
        screen.damageText = text;
        var skulls = UITheme.Widget(damage.Transform, "Skulls", new Vector2((3 * SkullSize) + (2 * UITheme.SpacingSmall), SkullSize))
            .Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingSmall));
        var row = skulls.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingSmall;
        screen.damageIndicators = [.. Enumerable.Range(0, 3).Select(i => SkullSlot(skulls.Transform, i))];

        // Only one of the two shows: the swap while another helicopter can fly, else the quit.
        screen.quitButton = CornerButton(root, "Quit", "QUIT");
        screen.swapCopterButton = CornerButton(root, "Swap", "SWAP");
        screen.abilityObject = AbilityBar(root, screen);
        screen.abilityPassiveIcons = PassiveIcons(root);

        var autoShoot = UITheme.SecondaryButton(root, "Auto shoot", "AUTO FIRE");
        var autoRect = RectTransform.Of(autoShoot.GameObject);
        autoRect.SizeDelta = AutoShootSize;
        autoRect.Anchor(new Vector2(1f, 0f), new Vector2(-UITheme.SpacingLarge, UITheme.SpacingLarge + UITheme.EdgeDepth));
        var lamp = UITheme.Widget(autoShoot.Transform, "On", Vector2.Zero).AlongBottom(6f);
        UITheme.Fill(lamp, SwitchOn);
        screen.autoShootButton = autoShoot;
        screen.autoShootButtonFx = lamp.GameObject;

        screen.autoShootFeedback = AutoShootFeedback(root);

        var magazine = Chip(root, "Rockets", MagazineSize, new Vector2(1f, 0f), new Vector2(-UITheme.SpacingLarge, UITheme.SpacingLarge + AutoShootSize.Y + UITheme.SpacingMedium));
        Caption(magazine.Transform, "ROCKETS");
        screen.coolDownIndicator = magazine.GameObject;
        screen.coolDownIndicatorFill = Bar(magazine.Transform, MagazineColor);
    }

    private static Button CornerButton(Transform root, string name, string text)
    {
        var button = UITheme.SecondaryButton(root, name, text);
        RectTransform.Of(button.GameObject).SizeDelta = QuitSize;
        RectTransform.Of(button.GameObject).Anchor(Vector2.One, new Vector2(-UITheme.SpacingLarge, -UITheme.SpacingLarge));
        return button;
    }

    /// <summary>A dim skull marks the slot; the lit one, the same size over it, is the indicator that flies in.</summary>
    private static Image SkullSlot(Transform row, int index)
    {
        var slot = SkullIcon.Build(row, "Skull slot " + index, SkullSize, SkullSlotColor);
        return SkullIcon.Build(slot.Transform, "Skull " + index, SkullSize, UITheme.LightText);
    }

    /// <summary>The active abilities side by side at the bottom centre, each with the share of rage it costs along its foot.</summary>
    private static GameObject AbilityBar(Transform root, UIScreenInGame screen)
    {
        var width = (ActiveAbilities * AbilitySize) + ((ActiveAbilities - 1) * UITheme.SpacingSmall);
        var bar = UITheme.Widget(root, "Abilities", new Vector2(width, AbilitySize + UITheme.EdgeDepth))
            .Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingLarge));
        var row = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingSmall;
        row.ChildAlignment = Alignment.MiddleCenter;
        screen.abilityActiveButtons = [.. Enumerable.Range(0, ActiveAbilities).Select(i => AbilityButton(bar.Transform, i))];
        bar.GameObject.SetActive(false);
        return bar.GameObject;
    }

    private static UIAbilityButton AbilityButton(Transform bar, int index)
    {
        var button = UITheme.SecondaryButton(bar, "Ability " + index, string.Empty);
        var rect = RectTransform.Of(button.GameObject);
        rect.SizeDelta = new Vector2(AbilitySize);
        var icon = AbilityIcon(UITheme.Widget(rect.Transform, "Icon", new Vector2(AbilityIconSize)).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -AbilityIconTop)), AbilityIconSize);
        var cost = UITheme.Widget(rect.Transform, "Rage cost", Vector2.Zero).AlongBottom(6f, 4f);
        cost.SizeDelta = new Vector2(-12f, 6f);
        var fill = FilledTrack(cost, RageColor, 0f);
        var shade = icon.GameObject.AddComponent<CanvasGroup>();
        button.GameObject.SetActive(false);
        FTUEButton.Mark(button, FTUEButton.ButtonType.ability);
        return (UIAbilityButton)button.GameObject.AddComponent(new UIAbilityButton { icon = icon, iconShade = shade, rageCostFiller = fill, button = button });
    }

    /// <summary>The passive abilities as small icons in the lower left; a slot without an ability is hidden.</summary>
    private static UIAbilityItem[] PassiveIcons(Transform root)
    {
        var width = (PassiveAbilities * PassiveSize) + ((PassiveAbilities - 1) * UITheme.SpacingSmall);
        var row = UITheme.Widget(root, "Passives", new Vector2(width, PassiveSize))
            .Anchor(Vector2.Zero, new Vector2(UITheme.SpacingLarge, UITheme.SpacingLarge));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingSmall;
        layout.ChildAlignment = Alignment.MiddleLeft;
        var icons = new UIAbilityItem[PassiveAbilities];
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i] = AbilityIcon(UITheme.Widget(row.Transform, "Passive " + i, new Vector2(PassiveSize)), PassiveSize);
            icons[i].GameObject.SetActive(false);
        }

        return icons;
    }

    /// <summary>The ability's icon with its glyph, as the helicopter panels draw it, so the buttons tell apart at a glance.</summary>
    private static UIAbilityItem AbilityIcon(RectTransform frame, float side)
    {
        var item = frame.GameObject.AddComponent<UIAbilityItem>();
        (item.iconBg, item.icon, item.glyphText) = AbilityWidgetTemplates.Icon(frame, side);
        return item;
    }

    /// <summary>The switch's message, above the rockets: "AUTO SHOOT: ON" or "OFF", held a moment and faded.</summary>
    private static UIAutoShootFeedback AutoShootFeedback(Transform root)
    {
        var holder = UITheme.Widget(root, "Auto shoot message", new Vector2(AutoShootSize.X, 36f))
            .Anchor(new Vector2(1f, 0f), new Vector2(-UITheme.SpacingLarge, UITheme.SpacingLarge + AutoShootSize.Y + MagazineSize.Y + (2 * UITheme.SpacingMedium)));
        var message = UITheme.Widget(holder.Transform, "Message", Vector2.Zero);
        message.Stretch();
        var group = message.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        UITheme.Fill(message, UITheme.ChipColor);
        var text = UITheme.Text(UITheme.Stretched(message.Transform, "Text"), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        text.Bold = true;
        text.Wrap = false;
        return (UIAutoShootFeedback)holder.GameObject.AddComponent(new UIAutoShootFeedback { feedbackGo = message.GameObject, feedbackText = text, group = group });
    }

    /// <summary>The floating numbers lie under the display's panels, which stay readable through a storm of hits.</summary>
    private static UIDamageTextPool DamageNumbersPool(Transform root)
    {
        var holder = UITheme.Stretched(root, "Damage numbers");
        var items = new UIDamageText[DamageNumbers];
        for (var i = 0; i < items.Length; i++)
        {
            var rect = UITheme.Widget(holder.Transform, "Number", DamageNumberSize);
            var label = UITheme.Text(rect, string.Empty, UITheme.HeaderSize, DamageNumberColor, Alignment.MiddleCenter);
            label.Bold = true;
            label.Wrap = false;
            items[i] = (UIDamageText)rect.GameObject.AddComponent(new UIDamageText { text = label, anchor = rect.GameObject.AddComponent<WorldAnchor>() });
        }

        return (UIDamageTextPool)holder.GameObject.AddComponent(new UIDamageTextPool { items = items });
    }

    private static RectTransform Chip(Transform parent, string name, Vector2 size, Vector2 corner, Vector2 offset)
    {
        var chip = UITheme.Widget(parent, name, size).Anchor(corner, offset);
        UITheme.Fill(chip, UITheme.ChipColor);
        return chip;
    }

    private static void Caption(Transform chip, string text)
    {
        var label = UITheme.Text(UITheme.Widget(chip, "Caption", Vector2.Zero).AlongTop(24f, 4f, UITheme.SpacingSmall), text, 16f, UITheme.LightText, Alignment.MiddleLeft);
        label.Bold = true;
    }

    /// <summary>A bar along the chip's bottom whose fill reads left to right.</summary>
    private static Image Bar(Transform chip, Color color)
    {
        var track = UITheme.Widget(chip, "Bar", Vector2.Zero).AlongBottom(BarHeight, UITheme.SpacingSmall);
        track.SizeDelta = new Vector2(-2f * UITheme.SpacingSmall, BarHeight);
        return FilledTrack(track, color, 1f);
    }

    /// <summary>A dark track over the rectangle and its fill in <paramref name="color"/>, read left to right.</summary>
    public static Image FilledTrack(RectTransform track, Color color, float amount)
    {
        UITheme.Fill(track, UITheme.ScreenBar);
        var fill = UITheme.Fill(UITheme.Stretched(track.Transform, "Fill"), color);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = amount;
        return fill;
    }
}
