using System.Numerics;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Raid;

/// <summary>
/// The loot fly-in of a raid: the icon of what a broken object dropped shows where it broke, jumps to the loot point
/// in the window's top corner, lingers and leaves upwards. Fly-ins are spaced apart and queue up behind
/// each other, so a burst of drops reads one by one.
/// </summary>
public sealed class UILootAnimation : Component
{
    /// <summary>Drawn over the flight's display.</summary>
    public const int SortingOrder = 50;

    public const float IconSize = 56f;

    public const string ItemTemplateName = "UILootItem";

    /// <summary>Where the icons fly to.</summary>
    public RectTransform? targetPosition;

    /// <summary>What the icons are made under.</summary>
    public Transform? parent;

    /// <summary>The least time between two fly-ins' starts, seconds.</summary>
    public float delayBetween = 1.5f;

    /// <summary>The icon the fly-ins take from their pool.</summary>
    public Template? itemTemplate;

    private double lastSpawn = double.NegativeInfinity;
    private RunServicesLink services;

    /// <summary>The loot point, in the top right corner below the flight's swap button, and the overlay that holds the icons.</summary>
    public static UILootAnimation Build()
    {
        var root = new GameObject("Loot fly-in");
        RectTransform.Of(root);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var target = UITheme.Widget(root.Transform, "Loot point", new Vector2(IconSize)).Anchor(Vector2.One, new Vector2(-94f, -150f));
        var item = Templates.Contains(ItemTemplateName) ? Templates.Get(ItemTemplateName) : Templates.Register(ItemTemplateName, static icon => UILootItem.Build(icon, IconSize));
        return (UILootAnimation)root.AddComponent(new UILootAnimation { targetPosition = target, parent = root.Transform, itemTemplate = item });
    }

    // The first overlay made wins: a second one, from a scene loaded over the first, stays silent.
    public override void OnCreate()
    {
        var run = services.Get();
        if (run.Get<UILootAnimation>() is null)
        {
            run.Register(this);
        }
    }

    /// <summary>Flies the icon of <paramref name="type"/> and <paramref name="id"/> from <paramref name="worldPosition"/> to the loot point.</summary>
    public void Show(string type, int id, Vector3 worldPosition)
    {
        var size = Screen.Size;
        var start = CameraManager.Current is { } camera ? camera.WorldToScreenPoint(worldPosition) : new Vector3(size.X * 0.5f, 0f, 0f);

        // A point behind the camera has no place on the screen: the icon rises from the bottom middle instead.
        if (start.Z < 0f)
        {
            start = new Vector3(size.X * 0.5f, 0f, 0f);
        }

        start = new Vector3(Math.Clamp(start.X, 0f, size.X), Math.Clamp(start.Y, 0f, size.Y), start.Z);
        var startTime = Math.Max(GameTime.Time, lastSpawn + delayBetween);
        lastSpawn = startTime;
        var end = targetPosition?.Transform.Position ?? new Vector3(size.X * 0.5f, size.Y, 0f);
        if (itemTemplate is not null)
        {
            SimplePool.Spawn<UILootItem>(itemTemplate, parent ?? Transform).Setup(type, id, start, end, (float)(startTime - GameTime.Time));
        }
    }
}
