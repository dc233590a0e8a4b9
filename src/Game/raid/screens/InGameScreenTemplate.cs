using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The layout of the flight's heads-up display, over the world and clear of its middle: health along the upper
/// left, the share destroyed with its skulls at the top centre, the quit button in the upper right, the rocket
/// magazine and the auto-fire switch in the lower right, where the hand rests.
/// </summary>
public static class InGameScreenTemplate
{
    public static readonly Vector2 HealthSize = new(280f, 64f);
    public static readonly Vector2 DamageSize = new(320f, 96f);
    public static readonly Vector2 MagazineSize = new(240f, 56f);
    public static readonly Vector2 AutoShootSize = new(240f, 64f);
    public static readonly Vector2 QuitSize = new(140f, 56f);
    public const float SkullSize = 34f;
    public const float BarHeight = 22f;

    public static readonly Color HealthColor = Utils.HexToColor("4CD964");
    public static readonly Color MagazineColor = Utils.HexToColor("F2B705");
    public static readonly Color SwitchOn = Utils.HexToColor("4CD964");
    public static readonly Color DamageNumberColor = Utils.HexToColor("FFFFFF");
    public const int DamageNumbers = 24;
    public static readonly Vector2 DamageNumberSize = new(160f, 40f);

    public static void Register() =>
        UITemplates.RegisterScreen<UIScreenInGame>(ScreenType.UIInGame, ScreenLook.OverWorld, Fill, closeButton: false);

    private static void Fill(UIScreenInGame screen, ScreenFrame frame)
    {
        // The chip of the frame would sit where the health goes; the display has no title.
        frame.Title.RectTransform.Parent!.GameObject.SetActive(false);
        var root = frame.Content.Transform;
        screen.damageNumbers = DamageNumbersPool(root);

        var health = Chip(root, "Health", HealthSize, new Vector2(0f, 1f), new Vector2(UITheme.SpacingLarge, -UITheme.SpacingLarge));
        Caption(health.Transform, "HEALTH");
        screen.healthFill = Bar(health.Transform, HealthColor);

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
        screen.damageIndicators = [.. Enumerable.Range(0, 3).Select(i => SkullIcon.Build(skulls.Transform, "Skull " + i, SkullSize, UITheme.LightText))];

        var quit = UITheme.SecondaryButton(root, "Quit", "QUIT");
        RectTransform.Of(quit.GameObject).SizeDelta = QuitSize;
        RectTransform.Of(quit.GameObject).Anchor(Vector2.One, new Vector2(-UITheme.SpacingLarge, -UITheme.SpacingLarge));
        screen.quitButton = quit;

        var autoShoot = UITheme.SecondaryButton(root, "Auto shoot", "AUTO FIRE");
        var autoRect = RectTransform.Of(autoShoot.GameObject);
        autoRect.SizeDelta = AutoShootSize;
        autoRect.Anchor(new Vector2(1f, 0f), new Vector2(-UITheme.SpacingLarge, UITheme.SpacingLarge + UITheme.EdgeDepth));
        var lamp = UITheme.Widget(autoShoot.Transform, "On", Vector2.Zero).AlongBottom(6f);
        UITheme.Fill(lamp, SwitchOn);
        screen.autoShootButton = autoShoot;
        screen.autoShootButtonFx = lamp.GameObject;

        var feedback = UITheme.Text(
            UITheme.Widget(root, "Auto shoot message", new Vector2(AutoShootSize.X + 80f, 36f))
                .Anchor(new Vector2(1f, 0f), new Vector2(-UITheme.SpacingLarge, UITheme.SpacingLarge + AutoShootSize.Y + MagazineSize.Y + (2 * UITheme.SpacingMedium))),
            string.Empty,
            UITheme.SmallSize,
            UITheme.LightText,
            Alignment.MiddleRight);
        feedback.Bold = true;
        feedback.Wrap = false;
        screen.autoShootFeedback = feedback;

        var magazine = Chip(root, "Rockets", MagazineSize, new Vector2(1f, 0f), new Vector2(-UITheme.SpacingLarge, UITheme.SpacingLarge + AutoShootSize.Y + UITheme.SpacingMedium));
        Caption(magazine.Transform, "ROCKETS");
        screen.coolDownIndicator = magazine.GameObject;
        screen.coolDownIndicatorFill = Bar(magazine.Transform, MagazineColor);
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
        UITheme.Fill(track, UITheme.ScreenBar);
        var fill = UITheme.Fill(UITheme.Stretched(track.Transform, "Fill"), color);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        return fill;
    }
}
