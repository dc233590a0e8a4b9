using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>The raid's skull drawn from flat shapes: a head in the given colour with two dark eyes and a jaw.</summary>
public static class SkullIcon
{
    /// <summary>Answers the head, whose colour is the skull's.</summary>
    public static Image Build(Transform parent, string name, float size, Color color)
    {
        var head = UITheme.Widget(parent, name, new Vector2(size));
        var image = UITheme.Fill(head, color);
        foreach (var x in new[] { 0.3f, 0.7f })
        {
            UITheme.Fill(UITheme.Widget(head.Transform, "Eye", new Vector2(size * 0.22f, size * 0.25f)).Anchor(new Vector2(x, 0.62f), Vector2.Zero), UITheme.ScreenBackground);
        }

        UITheme.Fill(UITheme.Widget(head.Transform, "Jaw", new Vector2(size * 0.45f, size * 0.11f)).Anchor(new Vector2(0.5f, 0.2f), Vector2.Zero), UITheme.ScreenBackground);
        return image;
    }
}
