/*
 * Lays out the research tab in code and connects its buttons. ResearchTab builds the two side
 * lists, the middle column, the lock cover and the result popup, then attaches the tab component
 * with references to them and binds the clicks last, since the listeners need that component.
 * Children are added from back to front, so the order of the calls decides what covers what. The
 * card templates must be registered beforehand, because the tab, both sides and the popup fetch
 * them here. BlueprintGrid and PriceButton also serve the popup's layout, so a change to either
 * shows in both places.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Korvane.Core.UI.Widgets;
using Korvane.Progression.Guide;
using Skyraid.Platform;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Research;

/// <summary>
/// The layout of the research tab: a parent list down each side, the prices and the candidates between them, the
/// research buttons below, and the result popup over it all.
/// </summary>
public static class ResearchTemplates
{
    /// <summary>
    /// The middle column is inset by this width as well, so widening the lists narrows the space
    /// for candidates and buttons.
    /// </summary>
    public const float SideWidth = 240f;
    public const float SideHeader = 72f;

    /// <summary>The list shows three cards; the chosen one rests in the middle.</summary>
    public const float ListHeight = 3f * (96f + ListSpacing);

    /// <summary>
    /// Half of this is left above the first and below the third card: ListHeight is 3 * (96 + 12) =
    /// 324, while three cards with two gaps take 312.
    /// </summary>
    public const float ListSpacing = 12f;
    public const float CurrencyHeight = 40f;

    /// <summary>The research tab, filling <paramref name="parent"/>, with its result popup above it, both closed: the screen's tab opens it.</summary>
    public static UIHelicopterResearch ResearchTab(Transform parent)
    {
        var rect = UITheme.Stretched(parent, "Research");
        var root = rect.GameObject;
        // Switched off before the component is attached, so the tab does not become active during
        // the build.
        root.SetActive(false);
        UITheme.Fill(rect, UITheme.ScreenBackground);
        var sides = new[] { Side(root.Transform, "First parent", 0f), Side(root.Transform, "Second parent", 1f) };
        // Each side column starts SpacingMedium in from the edge and is SideWidth wide, so the
        // middle begins exactly where the columns end.
        var middle = UITheme.Stretched(root.Transform, "Middle").Inset(SideWidth + UITheme.SpacingMedium, SideWidth + UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.SpacingMedium);

        var bpCount = Currency(middle.Transform, "Tokens", "TOKENS", 0f);
        var hcCount = Currency(middle.Transform, "Gold", "GOLD", 0.5f);
        var grid = BlueprintGrid(UITheme.Stretched(middle.Transform, "Candidates").Inset(0f, 0f, CurrencyHeight + UITheme.SpacingMedium, 150f));
        var requirement = UITheme.Text(UITheme.Widget(middle.Transform, "Requirement", Vector2.Zero).AlongBottom(36f, 104f), string.Empty, UITheme.SmallSize, UITheme.GoldColor, Alignment.MiddleCenter);

        var buttons = UITheme.Widget(middle.Transform, "Research buttons", Vector2.Zero).AlongBottom(96f);
        // Side by side about the row's middle, so they keep apart in the narrow middle of a 4:3 window too.
        const float half = (UITheme.ButtonWidth + UITheme.SpacingMedium) * 0.5f;
        // The centres lie ButtonWidth + SpacingMedium apart, half of it to each side, which leaves
        // a gap of SpacingMedium between the buttons.
        var research = PriceButton(UITheme.PrimaryButton(buttons.Transform, "Research", "RESEARCH"), -half);
        FTUEButton.Mark(research.Button, FTUEButton.ButtonType.real_breed);
        var force = PriceButton(UITheme.PrimaryButton(buttons.Transform, "Force", "FORCE"), half);
        // A child of the force button, so it moves and hides with it.
        var amount = UITheme.Text(UITheme.Widget(force.Button.Transform, "Amount", new Vector2(48f, 26f)).Anchor(Vector2.One, new Vector2(-6f, -6f)), string.Empty, UITheme.SmallSize, UITheme.GoldColor, Alignment.MiddleCenter);
        amount.Bold = true;

        // Added to the root after the sides and the middle, so that it covers them and takes their
        // clicks while shown. The popup comes later still and lies above it.
        var locked = UITheme.Fill(UITheme.Stretched(root.Transform, "Locked"), UITheme.BackdropColor, blocksPointer: true);
        locked.GameObject.SetActive(false);

        var popup = ResearchPopupTemplate.Popup(root.Transform);
        var tab = (UIHelicopterResearch)root.AddComponent(new UIHelicopterResearch
        {
            sides = sides,
            bpCount = bpCount,
            hcCount = hcCount,
            blueprintPrefab = Templates.Get(ResearchCardTemplates.BlueprintCard),
            blueprintGrid = grid,
            bpCost = research.Price,
            hcCost = force.Price,
            forceProgressAmount = amount,
            levelRequirements = requirement,
            researchResultPopup = popup.Popup,
            researchButtons = buttons.GameObject,
            lockedScreen = locked.GameObject,
        });
        research.Button.OnClick.AddListener(tab.OnClickResearch);
        force.Button.OnClick.AddListener(tab.OnClickResearchForceProgress);
        // Researching again from the popup runs the same handler as the tab's own research button,
        // so both follow one path.
        popup.ResearchAgain.OnClick.AddListener(tab.OnClickResearch);
        return tab;
    }

    /// <summary>The grid the blueprint cards are laid out in, centred in <paramref name="area"/>, as many to a row as its width holds.</summary>
    public static Transform BlueprintGrid(RectTransform area)
    {
        var grid = area.GameObject.AddComponent<GridLayoutGroup>();
        // The layout group sizes its children by the cell, so it takes the card's own size to keep
        // the card's fixed margins in proportion.
        grid.CellSize = ResearchCardTemplates.BlueprintCardSize;
        grid.Spacing = new Vector2(UITheme.SpacingMedium);
        grid.ChildAlignment = Alignment.MiddleCenter;
        grid.Constraint = GridConstraint.Flexible;
        return area.Transform;
    }

    /// <summary>One parent's list along the left (<paramref name="edge"/> 0) or right (1) edge, under the chosen helicopter's name.</summary>
    private static UIHelicopterResearchSide Side(Transform parent, string name, float edge)
    {
        var column = UITheme.Widget(parent, name, new Vector2(SideWidth, 0f));
        // Both anchors share one x, which pins the column to its edge at a fixed width, while y
        // from 0 to 1 makes it follow the parent's height.
        column.AnchorMin = new Vector2(edge, 0f);
        column.AnchorMax = new Vector2(edge, 1f);
        // The pivot lies on the same edge, so the column extends inwards from there. Edge must be
        // exactly 0 or 1, as the sign of the offset below is chosen by comparing it with 0.
        column.Pivot = new Vector2(edge, 0.5f);
        column.SizeDelta = new Vector2(SideWidth, -2f * UITheme.SpacingMedium);
        column.AnchoredPosition = new Vector2(edge == 0f ? UITheme.SpacingMedium : -UITheme.SpacingMedium, 0f);
        UITheme.Fill(column, UITheme.ScreenBar);

        var header = UITheme.Widget(column.Transform, "Chosen", Vector2.Zero).AlongTop(SideHeader, UITheme.SpacingSmall, UITheme.SpacingSmall);
        var icon = UITheme.Fill(UITheme.Widget(header.Transform, "Icon", new Vector2(56f)).Anchor(new Vector2(0f, 0.5f), Vector2.Zero), UITheme.LightText);
        // Name and level share the header's height of 72: the name is inset from below by 36 and
        // the level from above by 36. The 64 on the left clears the icon of 56.
        var heliName = UITheme.Text(UITheme.Stretched(header.Transform, "Name").Inset(64f, 0f, 0f, SideHeader * 0.5f), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        heliName.Bold = true;
        heliName.Wrap = false;
        var level = UITheme.Text(UITheme.Stretched(header.Transform, "Level").Inset(64f, 0f, SideHeader * 0.5f, 0f), string.Empty, UITheme.SmallSize, UITheme.GoldColor, Alignment.MiddleLeft);

        // The list right under the header: three cards tall, the middle one marked, so the choice always shows.
        var viewport = UITheme.Widget(column.Transform, "List", new Vector2(SideWidth - (2f * UITheme.SpacingSmall), ListHeight)).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -(SideHeader + (2f * UITheme.SpacingSmall))));
        // Clips the cards to the window; without it a longer list would be drawn over the rest of
        // the column.
        viewport.GameObject.AddComponent<RectMask>();
        UITheme.Fill(viewport, UITheme.ScreenBackground, blocksPointer: true);
        // Added before the cards, so it lies behind them, and 12 larger than a card, so 6 units
        // show on each side of the one resting in the middle.
        var marker = UITheme.Widget(viewport.Transform, "Marker", ResearchCardTemplates.ParentCardSize + new Vector2(12f));
        marker.AnchorMin = new Vector2(0.5f, 1f);
        marker.AnchorMax = new Vector2(0.5f, 1f);
        // Half of 324 puts its centre 162 below the window's top, the middle of the second slot.
        marker.AnchoredPosition = new Vector2(0f, -ListHeight * 0.5f);
        UITheme.Fill(marker, UITheme.Accent);

        var content = UITheme.Widget(viewport.Transform, "Cards", Vector2.Zero);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        // With the pivot at the top, the content grows downwards as cards are added, and the first
        // card stays at the upper end.
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var column2 = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column2.Spacing = ListSpacing;
        column2.ChildAlignment = Alignment.UpperCenter;
        // The scroll range follows the number of cards: five of them ask for 5 * 96 + 4 * 12 = 528
        // units of height. Without the fitter the content would keep its height of 0.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        // The list snaps back onto its first or last card, so it may be flung past its ends.
        scroll.MovementType = ScrollMovement.Unrestricted;
        var drag = viewport.GameObject.AddComponent<UIDragDetect>();
        return (UIHelicopterResearchSide)column.GameObject.AddComponent(new UIHelicopterResearchSide
        {
            heliNameText = heliName,
            heliLevel = level,
            heliImage = icon,
            grid = content.Transform,
            prefab = Templates.Get(ResearchCardTemplates.ParentCard),
            selectedTarget = marker,
            scroller = scroll,
            dragDetect = drag,
        });
    }

    private static Label Currency(Transform middle, string name, string caption, float start)
    {
        var chip = UITheme.Widget(middle, name, Vector2.Zero).AlongTop(CurrencyHeight);
        chip.AnchorMin = new Vector2(start, 1f);
        chip.AnchorMax = new Vector2(start + 0.5f, 1f);
        // The chips take half the row each, and each gives up SpacingSmall at the inner end, so
        // the gap between them is twice that. The y offsets of -40 and 0 keep the height at
        // CurrencyHeight after the anchors were replaced.
        chip.OffsetMin = new Vector2(start == 0f ? 0f : UITheme.SpacingSmall, -CurrencyHeight);
        chip.OffsetMax = new Vector2(start == 0f ? -UITheme.SpacingSmall : 0f, 0f);
        UITheme.Fill(chip, UITheme.ChipColor);
        UITheme.Text(UITheme.Stretched(chip.Transform, "Caption").Inset(UITheme.SpacingSmall, 0f, 0f, 0f), caption, UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft).Bold = true;
        var count = UITheme.Text(UITheme.Stretched(chip.Transform, "Count").Inset(0f, UITheme.SpacingSmall, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleRight);
        count.Bold = true;
        return count;
    }

    /// <summary>A research button <paramref name="offset"/> right of its row's centre, its price in a line under its label.</summary>
    public static (Button Button, Label Price) PriceButton(Button button, float offset)
    {
        var rect = RectTransform.Of(button.GameObject);
        rect.Anchor(new Vector2(0.5f, 0.5f), new Vector2(offset, 0f));
        rect.SizeDelta = new Vector2(UITheme.ButtonWidth, 88f);
        // The button must have a child named "Label", or this throws. Lifting the label's lower
        // edge by 30 makes room for the price, which sits 6 up and is 28 tall.
        RectTransform.Of(rect.Transform.Find("Label")!.GameObject).Inset(0f, 0f, 0f, 30f);
        var price = UITheme.Text(UITheme.Widget(rect.Transform, "Price", Vector2.Zero).AlongBottom(28f, 6f), string.Empty, UITheme.SmallSize, Color.White, Alignment.MiddleCenter);
        price.Bold = true;
        return (button, price);
    }
}
