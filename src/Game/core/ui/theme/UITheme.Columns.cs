using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Theme;

public static partial class UITheme
{
    /// <summary>
    /// A list in <paramref name="viewport"/> that scrolls down, its content (named <paramref name="name"/>, from the
    /// viewport's top) stacking its children in one column across the width; answers the content.
    /// </summary>
    public static RectTransform ScrollingColumn(RectTransform viewport, string name, float spacing, Padding padding)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        viewport.GameObject.AddComponent<RectMask>();
        var content = Widget(viewport.Transform, name, System.Numerics.Vector2.Zero).AlongTop(0f);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.StretchChildrenAcross = true;
        column.Padding = padding;
        return ScrollDown(viewport, content);
    }

    /// <summary>Makes <paramref name="content"/> as tall as its children and <paramref name="viewport"/> scroll it up and down; answers the content.</summary>
    private static RectTransform ScrollDown(RectTransform viewport, RectTransform content)
    {
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return content;
    }
}
