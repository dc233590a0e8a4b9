using System.Numerics;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Theme;

public static partial class UITheme
{
    public const float CountBadgeSize = 30f;

    /// <summary>
    /// A red dot in the upper-right corner of <paramref name="button"/> with a count on it, hidden until the count's
    /// owner shows it; answers the count, whose parent is the dot.
    /// </summary>
    public static Label CountBadge(Button button, string name)
    {
        ArgumentNullException.ThrowIfNull(button);
        var dot = Widget(button.Transform, name, new Vector2(CountBadgeSize)).Anchor(Vector2.One, new Vector2(8f, 8f));
        Fill(dot, CloseButtonColor);
        var count = Text(Stretched(dot.Transform, "Count"), string.Empty, SmallSize, LightText, Alignment.MiddleCenter);
        count.Bold = true;
        count.Wrap = false;
        dot.GameObject.SetActive(false);
        return count;
    }
}
