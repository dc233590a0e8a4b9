/*
 * Builds the card template from which the catalogue's grids make their cards. Register stores
 * Build under Name, and the screen's layout fetches it by that name, so registration has to come
 * first. Build only lays out the parts and hands them to the ManufacturingHeliButton, whose Setup
 * later fills in texts, colours and badge for a kind.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Progression.Guide;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Manufacturing;

/// <summary>
/// The catalogue's kind card: a dark face in a frame of the tier's colour, the rarity at the upper left and the
/// gold mark across from it, the picture, the name and the kind's text, and the status badge along the foot.
/// </summary>
public static class ManufacturingCardTemplate
{
    public const string Name = "ManufacturingHeliButton";

    /// <summary>
    /// Also the cell size of the catalogue's grids, so a change here alters how many columns fit.
    /// </summary>
    public static readonly Vector2 CardSize = new(190f, 214f);
    public const float IconSize = 84f;
    public const float BadgeHeight = 28f;
    public const float Frame = 3f;

    private static readonly Color BadgeColor = UITheme.PrimaryButtonColor;

    public static void Register() => Templates.Register(Name, Build);

    private static void Build(GameObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = CardSize;
        var card = root.AddComponent<ManufacturingHeliButton>();
        // Covers the whole card; only the rim left around the inset face shows, and Setup paints
        // it in the tier's colour.
        card.borderImage = UITheme.Fill(rect, UITheme.Accent, blocksPointer: true);
        UITheme.Fill(UITheme.Stretched(root.Transform, "Face").Inset(Frame, Frame, Frame, Frame), HeliSelectButtonTemplate.CardColor);
        // The card's OnCreate looks for this Button on its own object to receive taps.
        root.AddComponent<Button>().TargetGraphic = card.borderImage;
        FTUEButton.Mark(card, FTUEButton.ButtonType.helicopter_manufacturing);

        card.rarityText = Line(UITheme.Widget(root.Transform, "Rarity", Vector2.Zero).AlongTop(22f, 8f, 10f), 14f, UITheme.LightText, Alignment.MiddleLeft);
        card.rarityText.Bold = true;
        var gold = UITheme.CurrencyIcon(root.Transform, RewardType.HC, 24f).Anchor(Vector2.One, new Vector2(-8f, -8f));
        card.hcGO = gold.GameObject;

        card.heliImage = UITheme.Widget(root.Transform, "Icon", new Vector2(IconSize)).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -30f)).GameObject.AddComponent<Image>();
        card.heliImage.RaycastTarget = false;
        card.heliNameText = Line(UITheme.Widget(root.Transform, "Name", Vector2.Zero).AlongTop(24f, 118f, 8f), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        card.heliNameText.Bold = true;
        // Starts where the name ends (118 + 24 = 142) and ends at 182, just above the badge's top
        // at 214 - 3 - 28 = 183.
        card.heliDescriptionText = UITheme.Text(UITheme.Widget(root.Transform, "Description", Vector2.Zero).AlongTop(40f, 142f, 10f), string.Empty, 13f, UITheme.SecondaryButtonEdge, Alignment.UpperCenter);

        var badge = UITheme.Widget(root.Transform, "Badge", Vector2.Zero).AlongBottom(BadgeHeight, Frame);
        // Keeps the badge inside the frame, so the tier's colour stays visible at both sides.
        badge.OffsetMin = new Vector2(Frame, badge.OffsetMin.Y);
        badge.OffsetMax = new Vector2(-Frame, badge.OffsetMax.Y);
        UITheme.Fill(badge, BadgeColor);
        card.readyToText = Line(UITheme.Stretched(badge.Transform, "Text"), 16f, UITheme.LightText, Alignment.MiddleCenter);
        card.readyToText.Bold = true;
        card.readyToBreed = badge.GameObject;
        // Hidden until Setup finds a status to show.
        badge.GameObject.SetActive(false);
    }

    private static Label Line(RectTransform rect, float size, Color color, Alignment alignment)
    {
        var label = UITheme.Text(rect, string.Empty, size, color, alignment);
        label.Wrap = false;
        return label;
    }
}
