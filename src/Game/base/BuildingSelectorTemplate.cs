/*
 * Builds the building catalogue's screen and the template for its entries entirely in code.
 * Register hands two callbacks to the template registries: BuildEntry makes one entry card, and
 * Fill lays out the screen in the frame it is given. Fill creates the band, its tabs and the empty
 * entry row, then stores the tabs, the row and the entry template on the screen object, which
 * therefore holds all it needs to fill the row. The constants tie the two layouts together, so a
 * change to one size has to be checked against the others.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using static Korvane.Base.UIBuildingCategoryButton;

namespace Korvane.Base;

/// <summary>
/// The layout of the building catalogue: a band along the bottom of the base with the three tabs and the close
/// button on top and the entries in one row below, so the chosen slot stays in sight above it.
/// </summary>
public static class BuildingSelectorTemplate
{
    public const string EntryTemplateName = "UIBuildingPlacementButton";

    public const float BandHeight = 320f;
    public const float TabHeight = 56f;
    public const float TabWidth = 200f;
    /// <summary>
    /// The height must fit under the tab bar: the row keeps 320 - 56 = 264 less three medium
    /// spacings, so 216 fits while that spacing is at most 16.
    /// </summary>
    public static readonly Vector2 EntrySize = new(160f, 216f);
    public const float IconSize = 96f;

    /// <summary>The tabs, left to right, with their captions.</summary>
    public static readonly (eBuildingCategory Category, string Caption)[] Tabs =
    [
        (eBuildingCategory.defensive, "DEFENCES"),
        (eBuildingCategory.mine, "MINES"),
        (eBuildingCategory.Storage, "STORAGE"),
    ];

    public static void Register()
    {
        Templates.Register(EntryTemplateName, BuildEntry);
        // The frame's own close button is turned off because Fill puts one in the tab bar.
        UITemplates.RegisterScreen<UIScreenBuildingSelector>(ScreenType.BuildingSelector, ScreenLook.OverWorld, Fill, closeButton: false);
    }

    private static void Fill(UIScreenBuildingSelector screen, ScreenFrame frame)
    {
        frame.Title.Text = "BUILD";
        var band = UITheme.Widget(frame.Content.Transform, "Catalogue", Vector2.Zero).AlongBottom(BandHeight, UITheme.SpacingMedium);
        // The band stretches across its parent, so the negative width narrows it, leaving one
        // medium spacing on either side.
        band.SizeDelta = new Vector2(-2f * UITheme.SpacingMedium, BandHeight);
        UITheme.Fill(band, UITheme.PanelColor, blocksPointer: true);
        var bar = UITheme.Widget(band.Transform, "Tabs", Vector2.Zero).AlongTop(TabHeight + UITheme.SpacingMedium);
        UITheme.Fill(bar, UITheme.HeaderColor);
        // Half the height left over by the button is its margin, which centres it in the bar.
        UITheme.CloseButton(bar.Transform, (TabHeight + UITheme.SpacingMedium - UITheme.CloseButtonSize) * 0.5f);
        screen.categoryButtons = [.. Tabs.Select((tab, i) => Tab(screen, bar.Transform, tab.Category, tab.Caption, i))];

        var entries = UITheme.Stretched(band.Transform, "Entries")
            .Inset(UITheme.SpacingLarge, UITheme.SpacingLarge, TabHeight + UITheme.SpacingMedium + UITheme.SpacingMedium, UITheme.SpacingMedium);
        var row = entries.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingMedium;
        row.ChildAlignment = Alignment.UpperLeft;
        screen.layoutParent = entries.Transform;
        // The lookup uses the name given in Register, so the entry template must be registered
        // before this runs.
        screen.buildingPlacementPrefab = Templates.Get(EntryTemplateName);
    }

    private static UIBuildingCategoryButton Tab(UIScreenBuildingSelector screen, Transform parent, eBuildingCategory category, string caption, int index)
    {
        var button = UITheme.SecondaryButton(parent, caption, caption);
        var rect = RectTransform.Of(button.GameObject);
        rect.SizeDelta = new Vector2(TabWidth, TabHeight - UITheme.EdgeDepth);
        // Each step is a tab's width plus a small gap: index 2 starts 400 plus two small gaps
        // after the first tab.
        rect.Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingMedium + (index * (TabWidth + UITheme.SpacingSmall)), 0f));
        // The negative offset lowers the strip by the edge depth that was taken off the tab's
        // height.
        var highlight = UITheme.Widget(button.Transform, "Selected", Vector2.Zero).AlongBottom(6f, -UITheme.EdgeDepth);
        UITheme.Fill(highlight, UITheme.HeaderText);
        highlight.GameObject.SetActive(false);
        return (UIBuildingCategoryButton)button.GameObject.AddComponent(new UIBuildingCategoryButton
        {
            category = category,
            selectedObject = highlight.GameObject,
            selector = screen,
        });
    }

    /// <summary>One entry: a pressable card with the kind's picture, its name and the count or level below.</summary>
    private static void BuildEntry(GameObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = EntrySize;
        var card = UITheme.SecondaryButton(root.Transform, "Card", string.Empty);
        RectTransform.Of(card.GameObject).Stretch();
        var icon = UITheme.Widget(root.Transform, "Icon", new Vector2(IconSize)).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -UITheme.SpacingMedium));
        var picture = UITheme.Fill(icon, UITheme.MutedText);
        // The top offset is the icon's own margin plus its height and a small gap, so the name
        // follows any change to IconSize.
        var name = UITheme.Text(
            UITheme.Widget(root.Transform, "Name", Vector2.Zero).AlongTop(52f, IconSize + UITheme.SpacingMedium + UITheme.SpacingSmall, UITheme.SpacingSmall),
            string.Empty,
            UITheme.SmallSize,
            UITheme.TextColor,
            Alignment.MiddleCenter);
        name.Bold = true;
        var bottom = UITheme.Text(UITheme.Widget(root.Transform, "Count", Vector2.Zero).AlongBottom(32f, UITheme.SpacingSmall), string.Empty, UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleCenter);
        bottom.Wrap = false;
        // Being a child of the icon, the cover hides only the picture and leaves name and count
        // readable.
        var locked = UITheme.Stretched(icon.Transform, "Locked");
        UITheme.Fill(locked, UITheme.BackdropColor);
        var word = UITheme.Text(UITheme.Stretched(locked.Transform, "Word"), "LOCKED", UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        word.Bold = true;
        word.Wrap = false;
        locked.GameObject.SetActive(false);
        var entry = root.AddComponent(new UIBuildingPlacementButton
        {
            icon = picture,
            buildingName = name,
            buildingButton = card,
            bottomText = bottom,
            locked = locked.GameObject,
        });
        // Marking needs both the finished component and its card, so it comes last.
        FTUEButton.Mark(entry, FTUEButton.ButtonType.building_selector_item, card);
    }
}
