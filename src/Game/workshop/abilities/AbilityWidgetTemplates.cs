using System.Numerics;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Abilities;

/// <summary>
/// The ability icon (<see cref="UIAbilityItem"/>, handed out by the prefab manager) and the ability picker's row
/// (<see cref="UIHeliSpell"/>), registered under their template names.
/// </summary>
public static class AbilityWidgetTemplates
{
    /// <summary>The ability picker's row.</summary>
    public const string SpellRow = "UIHeliSpell";

    public static readonly Vector2 ItemSize = new(96f, 124f);
    public static readonly Vector2 RowSize = new(380f, 84f);
    public static readonly Vector2 TooltipSize = new(280f, 120f);

    /// <summary>The frame a resistance's icon sits in, so a white passive icon still reads as something.</summary>
    private static readonly Color ResistFrame = Utils.HexToColor("8C6A3C");
    private static readonly Color GlyphColor = Utils.HexToColor("1B2733");
    private static readonly Color LockShade = new(0.05f, 0.08f, 0.12f, 0.86f);
    private static readonly Color RowColor = Utils.HexToColor("E6EBF0");

    private const float IconSide = 84f;
    private const float RowIconSide = 68f;

    public static void Register()
    {
        Templates.Register(PrefabTemplates.UIAbilityItem, Item);
        Templates.Register(SpellRow, Row);
    }

    private static void Item(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = ItemSize;
        var item = root.AddComponent<UIAbilityItem>();
        var frame = UITheme.Widget(root.Transform, "Icon frame", new Vector2(IconSide)).Anchor(new Vector2(0.5f, 1f), Vector2.Zero);
        (item.iconBg, item.icon, item.glyphText) = Icon(frame, IconSide);
        item.button = root.AddComponent<Button>();
        item.button.TargetGraphic = item.icon;

        var locked = UITheme.Stretched(frame.Transform, "Locked");
        UITheme.Fill(locked, LockShade);
        var lockCaption = UITheme.Text(UITheme.Widget(locked.Transform, "Caption", Vector2.Zero).AlongTop(24f, 10f), "LEVEL", UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        lockCaption.Bold = true;
        item.unlockLevelText = UITheme.Text(UITheme.Widget(locked.Transform, "Level", Vector2.Zero).AlongBottom(44f, 8f), string.Empty, UITheme.TitleSize, UITheme.LightText, Alignment.MiddleCenter);
        item.unlockLevelText.Bold = true;
        item.lockedObject = locked.GameObject;

        item.abilityNameText = UITheme.Text(UITheme.Widget(root.Transform, "Name", Vector2.Zero).AlongBottom(38f), string.Empty, 15f, UITheme.LightText, Alignment.UpperCenter);
        item.abilityNameText.Bold = true;

        // Drawn on a layer of its own, so the items laid out after this one do not cover it.
        var tooltip = UITheme.Widget(root.Transform, "Tooltip", TooltipSize).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, TooltipSize.Y + UITheme.SpacingSmall));
        tooltip.GameObject.AddComponent<Canvas>();
        UITheme.Fill(tooltip, UITheme.ChipColor);
        item.tooltipText = UITheme.Text(UITheme.Stretched(tooltip.Transform, "Text").Inset(12f, 12f, 10f, 10f), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        item.tooltipGO = tooltip.GameObject;
        item.tooltipGO.SetActive(false);
    }

    private static void Row(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = RowSize;
        var spell = root.AddComponent<UIHeliSpell>();
        var face = UITheme.Fill(UITheme.Stretched(root.Transform, "Face"), RowColor, blocksPointer: true);
        spell.button = root.AddComponent<Button>();
        spell.button.TargetGraphic = face;

        var frame = UITheme.Widget(root.Transform, "Icon frame", new Vector2(RowIconSide)).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall, 0f));
        (spell.iconBg, spell.boostIcon, spell.glyphText) = Icon(frame, RowIconSide);

        var textLeft = RowIconSide + (2f * UITheme.SpacingSmall) + UITheme.SpacingSmall;
        spell.boostNameText = UITheme.Text(UITheme.Stretched(root.Transform, "Name").Inset(textLeft, 110f, 8f, 8f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        spell.boostNameText.Bold = true;
        spell.ownedText = UITheme.Text(UITheme.Widget(root.Transform, "Owned", new Vector2(100f, 40f)).Anchor(new Vector2(1f, 0.5f), new Vector2(-UITheme.SpacingMedium, 0f)), string.Empty, UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleRight);
        spell.ownedText.Wrap = false;
    }

    /// <summary>
    /// The resistance frame filling <paramref name="frame"/>, the icon inside it and the glyph on the icon, for
    /// <see cref="AbilityIcon.Show"/>. A dark edge stays round the icon without the frame, so a white icon reads on a light panel.
    /// </summary>
    public static (Image Background, Image Icon, Label Glyph) Icon(RectTransform frame, float side)
    {
        UITheme.Fill(frame, UITheme.ScreenBar);
        var background = UITheme.Fill(UITheme.Stretched(frame.Transform, "Resist frame"), ResistFrame);
        var inset = side * 0.08f;
        var icon = UITheme.Fill(UITheme.Stretched(frame.Transform, "Icon").Inset(inset, inset, inset, inset), Color.White, blocksPointer: true);
        var glyph = UITheme.Text(UITheme.Stretched(icon.RectTransform.Transform, "Glyph"), string.Empty, side * 0.4f, GlyphColor, Alignment.MiddleCenter);
        glyph.Bold = true;
        glyph.Wrap = false;
        return (background, icon, glyph);
    }
}
