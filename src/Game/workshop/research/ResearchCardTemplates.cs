/*
 * Builds the two card layouts that research uses and registers them as templates. Register stores
 * each builder under its key, and the tab's layout and the result popup's layout ask for the cards
 * by those keys while they are being built, so Register has to run before either of them. A
 * builder sizes the root it is given, adds the graphics from back to front, and last attaches the
 * card's component with its fields already pointing at those graphics.
 */
using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI.Theme;
using Skyraid.Platform;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Research;

/// <summary>The cards of research: a parent card of the lists, and the blueprint card of the candidates and results.</summary>
public static class ResearchCardTemplates
{
    public const string ParentCard = nameof(UIHelicopterResearchButton);
    public const string BlueprintCard = nameof(UIHelicopterBlueprint);

    /// <summary>
    /// The height of 96 is written out again in ResearchTemplates.ListHeight, so change both
    /// together or the list no longer shows three whole cards.
    /// </summary>
    public static readonly Vector2 ParentCardSize = new(110f, 96f);
    public static readonly Vector2 BlueprintCardSize = new(150f, 168f);
    /// <summary>The longest kind's name fits the card's band in this size.</summary>
    public const float NameSize = 16f;

    public static readonly Color CardColor = Utils.HexToColor("283446");
    public static readonly Color ResearchableColor = Utils.HexToColor("2FA862");

    public static void Register()
    {
        Templates.Register(ParentCard, BuildParentCard);
        Templates.Register(BlueprintCard, BuildBlueprintCard);
    }

    private static void BuildParentCard(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = ParentCardSize;
        // Added before the face, which covers all but a rim of 4 units. Switching the marker on
        // therefore shows as a border around a face of 102 by 88.
        var marker = UITheme.Fill(UITheme.Stretched(root.Transform, "Selected"), UITheme.LightText);
        marker.GameObject.SetActive(false);
        var face = UITheme.Fill(UITheme.Stretched(root.Transform, "Face").Inset(4f, 4f, 4f, 4f), CardColor, blocksPointer: true);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var icon = UITheme.Fill(UITheme.Widget(root.Transform, "Icon", new Vector2(64f)).Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero), UITheme.LightText);
        var researchable = UITheme.Fill(UITheme.Widget(root.Transform, "Researchable", new Vector2(18f)).Anchor(Vector2.One, new Vector2(-8f, -8f)), ResearchableColor);
        root.AddComponent(new UIHelicopterResearchButton
        {
            heliImage = icon,
            researchable = researchable.GameObject,
            selected = marker.GameObject,
            button = button,
        });
    }

    private static void BuildBlueprintCard(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = BlueprintCardSize;
        var frame = UITheme.Fill(UITheme.Stretched(root.Transform, "Frame"), UITheme.LightText);
        UITheme.Fill(UITheme.Stretched(root.Transform, "Face").Inset(4f, 4f, 4f, 4f), CardColor);
        var band = UITheme.Fill(UITheme.Widget(root.Transform, "Band", Vector2.Zero).AlongTop(36f, 4f, 4f), UITheme.LightText);
        var name = UITheme.Text(UITheme.Stretched(band.RectTransform.Transform, "Name").Inset(4f, 4f, 0f, 0f), string.Empty, NameSize, UITheme.HeaderText, Alignment.MiddleCenter);
        name.Bold = true;
        name.Wrap = false;
        var obtainedText = UITheme.Chip(root.Transform, "Obtained", "OBTAINED", new Vector2(96f, 30f));
        obtainedText.FontSize = UITheme.SmallSize;
        // Chip hands back the label, so the mark is its parent; toggling the label alone would
        // leave an empty chip on the card.
        var obtained = obtainedText.Transform.Parent!.GameObject;
        RectTransform.Of(obtained).Anchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 6f));
        var bar = UITheme.Widget(root.Transform, "Stack", Vector2.Zero).AlongBottom(28f, 10f);
        // The bar stretches with the card, so the width is relative: 20 less than 150 leaves 130.
        bar.SizeDelta = new Vector2(-20f, 28f);
        UITheme.Fill(bar, UITheme.ScreenBackground);
        var fill = UITheme.Fill(UITheme.Stretched(bar.Transform, "Fill"), UITheme.Accent);
        // The card's Setup drives FillAmount, which needs a filled image: 3 blueprints of 4 give
        // 0.75, three quarters of the bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var progress = UITheme.Text(UITheme.Stretched(bar.Transform, "Count"), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        progress.Bold = true;
        // The face is left out of toPaint, so SetColor tints the frame and band while the face
        // keeps CardColor.
        root.AddComponent(new UIHelicopterBlueprint
        {
            heliNameText = name,
            toPaint = [frame, band],
            obtained = obtained,
            fill = fill,
            currentProgress = progress,
        });
    }
}
