using System.Numerics;
using Korvane.Core.UI.Effects;
using Korvane.Core.UI.Widgets;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// Builds the floating widgets of a base object or a fog: a canvas of its own under the object, holding the
/// status badge with its faces (countdown, tick, explore sign, upgrade arrow, lock) and, for buildings, the health
/// bar. Both follow a point above the object on the screen.
/// </summary>
public static class BadgeWidgets
{
    /// <summary>Badges lie under every screen and popup.</summary>
    public const int SortingOrder = -10;

    private static readonly Color Panel = new(0.07f, 0.1f, 0.15f, 0.88f);
    private static readonly Color Progress = Color.FromBytes(86, 209, 224);
    private static readonly Color Ready = Color.FromBytes(70, 200, 90);
    private static readonly Color Explore = Color.FromBytes(246, 178, 40);
    private static readonly Color Arrow = Color.FromBytes(60, 190, 80);
    private static readonly Color LockPanel = Color.FromBytes(96, 100, 110);
    private static readonly Color LockMetal = Color.FromBytes(236, 196, 70);
    private static readonly Color HealthBack = new(0.05f, 0.05f, 0.07f, 0.85f);
    private static readonly Color HealthFill = Color.FromBytes(90, 220, 110);

    /// <summary>The overlay canvas under <paramref name="owner"/> with the badge <paramref name="height"/> units above it.</summary>
    public static BaseObjectInfoCanvas AddBadge(GameObject owner, Transform target, float height, string exploreWord = "EXPLORE")
    {
        var overlay = Overlay(owner);
        var badgeObject = Widget("Badge", overlay, new Vector2(120f, 44f), Vector2.Zero);
        RectTransform.Of(badgeObject).Pivot = new Vector2(0.5f, 0f);
        Anchor(badgeObject, target, height);
        var badge = badgeObject.AddComponent<BaseObjectInfoCanvas>();
        // A finger that lands on a badge is tapping it, not dragging the base.
        badgeObject.AddComponent<UIDragBlocker>();
        badgeObject.AddComponent<Button>().OnClick.AddListener(badge.OnClick);

        var container = Widget("Content", badgeObject, new Vector2(120f, 44f), Vector2.Zero);
        badge.container = container;

        var timer = Widget("Timer", container, new Vector2(112f, 40f), Vector2.Zero);
        timer.AddComponent<Image>().Color = Panel;
        badge.timerGO = timer;
        var fill = Widget("Fill", timer, new Vector2(104f, 6f), new Vector2(0f, -14f)).AddComponent<Image>();
        fill.Color = Progress;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        badge.filler = fill;
        var text = Text(timer, "Time", "", new Vector2(104f, 28f), new Vector2(0f, 4f), 18f, Color.White);
        badge.timerText = text;
        var tick = Widget("Tick", timer, new Vector2(34f, 34f), Vector2.Zero).AddComponent<Image>();
        tick.Color = Ready;
        Text(tick.GameObject, "Mark", "\u2713", new Vector2(34f, 34f), Vector2.Zero, 26f, Color.White);
        // The tick waits for a tap to collect or finish, so it pulses while it shows.
        tick.GameObject.AddComponent(new BounceScale { maxScale = new Vector3(0.2f), bounceSpeed = 0.9f, loop = true, bounceOnActivate = true });
        badge.tickImg = tick;

        var explore = Widget("Explore", container, new Vector2(112f, 36f), Vector2.Zero);
        explore.AddComponent<Image>().Color = Explore;
        Text(explore, "Word", exploreWord, new Vector2(108f, 32f), Vector2.Zero, 18f, Color.FromBytes(40, 28, 10));
        badge.exploreGO = explore;

        var upgrade = Widget("Upgrade", container, new Vector2(34f, 34f), new Vector2(66f, 0f));
        upgrade.AddComponent<Image>().Color = Arrow;
        Text(upgrade, "Arrow", "\u2191", new Vector2(34f, 34f), Vector2.Zero, 26f, Color.White);
        badge.upgradeableGO = upgrade;

        badge.lockedGO = Padlock(container);
        foreach (var face in new[] { timer, explore, upgrade, badge.lockedGO })
        {
            face.SetActive(false);
        }

        return badge;
    }

    /// <summary>The health bar of a building, under the same overlay as its badge: the bar's object and its fill.</summary>
    public static (GameObject Bar, Image Fill) AddHealthBar(BaseObjectInfoCanvas badge, Transform target, float height)
    {
        var overlay = badge.Transform.Parent!.GameObject;
        var bar = Widget("Health", overlay, new Vector2(92f, 12f), Vector2.Zero);
        Anchor(bar, target, height);
        bar.AddComponent<Image>().Color = HealthBack;
        var fill = Widget("Fill", bar, new Vector2(88f, 8f), Vector2.Zero).AddComponent<Image>();
        fill.Color = HealthFill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        return (bar, fill);
    }

    private static GameObject Overlay(GameObject owner)
    {
        var overlay = new GameObject("Overlay", owner.Transform);
        overlay.AddComponent<Canvas>().SortingOrder = SortingOrder;
        return overlay;
    }

    private static void Anchor(GameObject widget, Transform target, float height)
    {
        var anchor = widget.AddComponent<WorldAnchor>();
        anchor.Target = target;
        anchor.WorldOffset = new Vector3(0f, height, 0f);
    }

    /// <summary>A grey plate with a padlock drawn on it: the shackle's three bars over a gold body.</summary>
    private static GameObject Padlock(GameObject parent)
    {
        var plate = Widget("Lock", parent, new Vector2(40f, 40f), Vector2.Zero);
        plate.AddComponent<Image>().Color = LockPanel;
        Widget("Shackle left", plate, new Vector2(4f, 12f), new Vector2(-7f, 6f)).AddComponent<Image>().Color = LockMetal;
        Widget("Shackle right", plate, new Vector2(4f, 12f), new Vector2(7f, 6f)).AddComponent<Image>().Color = LockMetal;
        Widget("Shackle top", plate, new Vector2(18f, 4f), new Vector2(0f, 12f)).AddComponent<Image>().Color = LockMetal;
        Widget("Body", plate, new Vector2(24f, 16f), new Vector2(0f, -5f)).AddComponent<Image>().Color = LockMetal;
        return plate;
    }

    private static Label Text(GameObject parent, string name, string text, Vector2 size, Vector2 offset, float fontSize, Color color)
    {
        var label = Widget(name, parent, size, offset).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = color;
        label.Alignment = Alignment.MiddleCenter;
        label.Wrap = false;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rectangle centred on its parent's centre, moved by <paramref name="offset"/>.</summary>
    private static GameObject Widget(string name, GameObject parent, Vector2 size, Vector2 offset)
    {
        var widget = new GameObject(name, parent.Transform);
        var rect = RectTransform.Of(widget);
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return widget;
    }
}
