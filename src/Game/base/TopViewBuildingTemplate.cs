/*
 * Registers a builder under a fixed name and, when the template is built, fills the given root
 * with the label's graphics, texts and behaviour. The graphics come first because the label
 * component and the button are then handed references to them. Both texts start empty, and the
 * label component receives them to fill in.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The layout of one label of the tactical top view: the building's map symbol with its level in a badge, the
/// whole of it a button, and the tooltip bubble above it.
/// </summary>
public static class TopViewBuildingTemplate
{
    /// <summary>
    /// The key the template is registered under; code that asks for the label must use the same
    /// string, after Register has run.
    /// </summary>
    public const string Name = "UITopViewBuilding";

    public static readonly Vector2 LabelSize = new(44f, 44f);
    public static readonly Vector2 BadgeSize = new(28f, 22f);
    public static readonly Vector2 TooltipSize = new(220f, 72f);

    public static void Register() => Templates.Register(Name, Build);

    private static void Build(GameObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = LabelSize;
        // The frame covers the whole label and catches the pointer, which lets it serve as the
        // button's target graphic below.
        var frame = UITheme.Fill(rect, UITheme.ChipColor, blocksPointer: true);
        var symbol = UITheme.Fill(UITheme.Stretched(root.Transform, "Symbol").Inset(5f, 5f, 5f, 5f), Color.White);

        // Anchored to the lower right corner and shifted 8 units outwards on both axes, so the
        // badge overhangs the symbol.
        var badge = UITheme.Widget(root.Transform, "Level", BadgeSize).Anchor(new Vector2(1f, 0f), new Vector2(8f, -8f));
        UITheme.Fill(badge, UITheme.Accent);
        var level = UITheme.Text(UITheme.Stretched(badge.Transform, "Number"), string.Empty, UITheme.SmallSize, UITheme.HeaderText, Alignment.MiddleCenter);
        level.Bold = true;
        level.Wrap = false;

        var tooltip = UITheme.Widget(root.Transform, "Tooltip", TooltipSize).Anchor(new Vector2(0.5f, 1f), Vector2.Zero);
        // With the pivot on its bottom edge the bubble extends upwards from the label's top, and
        // the position set next is the gap between them.
        tooltip.Pivot = new Vector2(0.5f, 0f);
        tooltip.AnchoredPosition = new Vector2(0f, UITheme.SpacingSmall);
        UITheme.Fill(tooltip, UITheme.PanelColor);
        var tooltipText = UITheme.Text(
            UITheme.Stretched(tooltip.Transform, "Text").Inset(UITheme.SpacingSmall, UITheme.SpacingSmall, 0f, 0f),
            string.Empty,
            UITheme.SmallSize,
            UITheme.TextColor,
            Alignment.MiddleCenter);

        var button = root.AddComponent<Button>();
        button.TargetGraphic = frame;
        // The references are set before the component is attached, so it already has them when it
        // joins the object.
        var label = (UITopViewBuilding)root.AddComponent(new UITopViewBuilding
        {
            levelText = level,
            image = symbol,
            tooltipGO = tooltip.GameObject,
            tooltipText = tooltipText,
        });
        button.OnClick.AddListener(label.OnToggleTooltip);
    }
}
