using System.Numerics;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Progression.Guide;
using Korvane.Workshop.Panels;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Manufacturing;

/// <summary>
/// The catalogue's info panel: over a dim layer, a frame with the kind's stat sheet at the top, under it its owned
/// state, rarity and tier, its weapon and class with their texts, the requirement box while there is a line, and
/// the button of the kind's offer along the foot, with the gold bars or tokens owned beside the buy and the
/// tutorial's research. The frame is centred, so it grows by the box up and down alike.
/// </summary>
public static class HeliInfoResearchPanelTemplate
{
    public const float FrameWidth = 880f;
    public const float SheetHeight = 208f;

    /// <summary>The frame's height with and without the requirement box.</summary>
    public static readonly Vector2 Heights = new(580f, 500f);

    public const float RequirementsHeight = 64f;
    public const float OwnedWidth = 200f;

    private const float Pad = UITheme.SpacingMedium;

    /// <summary>How far the close button reaches into the frame from its right edge.</summary>
    private const float CloseOverlap = UITheme.CloseButtonSize * 0.6f;

    public static UIHeliInfoResearchPanel Build(Transform parent)
    {
        var panel = HelicopterPanelTemplates.InfoPanel<UIHeliInfoResearchPanel>(parent, "Helicopter info");
        var root = panel.GameObject;

        // The sheet's own background becomes the dim layer, and its body moves into the frame.
        var dim = root.GetComponent<Image>()!;
        dim.Color = UITheme.BackdropColor;
        dim.RaycastTarget = true;
        var frame = UITheme.Widget(root.Transform, "Frame", new Vector2(FrameWidth, Heights.Y)).Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero);
        UITheme.Fill(frame, UITheme.ScreenBar, blocksPointer: true);
        var sheet = root.Transform.Find("Body")!;
        sheet.SetParent(frame.Transform, false);
        var sheetRect = RectTransform.Of(sheet.GameObject).AlongTop(SheetHeight, Pad, Pad);

        // The close button sits over the frame's corner; the stats' values end short of it.
        sheetRect.OffsetMax = new Vector2(-(Pad + CloseOverlap), sheetRect.OffsetMax.Y);
        panel.popupRect = frame;
        panel.withAndWithoutRequirementsHeight = Heights;
        UITheme.CloseButton(frame.Transform, CloseOverlap - UITheme.CloseButtonSize);

