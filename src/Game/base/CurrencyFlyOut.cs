using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The currency icon that rises out of a mine and fades when the mine is collected. It stands on its own object,
/// since the collection reloads the base and may replace the mine under it.
/// </summary>
public sealed class CurrencyFlyOut : Component
{
    public const float Seconds = 1.2f;

    /// <summary>How far the icon rises on the screen over its flight.</summary>
    public const float RisePixels = 110f;

    public const float IconSize = 56f;

    /// <summary>World units above the mine's foot where the icon starts.</summary>
    public const float StartHeight = 3f;

    public WorldAnchor? anchor;
    public CanvasGroup? group;

    private float elapsed;

    public static CurrencyFlyOut Spawn(Vector3 position, string currency)
    {
        var root = new GameObject("Currency fly-out");
        root.AddComponent<Canvas>().SortingOrder = BadgeWidgets.SortingOrder + 1;
        var icon = UITheme.CurrencyIcon(root.Transform, currency, IconSize);
        var anchor = icon.GameObject.AddComponent<WorldAnchor>();
        anchor.WorldPosition = position + new Vector3(0f, StartHeight, 0f);
        var group = icon.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        return (CurrencyFlyOut)root.AddComponent(new CurrencyFlyOut { anchor = anchor, group = group });
    }

    public override void Tick()
    {
        elapsed += GameTime.DeltaTime;
        var t = Math.Clamp(elapsed / Seconds, 0f, 1f);
        anchor?.ScreenOffset = new Vector2(0f, RisePixels * t);
        group?.Alpha = 1f - (t * t);
        if (t >= 1f)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
