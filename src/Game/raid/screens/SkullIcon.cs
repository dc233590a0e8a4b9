using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>The raid's skull drawn from flat shapes: a head in the given colour with two dark eyes and a jaw.</summary>
public static class SkullIcon
{
    /// <summary>Answers the head, whose colour is the skull's; the eyes and the jaw keep their share of it as it is resized.</summary>
    public static Image Build(Transform parent, string name, float size, Color color)
    {
        var head = UITheme.Widget(parent, name, new Vector2(size));
        var image = UITheme.Fill(head, color);
        foreach (var x in new[] { 0.3f, 0.7f })
        {
            Feature(head.Transform, "Eye", new Vector2(x, 0.62f), new Vector2(0.22f, 0.25f));
        }

        Feature(head.Transform, "Jaw", new Vector2(0.5f, 0.2f), new Vector2(0.45f, 0.11f));
        return image;
    }

    private static void Feature(Transform head, string name, Vector2 centre, Vector2 share)
    {
        var rect = UITheme.Widget(head, name, Vector2.Zero);
        rect.AnchorMin = centre - (share * 0.5f);
        rect.AnchorMax = centre + (share * 0.5f);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        UITheme.Fill(rect, UITheme.ScreenBackground);
    }
}
