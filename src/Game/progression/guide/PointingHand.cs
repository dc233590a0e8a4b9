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

    private const float OutlineWidth = 3f;

    /// <summary>A hand under <paramref name="parent"/>, the fingertip on the rectangle's pivot.</summary>
    public static RectTransform Build(Transform parent, string name)
    {
        var root = UITheme.Widget(parent, name, Size);
        root.Pivot = new Vector2(0.5f, 0f);
        var swing = UITheme.Stretched(root.Transform, "Swing");
        swing.GameObject.AddComponent<PointerBob>();

        // The index finger straight down, the other three curled under the palm to its right, the thumb at its left.
        Part(swing, "Finger", new Vector2(16f, 46f), new Vector2(0f, 0f), Glove);
        Part(swing, "Thumb", new Vector2(12f, 24f), new Vector2(-13f, 40f), Glove);
        Part(swing, "Palm", new Vector2(46f, 34f), new Vector2(12f, 40f), Glove);
        for (var i = 0; i < 3; i++)
        {
            Part(swing, "Curled " + i, new Vector2(12f, 12f), new Vector2(9f + (i * 13f), 30f), Glove);
        }

        Part(swing, "Cuff", new Vector2(48f, 16f), new Vector2(12f, 74f), Cuff);
        return root;
    }

    /// <summary>A rectangle whose bottom centre sits <paramref name="offset"/> above the fingertip, in a dark outline.</summary>
    private static void Part(RectTransform parent, string name, Vector2 size, Vector2 offset, Color color)
    {
        var outline = UITheme.Widget(parent.Transform, name + " outline", size + new Vector2(2f * OutlineWidth)).Anchor(new Vector2(0.5f, 0f), offset - new Vector2(0f, OutlineWidth));
        UITheme.Fill(outline, Outline);
        outline.Transform.SetAsFirstSibling();
        UITheme.Fill(UITheme.Widget(parent.Transform, name, size).Anchor(new Vector2(0.5f, 0f), offset), color);
    }
}
