using System.Numerics;
using Korvane.Core.Pools;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The currency icon that flies out of a collected mine up to its counter on the top bar, along an arc, and goes
/// back to its pool there; with no counter on the screen it rises and fades where it is. It stands on its own
/// object, since the collection reloads the base and may replace the mine under it.
/// </summary>
public sealed class CurrencyFlyOut : Component
{
    public const float Seconds = 1.2f;

    /// <summary>How far the icon rises on the screen when it has no counter to fly to, and how high the arc bends.</summary>
    public const float RisePixels = 110f;

    public const float IconSize = 56f;

    /// <summary>World units above the collectable model where the icon starts.</summary>
    public const float StartHeight = 1.5f;

    public WorldAnchor? anchor;
    public CanvasGroup? group;

    private RectTransform? target;
    private float elapsed;

    /// <summary>The pool's template of the icon of a currency (a reward code).</summary>
    public static string TemplateName(string currency) => "currency_fly_out_" + currency;

    /// <summary>One template per currency a mine yields.</summary>
    public static void Register()
    {
        foreach (var currency in new[] { RewardType.SC, RewardType.FL })
        {
            Templates.Register(TemplateName(currency), root => Build(root, currency));
        }
    }

    /// <summary>The counter reached when <see cref="Seconds"/> have passed; the icon starts at <paramref name="from"/> in the world.</summary>
    public void Animate(Vector3 from, RectTransform? counter)
    {
        elapsed = 0f;
        target = counter;
        if (anchor is not null)
        {
            anchor.WorldPosition = from + new Vector3(0f, StartHeight, 0f);
            anchor.ScreenOffset = Vector2.Zero;
        }

        group?.Alpha = 1f;
    }

    /// <summary>The icon stands one frame where its flight ends, on the counter, and goes back to its pool at the next.</summary>
    public override void Tick()
    {
        if (elapsed >= Seconds)
        {
            target = null;
            SimplePool.Despawn(GameObject);
            return;
        }

        elapsed += GameTime.DeltaTime;
        var t = Math.Clamp(elapsed / Seconds, 0f, 1f);
        var counter = target is not null && target.GameObject.ActiveInHierarchy ? target : null;
        if (anchor is not null)
        {
            anchor.ScreenOffset = counter is null ? new Vector2(0f, RisePixels * t) : Offset(anchor, counter, t);
        }

        if (counter is null)
        {
            group?.Alpha = 1f - (t * t);
        }
    }

    /// <summary>The way from the start's point on the screen to the counter's middle, eased in, with the arc above the straight line.</summary>
    private static Vector2 Offset(WorldAnchor anchor, RectTransform counter, float t)
    {
        var arc = new Vector2(0f, RisePixels * MathF.Sin(MathF.PI * t));
        if (UISystem.WorldToScreen is not { } projection)
        {
            return arc;
        }

        var start = projection.WorldToScreenPoint(anchor.WorldPosition);
        var way = counter.GetScreenBounds().Center - new Vector2(start.X, start.Y);
        return (way * (t * t)) + arc;
    }

    private static void Build(GameObject root, string currency)
    {
        root.AddComponent<Canvas>().SortingOrder = BadgeWidgets.SortingOrder + 1;
        var icon = UITheme.CurrencyIcon(root.Transform, currency, IconSize);
        var anchor = icon.GameObject.AddComponent<WorldAnchor>();
        var group = icon.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        root.AddComponent(new CurrencyFlyOut { anchor = anchor, group = group });
    }
}
