using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base.Hud;

/// <summary>
/// The bottom bar's look: two panels in the lower-left corner, clear of the attack button in the other corner,
/// the attack power and the squad's ready count, each a caption over its number.
/// </summary>
public static class BottomBarTemplate
{
    public static readonly Vector2 PanelSize = new(176f, 64f);

    /// <summary>Raised off the window's edge as the attack button is, so the two rows line up.</summary>
    public const float Lift = UITheme.SpacingLarge + UITheme.EdgeDepth;

    public static UIBottomBar Build(Transform parent)
    {
        var width = (2f * PanelSize.X) + UITheme.SpacingSmall;
        var rect = UITheme.Widget(parent, "Bottom bar", new Vector2(width, PanelSize.Y)).Anchor(Vector2.Zero, new Vector2(UITheme.SpacingMedium, Lift));
        var (_, attackCaption, attack) = Panel(rect.Transform, "Attack power", "ATTACK POWER", 0f);
        var (_, squadCaption, squad) = Panel(rect.Transform, "Squad", "READY", PanelSize.X + UITheme.SpacingSmall);
        attackCaption.Color = UITheme.Accent;
        return (UIBottomBar)rect.GameObject.AddComponent(new UIBottomBar
        {
            attackPowerText = attack,
            heliSlotsText = squad,
            colored = [squadCaption, squad],
            defaultColor = UITheme.LightText,
            emptyColor = UITheme.CloseButtonColor,
        });
    }

    private static (RectTransform Panel, Label Caption, Label Number) Panel(Transform bar, string name, string caption, float x)
    {
        var panel = UITheme.Widget(bar, name, PanelSize).Anchor(Vector2.Zero, new Vector2(x, 0f));
        UITheme.Fill(panel, UITheme.ChipColor);
        var top = TopBarTemplate.Bold(UITheme.Text(
            UITheme.Stretched(panel.Transform, "Caption").Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, 6f, PanelSize.Y * 0.6f),
            caption,
            14f,
            UITheme.LightText,
            Alignment.MiddleLeft));
        var number = TopBarTemplate.Bold(UITheme.Text(
            UITheme.Stretched(panel.Transform, "Number").Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, PanelSize.Y * 0.38f, 6f),
            string.Empty,
            UITheme.BodySize,
            UITheme.LightText,
            Alignment.MiddleLeft));
        return (panel, top, number);
    }
}
