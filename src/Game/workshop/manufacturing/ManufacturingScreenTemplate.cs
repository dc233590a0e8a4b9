using System.Numerics;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Progression.Guide;
using Korvane.Workshop.Hangar;
using Korvane.Workshop.Research;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Manufacturing;

/// <summary>
/// The layout of the manufacturing screen: the tabs in the title bar beside the title; below it the catalogue, a
/// list that scrolls down through one grid of cards per blueprint tier (a tier's cards wrap into as many columns
/// as the width holds), and the info panel of a kind over it.
/// </summary>
public static class ManufacturingScreenTemplate
{
    public const float TabWidth = 210f;

    /// <summary>Where the tabs start in the title bar, clear of the title.</summary>
    public const float TabsLeft = 330f;

    public const float GridTitleHeight = 44f;

    public static readonly (string Text, UIScreenManufacturing.Category Category)[] Tabs =
    [
        ("HELICOPTERS", UIScreenManufacturing.Category.Helicopters),
        ("RESEARCH", UIScreenManufacturing.Category.Research),
    ];

    public static void Register()
    {
        ManufacturingCardTemplate.Register();
        UITemplates.RegisterScreen<UIScreenManufacturing>(ScreenType.Manufacturing, ScreenLook.Full, Fill);
    }

    private static void Fill(UIScreenManufacturing screen, ScreenFrame frame)
    {
        AddTabs(frame.Title.Transform.Parent!);
        var body = frame.Content.Transform;
        var helicopters = UITheme.Stretched(body, "Helicopters");
        var list = helicopters.GameObject.AddComponent<UIHelicopterList>();
        list.content = Catalogue(helicopters.Transform);
        var card = Templates.Get(ManufacturingCardTemplate.Name);
        foreach (var tier in Enum.GetValues<HeliTier>())
        {
            Grid(list.content.Transform, tier, card);
        }

        list.infoPanel = HeliInfoResearchPanelTemplate.Build(helicopters.Transform);
        screen.helicopterList = list;

        screen.researchScreen = ResearchTemplates.ResearchTab(body);

        // Above both tabs: the catalogue's tutorial research reveals its blueprint in it too.
        var popup = screen.researchScreen.researchResultPopup;
        popup?.Transform.SetParent(body, false);
        screen.researchResultPopup = popup;
    }

    private static void AddTabs(Transform bar)
    {
        var row = HangarScreenTemplate.TabRow(bar, TabsLeft);
        foreach (var (text, category) in Tabs)
        {
            var tab = HangarScreenTemplate.Tab(row, text, TabWidth, new UIManufacturingCategoryButton { category = category });
            if (category == UIScreenManufacturing.Category.Research)
            {
                FTUEButton.Mark(tab, FTUEButton.ButtonType.start_breed);
            }
        }
    }

    /// <summary>The scrolling list the tiers' grids stack in, from its top; answers the list's content.</summary>
    private static RectTransform Catalogue(Transform parent)
    {
        var viewport = UITheme.Stretched(parent, "Catalogue");
        UITheme.Fill(viewport, UITheme.ScreenBackground, blocksPointer: true);
        return UITheme.ScrollingColumn(viewport, "Tiers", UITheme.SpacingLarge, new Padding(UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.SpacingLarge));
    }

    /// <summary>One tier: its blueprint and title over a line in its colour, and its cards under them.</summary>
    private static void Grid(Transform content, HeliTier tier, Template card)
    {
        var section = UITheme.Widget(content, tier + " tier", Vector2.Zero);
        var grid = section.GameObject.AddComponent<UIHelicopterGrid>();
        var column = section.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = UITheme.SpacingSmall;
        column.StretchChildrenAcross = true;
        section.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var title = UITheme.Widget(section.Transform, "Title", new Vector2(0f, GridTitleHeight));
        grid.bpImage = UITheme.Widget(title.Transform, "Blueprint", new Vector2(GridTitleHeight - 8f)).Anchor(new Vector2(0f, 0.5f), Vector2.Zero).GameObject.AddComponent<Image>();
        grid.bpImage.RaycastTarget = false;
        grid.titleText = UITheme.Text(UITheme.Stretched(title.Transform, "Text").Inset(GridTitleHeight, 0f, 0f, 4f), string.Empty, UITheme.HeaderSize, UITheme.LightText, Alignment.MiddleLeft);
        grid.titleText.Bold = true;
        grid.titleText.Wrap = false;
        var line = UITheme.Fill(UITheme.Widget(title.Transform, "Line", Vector2.Zero).AlongBottom(3f), UITheme.Accent);
        grid.toPaint = [line];

        var cards = UITheme.Widget(section.Transform, "Cards", Vector2.Zero);
        var layout = cards.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = ManufacturingCardTemplate.CardSize;
        layout.Spacing = new Vector2(UITheme.SpacingMedium);
        layout.Constraint = GridConstraint.Flexible;
        layout.ChildAlignment = Alignment.UpperLeft;
        cards.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        grid.grid = cards.Transform;
        grid.prefab = card;
    }
}
