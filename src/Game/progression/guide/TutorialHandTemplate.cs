using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Guide;

/// <summary>
/// The look of the tutorial's pointer over a base object: spawned at a point in the world (the object's badge), a
/// hand pointing down at that point and above it a dark caption panel in the game's bold white, on a canvas of its
/// own just above the badges and below every screen.
/// </summary>
public static class TutorialHandTemplate
{
    public const string Name = "TutorialHand";

    /// <summary>Above the base's badges (-10), below every screen.</summary>
    public const int SortingOrder = -5;

    public static readonly Vector2 CaptionSize = new(300f, 92f);

    private static readonly Color CaptionColor = new(0.07f, 0.1f, 0.15f, 0.9f);
    private static readonly Color ShadowText = new(0f, 0f, 0f, 0.6f);

    public static void Register() => Templates.Register(Name, Build);

    private static void Build(GameObject root)
    {
        var overlay = new GameObject("Overlay", root.Transform);
        var canvas = overlay.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.ReferenceResolution = UITheme.ReferenceResolution;
        var pointer = UITheme.Widget(overlay.Transform, "Pointer", new Vector2(CaptionSize.X, PointingHand.Size.Y));
        pointer.Pivot = new Vector2(0.5f, 0f);
        pointer.GameObject.AddComponent<WorldAnchor>().Target = root.Transform;
        PointingHand.Build(pointer.Transform, "Hand").Anchor(new Vector2(0.5f, 0f), Vector2.Zero);
        var holder = UITheme.Widget(pointer.Transform, "Caption", CaptionSize).Anchor(new Vector2(0.5f, 1f), Vector2.Zero);
        holder.Pivot = new Vector2(0.5f, 0f);
        var container = UITheme.Widget(holder.Transform, "Panel", CaptionSize);
        UITheme.Fill(container, CaptionColor);
        UITheme.Fill(UITheme.Widget(container.Transform, "Accent", Vector2.Zero).AlongBottom(4f), UITheme.Accent);
        var fakeText = Caption(container, "Shadow", ShadowText);
        fakeText.RectTransform.AnchoredPosition = new Vector2(2f, -2f);
        var text = Caption(container, "Text", UITheme.LightText);
        var hand = root.AddComponent<TutorialHand>();
        hand.container = container;
        hand.text = text;
        hand.fakeText = fakeText;
    }

    private static Label Caption(RectTransform container, string name, Color color)
    {
        var label = UITheme.Text(UITheme.Stretched(container.Transform, name).Inset(UITheme.SpacingSmall, UITheme.SpacingSmall, UITheme.SpacingSmall, UITheme.SpacingSmall), string.Empty, UITheme.BodySize, color, Alignment.MiddleCenter);
        label.Bold = true;
        return label;
    }
}
