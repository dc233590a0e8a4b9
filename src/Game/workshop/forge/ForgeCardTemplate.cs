/*
 * Builds the template of a forge card and gives its parts to a UIForgeObject. Register stores the
 * builder under Name, and Build places everything by fixed offsets within CardSize, so heights and
 * offsets have to be changed together. Texts are left empty, and both the locked band and the two
 * cost icons are left in place for the card's later setup to fill or switch.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Workshop.Abilities;
using Korvane.Workshop.SpeedUp;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>
/// A forge card: the kind's mark and the info button at the top, the picture on its coloured ground, the name and
/// the owned count, and the forge or buy button along the foot with the time or the gold price. A locked card
/// wears a band with its forge level across the picture; its buttons still answer.
/// </summary>
public static class ForgeCardTemplate
{
    public const string Name = "Forge." + nameof(UIForgeObject);

    /// <summary>
    /// The height holds the whole stack: picture 32 to 124 from the top, title 142 to 168, owned
    /// count 168 to 190, then the button along the foot.
    /// </summary>
    public static readonly Vector2 CardSize = new(200f, 262f);
    public const float IconSide = 92f;
    public const float InfoSide = 36f;

    /// <summary>
    /// An alpha of 210 out of 255 lets the picture show faintly through the band.
    /// </summary>
    private static readonly Color BandColor = Color.FromBytes(10, 16, 24, 210);

    public static void Register() => Templates.Register(Name, Build);

    private static void Build(GameObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = CardSize;
        UITheme.Fill(rect, UITheme.ScreenBar, blocksPointer: true);
        UITheme.Fill(UITheme.Widget(root.Transform, "Line", Vector2.Zero).AlongTop(3f), UITheme.Accent);
        // Made on its own and attached to the root as the last step, once its references are set.
        var card = new UIForgeObject();

        // The extra 3 clears the accent line along the card's top edge.
        var category = UITheme.Fill(UITheme.Widget(root.Transform, "Category", new Vector2(20f)).Anchor(new Vector2(0f, 1f), new Vector2(UITheme.SpacingSmall, -UITheme.SpacingSmall - 3f)), UITheme.Accent);
        category.RaycastTarget = false;
        card.forgeCategoryIcon = category;

        var info = UITheme.Widget(root.Transform, "Info", new Vector2(InfoSide)).Anchor(Vector2.One, new Vector2(-4f, -7f));
        var infoFace = UITheme.Fill(info, UITheme.SecondaryButtonColor, blocksPointer: true);
        card.infoButton = info.GameObject.AddComponent<Button>();
        card.infoButton.TargetGraphic = infoFace;
        UITheme.Text(UITheme.Stretched(info.Transform, "Letter"), "i", UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter).Bold = true;

        // Centred, the picture spans 54 to 146 across the card and the info button 160 to 196, so
        // they stay clear of each other although their heights overlap.
        var frame = UITheme.Widget(root.Transform, "Picture", new Vector2(IconSide)).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -32f));
        (card.passiveBg, card.forgeObjectIcon, card.glyphText) = AbilityWidgetTemplates.Icon(frame, IconSide);
        card.forgeObjectIcon.RaycastTarget = false;
        card.passiveBg.RaycastTarget = false;

        card.forgeObjectTitle = Line(UITheme.Widget(root.Transform, "Title", Vector2.Zero).AlongTop(26f, 142f, 6f), UITheme.SmallSize, UITheme.LightText);
        card.forgeObjectTitle.Bold = true;
        card.ownedText = Line(UITheme.Widget(root.Transform, "Owned", Vector2.Zero).AlongTop(22f, 168f, 6f), 16f, UITheme.SecondaryButtonEdge);

        var buy = UITheme.PrimaryButton(root.Transform, "Forge", string.Empty);
        // A negative width on a stretched rectangle trims it, here by one small spacing at each
        // side. SizeDelta sets both axes, so the height of 48 has to be repeated.
        RectTransform.Of(buy.GameObject).AlongBottom(48f, UITheme.SpacingSmall + UITheme.EdgeDepth).SizeDelta = new Vector2(-2f * UITheme.SpacingSmall, 48f);
        card.forgeButton = buy;
        card.buyText = UITheme.Text(UITheme.Stretched(buy.Transform, "Word").Inset(UITheme.SpacingSmall, 0f, 0f, 0f), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        card.buyText.Bold = true;
        card.buyText.Wrap = false;
        // The clock and the gold icon below share one spot left of the cost, so a card should show
        // only one of them at a time.
        card.timerIcon = SpeedUpTemplates.ClockIcon(buy.Transform);
        card.timerIcon.RectTransform.Anchor(new Vector2(1f, 0.5f), new Vector2(-72f, 0f));
        card.goldIcon = UITheme.CurrencyIcon(buy.Transform, RewardType.HC, 30f).Anchor(new Vector2(1f, 0.5f), new Vector2(-72f, 0f)).GameObject;
        card.costText = UITheme.Text(UITheme.Stretched(buy.Transform, "Cost").Inset(0f, UITheme.SpacingSmall, 0f, 0f), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleRight);
        card.costText.Bold = true;
        card.costText.Wrap = false;

        // Covers 56 to 108, inside the picture's height, and so leaves the info button above and
        // the forge button below uncovered.
        var band = UITheme.Widget(root.Transform, "Locked", Vector2.Zero).AlongTop(52f, 56f);
        UITheme.Fill(band, BandColor);
        card.lockedText = UITheme.Text(UITheme.Stretched(band.Transform, "Text").Inset(4f, 4f, 0f, 0f), string.Empty, 16f, UITheme.GoldColor, Alignment.MiddleCenter);
        card.lockedText.Bold = true;
        // Holds the whole band, so ground and text can be shown or hidden in one step.
        card.lockedObject = band.GameObject;
        root.AddComponent(card);
    }

    /// <summary>
    /// A centred label kept to one line, since the title and the owned count have fixed heights
    /// with no room for a second.
    /// </summary>
    private static Label Line(RectTransform rect, float size, Color color)
    {
        var label = UITheme.Text(rect, string.Empty, size, color, Alignment.MiddleCenter);
        label.Wrap = false;
        return label;
    }
}
