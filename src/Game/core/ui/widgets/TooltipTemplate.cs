using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Widgets;

/// <summary>
/// The layout of the tooltip bubble, on a layer above the popups: the box with its eight arrows behind it (only
/// the tip of the one shown sticks out), the bounds the screen edges are checked against (the tenth graphic), the
/// border, the background, the title band and the texts with their invisible sizing copies.
/// </summary>
public static class TooltipTemplate
{
    public const float ArrowSize = 18f;

    /// <summary>Where each arrow sits on the box, as fractions of it: up-left, up-right, bottom-left, bottom-right, bottom, up, left, right.</summary>
    private static readonly Vector2[] ArrowPlaces =
    [
        new(0.12f, 1f), new(0.88f, 1f), new(0.12f, 0f), new(0.88f, 0f), new(0.5f, 0f), new(0.5f, 1f), new(0f, 0.5f), new(1f, 0.5f),
    ];

    public static void Register() => Templates.Register(UIContent.TooltipTemplateName, Build);

    private static void Build(GameObject root)
    {
        RectTransform.Of(root).Stretch();
        root.AddComponent<Canvas>().SortingOrder = UITheme.TooltipSortingOrder;
        var bubble = UITheme.Widget(root.Transform, "Bubble", new Vector2(200f, 80f));
        var arrows = new GameObject[ArrowPlaces.Length];
        for (var i = 0; i < arrows.Length; i++)
        {
            var arrow = UITheme.Widget(bubble.Transform, "Arrow " + i, new Vector2(ArrowSize));
            arrow.AnchorMin = ArrowPlaces[i];
            arrow.AnchorMax = ArrowPlaces[i];
            arrow.AnchoredPosition = Vector2.Zero;
            arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
            UITheme.Fill(arrow, Color.White);
            arrows[i] = arrow.GameObject;
        }

        var border = UITheme.Fill(UITheme.Stretched(bubble.Transform, "Border").Inset(-2f, -2f, -2f, -2f), Color.Black);
        UITheme.Fill(UITheme.Stretched(bubble.Transform, "Bounds"), Color.Clear);
        var content = UITheme.Fill(UITheme.Stretched(bubble.Transform, "Background"), Color.White, blocksPointer: true);
        var header = UITheme.Fill(UITheme.Widget(bubble.Transform, "Title band", Vector2.Zero).AlongTop(0f), Color.White);

        var popup = root.AddComponent<UIPopupMini>();
        popup.bubble = bubble;
        popup.arrows = arrows;
        popup.border = border;
        popup.bgContent = content;
        popup.bgHeader = header;
        popup.textTitle = Text(bubble, "Title", UITheme.BodySize, bold: true, visible: true);
        popup.titleFitter = Text(bubble, "Title size", UITheme.BodySize, bold: true, visible: false);
        popup.textContent = Text(bubble, "Text", UITheme.SmallSize, bold: false, visible: true);
        popup.textFitter = Text(bubble, "Text size", UITheme.SmallSize, bold: false, visible: false);
        popup.borderColor = UITheme.TextColor;
        popup.bgHeaderColor = UITheme.HeaderColor;
        popup.bgContentColor = UITheme.PanelColor;
        popup.textTitleColor = UITheme.HeaderText;
        popup.textContentColor = UITheme.TextColor;
        popup.defaultColor = UITheme.PanelColor;
        root.SetActive(false);
    }

    /// <summary>A text of the bubble; the sizing copies are never drawn, only measured.</summary>
    private static Label Text(RectTransform bubble, string name, float size, bool bold, bool visible)
    {
        var label = UITheme.Text(UITheme.Stretched(bubble.Transform, name), string.Empty, size, Color.Black, Alignment.UpperLeft);
        label.Bold = bold;
        label.Enabled = visible;

        return label;
    }
}
