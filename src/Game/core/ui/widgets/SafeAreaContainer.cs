using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Widgets;

/// <summary>Fits its rectangle to the part of the screen the interface may use (on a desktop window, all of it).</summary>
public sealed class SafeAreaContainer : Component
{
    /// <summary>Keep the top edge at the top of the screen; only the bottom follows the safe area.</summary>
    public bool onlyBottom;

    public override void OnStart() => ApplySafeArea(RectTransform.Of(GameObject), onlyBottom);

    public static Rect GetSafeArea() => Screen.SafeArea;

    public static void ApplySafeArea(RectTransform rect, bool onlyBottom) => ApplySafeArea(rect, onlyBottom, GetSafeArea(), Screen.Size);

    /// <summary>Anchors the rectangle to <paramref name="safeArea"/> of a screen of <paramref name="screen"/> pixels.</summary>
    public static void ApplySafeArea(RectTransform rect, bool onlyBottom, Rect safeArea, Vector2 screen)
    {
        var min = safeArea.Min / screen;
        var max = safeArea.Max / screen;
        if (onlyBottom)
        {
            max.Y = 1f;
        }

        rect.AnchorMin = min;
        rect.AnchorMax = max;
    }
}
