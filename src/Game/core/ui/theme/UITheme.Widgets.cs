using System.Numerics;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Theme;

/// <summary>The factory methods of the widgets every template is built from.</summary>
public static partial class UITheme
{
    /// <summary>A new child with a rectangle, centred in its parent.</summary>
    public static RectTransform Widget(Transform parent, string name, Vector2 size)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A new child that fills its parent's rectangle.</summary>
    public static RectTransform Stretched(Transform parent, string name)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        rect.Stretch();
        return rect;
    }

    /// <summary>Hangs the rectangle from a point of its parent given as fractions (0,0 lower left, 1,1 upper right), with the same point of its own.</summary>
    public static RectTransform Anchor(this RectTransform rect, Vector2 point, Vector2 offset)
    {
        rect.AnchorMin = point;
        rect.AnchorMax = point;
        rect.Pivot = point;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>Fills the parent's width at its top edge, <paramref name="height"/> high, <paramref name="top"/> below it and <paramref name="sides"/> in from either side.</summary>
    public static RectTransform AlongTop(this RectTransform rect, float height, float top = 0f, float sides = 0f)
    {
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-2f * sides, height);
        rect.AnchoredPosition = new Vector2(0f, -top);
        return rect;
    }

    /// <summary>Fills the parent's width at its bottom edge, <paramref name="height"/> high, raised by <paramref name="inset"/>.</summary>
    public static RectTransform AlongBottom(this RectTransform rect, float height, float inset = 0f)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, inset);
        return rect;
    }

    /// <summary>Fills the parent less the given margins.</summary>
    public static RectTransform Inset(this RectTransform rect, float left, float right, float top, float bottom)
    {
        rect.Stretch();
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
        return rect;
    }

    /// <summary>A flat rectangle of one colour; decorative ones let the pointer through.</summary>
    public static Image Fill(RectTransform rect, Color color, bool blocksPointer = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = blocksPointer;
        return image;
    }

    /// <summary>The dim full-screen layer behind a popup; it takes every press, so nothing behind it reacts.</summary>
    /// <summary>
    /// A list in <paramref name="viewport"/> that scrolls down, its content (named <paramref name="name"/>, from the
    /// viewport's top) flowing cells of <paramref name="cellSize"/> into as many columns as the width holds; answers
    /// the content, whose grid a caller may pad.
    /// </summary>
    public static RectTransform ScrollingGrid(RectTransform viewport, string name, Vector2 cellSize, float spacing, Alignment alignment)
    {
        viewport.GameObject.AddComponent<RectMask>();
        var content = Widget(viewport.Transform, name, Vector2.Zero).AlongTop(0f);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cellSize;
        grid.Spacing = new Vector2(spacing);
        grid.Constraint = GridConstraint.Flexible;
        grid.ChildAlignment = alignment;
        return ScrollDown(viewport, content);
    }

    public static Image Backdrop(Transform parent) => Fill(Stretched(parent, "Backdrop"), BackdropColor, blocksPointer: true);

    /// <summary>
    /// A centred panel with a soft shadow below it; answers the panel's body, where the content goes. The body
    /// takes presses, so a press on the panel never reaches the backdrop.
    /// </summary>
    public static RectTransform Panel(Transform parent, string name, Vector2 size)
    {
        var holder = Widget(parent, name, size);
        var shadow = Stretched(holder.Transform, "Shadow");
        shadow.AnchoredPosition = new Vector2(0f, -ShadowDepth);
        Fill(shadow, PanelShadow);
        var body = Stretched(holder.Transform, "Body");
        Fill(body, PanelColor, blocksPointer: true);
        return body;
    }

    /// <summary>The coloured bar across the top of a panel with its title; answers the title.</summary>
    public static Label Header(RectTransform panel, string title)
    {
        var bar = Widget(panel.Transform, "Header", Vector2.Zero).AlongTop(HeaderHeight);
        Fill(bar, HeaderColor);
        Fill(Widget(bar.Transform, "Line", Vector2.Zero).AlongBottom(4f), HeaderLine);
        var label = Text(Stretched(bar.Transform, "Title"), title, HeaderSize, HeaderText, Alignment.MiddleCenter);
        label.Bold = true;
        label.Wrap = false;
        return label;
    }

    /// <summary>A text in the rectangle.</summary>
    public static Label Text(RectTransform rect, string text, float size, Color color, Alignment alignment)
    {
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    public static Button PrimaryButton(Transform parent, string name, string text) =>
        MakeButton(parent, name, text, PrimaryButtonColor, PrimaryButtonEdge, LightText);

    public static Button SecondaryButton(Transform parent, string name, string text) =>
        MakeButton(parent, name, text, SecondaryButtonColor, SecondaryButtonEdge, TextColor);

    /// <summary>
    /// The red square with a cross in the upper-right corner of its parent; it closes the screen, popup or inner
    /// panel it lies in.
    /// </summary>
    public static Button CloseButton(Transform parent, float inset = SpacingMedium)
    {
        var rect = Widget(parent, "Close", new Vector2(CloseButtonSize)).Anchor(Vector2.One, new Vector2(-inset, -inset));
        var button = RaisedButton(rect, CloseButtonColor, CloseButtonEdge);
        var cross = Text(Stretched(rect.Transform, "Cross"), "\u2715", HeaderSize, LightText, Alignment.MiddleCenter);
        cross.Bold = true;
        rect.GameObject.AddComponent<UIButtonCloseScreen>();
        return button;
    }

    /// <summary>A small dark label box for a title over the world.</summary>
    public static Label Chip(Transform parent, string name, string text, Vector2 size)
    {
        var rect = Widget(parent, name, size);
        Fill(rect, ChipColor);
        var label = Text(Stretched(rect.Transform, "Text"), text, BodySize, LightText, Alignment.MiddleCenter);
        label.Bold = true;
        label.Wrap = false;
        return label;
    }

    private static Button MakeButton(Transform parent, string name, string text, Color face, Color edgeColor, Color textColor)
    {
        var rect = Widget(parent, name, new Vector2(ButtonWidth, ButtonHeight));
        var button = RaisedButton(rect, face, edgeColor);
        var label = Text(Stretched(rect.Transform, "Label"), text, ButtonSize, textColor, Alignment.MiddleCenter);
        label.Bold = true;
        label.Wrap = false;
        return button;
    }

    /// <summary>A flat face over a darker lower edge, so it reads as something to press; the face takes the presses.</summary>
    private static Button RaisedButton(RectTransform rect, Color face, Color edgeColor)
    {
        var edge = Stretched(rect.Transform, "Edge");
        edge.AnchoredPosition = new Vector2(0f, -EdgeDepth);
        Fill(edge, edgeColor);
        var image = Fill(Stretched(rect.Transform, "Face"), face, blocksPointer: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