        FillLines(panel, frame);
        FillRequirements(panel, frame);
        FillButtons(panel, frame);
        root.SetActive(false);
        return panel;
    }

    /// <summary>Under the sheet: owned state, rarity and tier on one line, then the weapon and the class with their texts.</summary>
    private static void FillLines(UIHeliInfoResearchPanel panel, RectTransform frame)
    {
        var top = SheetHeight + Pad + UITheme.SpacingSmall;
        UITheme.Fill(UITheme.Widget(frame.Transform, "Divider", Vector2.Zero).AlongTop(2f, top, Pad), UITheme.ScreenBackground);
        var states = UITheme.Widget(frame.Transform, "States", Vector2.Zero).AlongTop(32f, top + 10f, Pad);
        panel.ownedText = Line(Column(states, "Owned", 0f, 1f / 3f), UITheme.SmallSize, UITheme.GoldColor, Alignment.MiddleLeft);
        panel.rarityText = Line(Column(states, "Rarity", 1f / 3f, 2f / 3f), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        var tier = Column(states, "Tier", 2f / 3f, 1f);
        panel.tierIcon = UITheme.Widget(tier.Transform, "Blueprint", new Vector2(28f)).Anchor(new Vector2(1f, 0.5f), Vector2.Zero).GameObject.AddComponent<Image>();
        panel.tierIcon.RaycastTarget = false;
        panel.tierText = Line(UITheme.Stretched(tier.Transform, "Text").Inset(0f, 36f, 0f, 0f), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleRight);

        var words = top + 50f;
        panel.weaponText = Line(UITheme.Widget(frame.Transform, "Weapon", Vector2.Zero).AlongTop(26f, words, Pad), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        panel.weaponDescription = Paragraph(UITheme.Widget(frame.Transform, "Weapon text", Vector2.Zero).AlongTop(42f, words + 26f, Pad));
        panel.classDescription = Paragraph(UITheme.Widget(frame.Transform, "Class text", Vector2.Zero).AlongTop(42f, words + 74f, Pad));
    }

    /// <summary>The requirement box, just above the buttons.</summary>
    private static void FillRequirements(UIHeliInfoResearchPanel panel, RectTransform frame)
    {
        var box = UITheme.Widget(frame.Transform, "Requirements", Vector2.Zero).AlongBottom(RequirementsHeight, Pad + UITheme.EdgeDepth + UITheme.ButtonHeight + UITheme.SpacingMedium);
        box.OffsetMin = new Vector2(Pad, box.OffsetMin.Y);
        box.OffsetMax = new Vector2(-Pad, box.OffsetMax.Y);
        UITheme.Fill(box, UITheme.ChipColor);
        panel.requirementsText = UITheme.Text(UITheme.Stretched(box.Transform, "Line").Inset(UITheme.SpacingSmall, UITheme.SpacingSmall, 2f, 2f), string.Empty, 16f, UITheme.LightText, Alignment.MiddleCenter);
        panel.requirementsGO = box.GameObject;
        box.GameObject.SetActive(false);
    }

    /// <summary>The three buttons share the foot's centre; one of them shows at a time.</summary>
    private static void FillButtons(UIHeliInfoResearchPanel panel, RectTransform frame)
    {
        var research = Button(frame, "Research", "OKAY");
        panel.researchButton = research.GameObject;
        panel.researchButtonText = research.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Label>();
        research.OnClick.AddListener(panel.OnClickResearch);

        var buy = Button(frame, "Buy", "BUY");
        RectTransform.Of(buy.Transform.Find("Label")!.GameObject).Inset(0f, UITheme.ButtonWidth * 0.45f, 0f, 0f);
        UITheme.CurrencyIcon(buy.Transform, RewardType.HC, 28f).Anchor(new Vector2(0.55f, 0.5f), Vector2.Zero);
        panel.buyCostText = Line(UITheme.Stretched(buy.Transform, "Price").Inset(UITheme.ButtonWidth * 0.62f, UITheme.SpacingSmall, 0f, 0f), UITheme.ButtonSize, UITheme.LightText, Alignment.MiddleLeft);
        panel.availableText = Owned(buy.Transform, RewardType.HC);
        panel.buyButton = buy.GameObject;
        buy.OnClick.AddListener(panel.OnClickBuy);

        var fake = Button(frame, "Tutorial research", "RESEARCH");
        panel.availableBPText = Owned(fake.Transform, RewardType.BP);
        panel.fakeBreedButton = fake.GameObject;
        fake.OnClick.AddListener(panel.OnClickFakeBreed);
        FTUEButton.Mark(fake, FTUEButton.ButtonType.fake_breed);
        fake.GameObject.SetActive(false);
    }

    private static Button Button(RectTransform frame, string name, string text)
    {
        var button = UITheme.PrimaryButton(frame.Transform, name, text);
        RectTransform.Of(button.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, Pad + UITheme.EdgeDepth));
        return button;
    }

    /// <summary>What the player owns of the currency, left of the button it belongs to, shown and hidden with it.</summary>
    private static Label Owned(Transform button, string currency)
    {
        var chip = UITheme.Widget(button, "Owned " + currency, new Vector2(OwnedWidth, 44f)).Anchor(new Vector2(0f, 0.5f), new Vector2(-UITheme.SpacingMedium, 0f));
        chip.Pivot = new Vector2(1f, 0.5f);
        UITheme.Fill(chip, UITheme.ChipColor);
        Line(UITheme.Stretched(chip.Transform, "Caption").Inset(UITheme.SpacingSmall, 0f, 0f, 0f), 14f, UITheme.SecondaryButtonEdge, Alignment.MiddleLeft).Text = "YOU HAVE";
        UITheme.CurrencyIcon(chip.Transform, currency, 26f).Anchor(new Vector2(1f, 0.5f), new Vector2(-UITheme.SpacingSmall, 0f));
        return Line(UITheme.Stretched(chip.Transform, "Amount").Inset(0f, 42f, 0f, 0f), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleRight);
    }

    private static RectTransform Column(RectTransform row, string name, float start, float end)
    {
        var column = UITheme.Stretched(row.Transform, name);
        column.AnchorMin = new Vector2(start, 0f);
        column.AnchorMax = new Vector2(end, 1f);
        return column;
    }

    private static Label Paragraph(RectTransform rect) => UITheme.Text(rect, string.Empty, 16f, UITheme.SecondaryButtonEdge, Alignment.UpperLeft);

    private static Label Line(RectTransform rect, float size, Color color, Alignment alignment)
    {
        var label = UITheme.Text(rect, string.Empty, size, color, alignment);
        label.Bold = true;
        label.Wrap = false;
        return label;
    }
}
