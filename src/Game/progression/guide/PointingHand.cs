using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Guide;

/// <summary>
/// The tutorial's hand, drawn from plain shapes: a white glove with its index finger pointing down, its tip at the
/// bottom centre of the rectangle (the rectangle's pivot), bobbing towards what it points at.
/// </summary>
public static class PointingHand
{
    public static readonly Vector2 Size = new(64f, 96f);

    private static readonly Color Glove = Color.FromBytes(255, 255, 255);
    private static readonly Color Outline = Color.FromBytes(24, 38, 52);
    private static readonly Color Cuff = UITheme.Accent;

    /// <summary>A hand under <paramref name="parent"/>, the fingertip on the rectangle's pivot.</summary>
    public static RectTransform Build(Transform parent, string name)
    {
        var root = UITheme.Widget(parent, name, Size);
        root.Pivot = new Vector2(0.5f, 0f);
        var swing = UITheme.Stretched(root.Transform, "Swing");
        swing.GameObject.AddComponent<PointerBob>();
        Part(swing, "Finger outline", new Vector2(22f, 50f), new Vector2(0f, 0f), Outline);
        Part(swing, "Finger", new Vector2(16f, 46f), new Vector2(0f, 2f), Glove);
        Part(swing, "Palm outline", new Vector2(52f, 40f), new Vector2(4f, 40f), Outline);
        Part(swing, "Palm", new Vector2(46f, 34f), new Vector2(4f, 43f), Glove);
        Part(swing, "Knuckles", new Vector2(30f, 3f), new Vector2(12f, 52f), Outline);
        Part(swing, "Cuff", new Vector2(44f, 16f), new Vector2(4f, 78f), Cuff);
        return root;
    }

    /// <summary>A rectangle whose bottom centre sits <paramref name="offset"/> above the fingertip.</summary>
    private static void Part(RectTransform parent, string name, Vector2 size, Vector2 offset, Color color)
    {
        UITheme.Fill(UITheme.Widget(parent.Transform, name, size).Anchor(new Vector2(0.5f, 0f), offset), color);
    }
}
