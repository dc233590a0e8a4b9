using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Panels;

/// <summary>
/// Places the raid inspector's stat sheet and its side (the fuel lines and the model) by the panel's width. A wide
/// panel has the side as a column right of the sheet, the fuel lines over the model. A narrow one (a small or
/// square window) cannot hold the sheet's two columns beside the side, so the sheet takes the whole width at the
/// top and the side a row under it, the fuel lines left of the model.
/// </summary>
public sealed class InspectorLayout : Component
{
    /// <summary>The fuel lines' width, and the side column's in a wide panel.</summary>
    public const float SideWidth = 240f;

    public const float FuelLinesHeight = (HelicopterPanelTemplates.FuelHeight * 2f) + UITheme.SpacingSmall;

    /// <summary>The equipment's strip along the bottom, the height its cards need.</summary>
    public const float EquipmentHeight = 176f;

    /// <summary>The sheet's share for the header and the abilities: narrower than the hangar's wide sheet, so the longest names and classes fit.</summary>
    public const float SheetLeftShare = 0.6f;

    /// <summary>The sheet's height under a narrow panel's top: the header and the ability row with the sheet's margins.</summary>
    public const float SheetHeight = HelicopterPanelTemplates.HeaderHeight + HelicopterPanelTemplates.AbilitiesHeight + (2f * UITheme.SpacingSmall);

    /// <summary>The narrowest sheet whose header, abilities and stats stand side by side without touching.</summary>
    public const float SheetMinWidth = 500f;

    /// <summary>The narrowest panel that keeps the side beside the sheet.</summary>
    public const float WideWidth = SheetMinWidth + UITheme.SpacingSmall + SideWidth;

    public RectTransform? sheet;
    public RectTransform? side;
    public RectTransform? preview;

    /// <summary>Whether the side stands beside the sheet as last placed; none before the first placing.</summary>
    private bool? wide;

    // Placed as the panel shows, before the model's picture takes its size at the end of the frame.
    public override void OnActivate() => Arrange();

    public override void Tick() => Arrange();

    private void Arrange()
    {
        var now = RectTransform.Of(GameObject).Rect.Width >= WideWidth;
        if (now == wide || sheet is null || side is null || preview is null)
        {
            return;
        }

        wide = now;
        const float gap = UITheme.SpacingSmall;
        if (now)
        {
            Place(sheet, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-(SideWidth + gap), 0f));
            Place(side, Vector2.UnitX, Vector2.One, new Vector2(-SideWidth, 0f), Vector2.Zero);
            Place(preview, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -(FuelLinesHeight + gap)));
            return;
        }

        Place(sheet, Vector2.UnitY, Vector2.One, new Vector2(0f, -SheetHeight), Vector2.Zero);
        Place(side, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -(SheetHeight + gap)));
        Place(preview, Vector2.Zero, Vector2.One, new Vector2(SideWidth + gap, 0f), Vector2.Zero);
    }

    private static void Place(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
    }
}
