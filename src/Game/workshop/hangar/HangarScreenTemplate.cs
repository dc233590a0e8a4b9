using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Effects;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.Progression.Guide;
using Korvane.Workshop.Panels;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Hangar;

/// <summary>
/// The layout of the hangar: the tabs in the title bar, beside the title; below it the live model of the selected
/// helicopter on the left with its stats beside it, and the list of cards along the bottom, where the Equip tab
/// puts the boosts. The Upgrade tab gives its panel the whole height beside the model (the list is part of the
/// Roster's area); the Swap tab covers everything with the two helicopters side by side over the list of those
/// outside the squad.
/// </summary>
public static class HangarScreenTemplate
{
    public const float TabHeight = 52f;
    public const float TabWidth = 170f;

    /// <summary>Where the tabs start in the title bar, clear of the title.</summary>
    public const float TabsLeft = 230f;

    public const float PreviewWidth = 420f;
    public const float ListHeight = 176f;
    public const float SplitterWidth = 72f;

    public static readonly (string Text, UIScreenHangar.Category Category)[] Tabs =
    [
        ("ROSTER", UIScreenHangar.Category.Roster),
        ("SWAP", UIScreenHangar.Category.Swap),
        ("UPGRADE", UIScreenHangar.Category.Upgrade),
        ("EQUIP", UIScreenHangar.Category.Equip),
    ];

    public static void Register() => UITemplates.RegisterScreen<UIScreenHangar>(ScreenType.Hangar, ScreenLook.Full, Fill);

    /// <summary>A row for a screen's tabs in its title bar, from <paramref name="left"/> to short of the close button.</summary>
    public static Transform TabRow(Transform bar, float left)
    {
        var tabs = UITheme.Stretched(bar, "Tabs").Inset(left, UITheme.CloseButtonSize + UITheme.SpacingHuge, (UITheme.ScreenBarHeight - TabHeight) * 0.5f, (UITheme.ScreenBarHeight - TabHeight) * 0.5f);
        var row = tabs.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingSmall;
        row.ChildAlignment = Alignment.UpperLeft;
        return tabs.Transform;
    }

    /// <summary>A tab at the end of the row, with its selected look; <paramref name="category"/> is the screen's tab that it becomes.</summary>
    public static Button Tab(Transform row, string text, float width, UIScreenCategoryButton category)
    {
        ArgumentNullException.ThrowIfNull(category);
        var tab = UITheme.SecondaryButton(row, text, text);
        RectTransform.Of(tab.GameObject).SizeDelta = new Vector2(width, TabHeight);
        var selected = UITheme.Stretched(tab.Transform, "Selected");
        UITheme.Fill(selected, UITheme.Accent);
        selected.Transform.SetSiblingIndex(2);
        selected.GameObject.SetActive(false);
        category.selectedTurnOn = [selected.GameObject];
        tab.GameObject.AddComponent(category);
        return tab;
    }

    private static void Fill(UIScreenHangar screen, ScreenFrame frame)
    {
        var content = frame.Content.Transform;
        screen.heliSelectPrefab = Templates.Get(Core.Pools.PrefabTemplates.HeliSelectButton);
        screen.emptySlotPrefab = Templates.Get(HeliSelectButtonTemplate.EmptySlotTemplate);
        screen.alertIcon = AddTabs(frame.Title.Transform.Parent!);
        var body = frame.Content;
        AddPreview(screen, body.Transform);
        var roster = UITheme.Stretched(body.Transform, "Roster");
        screen.rosterGO = roster.GameObject;
        screen.heliInfoPanel = StatSheet(TopRight(roster.Transform, "Stats"));
        var upgrade = UITheme.Stretched(body.Transform, "Upgrade").Inset(PreviewWidth + UITheme.SpacingMedium, 0f, 0f, 0f);
        screen.upgradeGO = upgrade.GameObject;
        screen.upgradeInfoPanel = HelicopterPanelTemplates.UpgradePanel(upgrade.Transform, "Level-up");
        var (scroller, list) = CardList(roster.Transform, "Squad", 0f);
        screen.rosterScroller = scroller;
        screen.rosterContent = list;
        var equip = UITheme.Widget(body.Transform, "Equip", Vector2.Zero).AlongBottom(ListHeight);
        screen.equipPanel = HelicopterPanelTemplates.BoostPanel(equip.Transform, "Equipment");
        screen.equipPanel.GameObject.SetActive(false);
        AddSwap(screen, body.Transform);
    }

    private static UIHeliInfoPanel StatSheet(Transform parent) => HelicopterPanelTemplates.InfoPanel(parent, "Info");

    /// <summary>The tab buttons, each with its selected look; answers the level-up badge on the Upgrade tab.</summary>
    private static GameObject AddTabs(Transform bar)
    {
        // In a row, so a hidden Swap tab leaves no gap between its neighbours.
        var tabs = TabRow(bar, TabsLeft);
        GameObject? alert = null;
        foreach (var (text, category) in Tabs)
        {
            var tab = Tab(tabs, text, TabWidth, new UIScreenHangarCategory { category = category });
            if (category == UIScreenHangar.Category.Upgrade)
            {
                // The tutorial's level-up leads through this tab to the sheet's button, both of the one kind.
                FTUEButton.Mark(tab, FTUEButton.ButtonType.helicopter_upgrade);
                var dot = UITheme.Widget(tab.Transform, "Alert", new Vector2(22f)).Anchor(Vector2.One, new Vector2(6f, 6f));
                UITheme.Fill(dot, UITheme.CloseButtonColor);
                UITheme.Text(UITheme.Stretched(dot.Transform, "Mark"), "!", UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter).Bold = true;
                dot.GameObject.SetActive(false);
                alert = dot.GameObject;
            }
        }

        return alert!;
    }

    private static void AddPreview(UIScreenHangar screen, Transform body)
    {
        var area = UITheme.Widget(body, "Preview", Vector2.Zero);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = new Vector2(0f, 1f);
        area.Pivot = new Vector2(0f, 1f);
        area.OffsetMin = new Vector2(0f, ListHeight + UITheme.SpacingMedium);
        area.OffsetMax = new Vector2(PreviewWidth, 0f);
        UITheme.Fill(area, UITheme.ScreenBar);
        screen.heliImage = UITheme.Stretched(area.Transform, "Model").GameObject.AddComponent<RawImage>();
        screen.heliImage.RaycastTarget = false;
    }

    /// <summary>The area right of the model and above the list, where the helicopter's stats go.</summary>
    private static Transform TopRight(Transform parent, string name) =>
        UITheme.Stretched(parent, name).Inset(PreviewWidth + UITheme.SpacingMedium, 0f, 0f, ListHeight + UITheme.SpacingMedium).Transform;

    /// <summary>A sideways list of cards along the bottom, <paramref name="right"/> short of the right edge; answers its area and the cards' parent.</summary>
    private static (GameObject Area, Transform Cards) CardList(Transform parent, string name, float right)
    {
        var area = UITheme.Widget(parent, name, Vector2.Zero).AlongBottom(ListHeight);
        area.OffsetMax = new Vector2(-right, area.OffsetMax.Y);
        UITheme.Fill(area, UITheme.ScreenBar, blocksPointer: true);
        area.GameObject.AddComponent<RectMask>();
        var cards = UITheme.Widget(area.Transform, "Cards", Vector2.Zero);
        cards.AnchorMin = Vector2.Zero;
        cards.AnchorMax = new Vector2(0f, 1f);
        cards.Pivot = new Vector2(0f, 0.5f);
        cards.OffsetMin = Vector2.Zero;
        cards.OffsetMax = Vector2.Zero;
        var row = cards.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingMedium;
        row.Padding = new Padding(UITheme.SpacingMedium, UITheme.SpacingMedium, 0f, 0f);
        row.ChildAlignment = Alignment.MiddleLeft;
        cards.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = area.GameObject.AddComponent<ScrollRect>();
        scroll.Content = cards;
        scroll.Vertical = false;
        return (area.GameObject, cards.Transform);
    }

    /// <summary>Half of the swap's area, from <paramref name="start"/> of its width, short of the splitter between the halves.</summary>
    private static Transform Half(Transform parent, string name, float start)
    {
        var half = UITheme.Widget(parent, name, Vector2.Zero);
        half.AnchorMin = new Vector2(start, 0f);
        half.AnchorMax = new Vector2(start + 0.5f, 1f);
        half.OffsetMin = new Vector2(start == 0f ? 0f : (SplitterWidth * 0.5f) + UITheme.SpacingSmall, 0f);
        half.OffsetMax = new Vector2(start == 0f ? -(SplitterWidth * 0.5f) - UITheme.SpacingSmall : 0f, 0f);
        return half.Transform;
    }

    /// <summary>The Swap tab: the squad helicopter and the chosen one side by side, the list outside the squad and the button.</summary>
    private static void AddSwap(UIScreenHangar screen, Transform body)
    {
        var swap = UITheme.Stretched(body, "Swap");
        UITheme.Fill(swap, UITheme.ScreenBackground, blocksPointer: true);
        screen.swapGO = swap.GameObject;
        var halves = UITheme.Stretched(swap.Transform, "Helicopters").Inset(0f, 0f, 0f, ListHeight + UITheme.SpacingMedium);
        screen.firstHeliPanel = StatSheet(Half(halves.Transform, "Leaving", 0f));
        screen.secondHeliPanel = StatSheet(Half(halves.Transform, "Coming", 0.5f));
        var splitter = UITheme.Widget(halves.Transform, "Splitter", new Vector2(SplitterWidth, SplitterWidth)).Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero);
        UITheme.Fill(splitter, UITheme.Accent);
        // Both ways, in the arrows the window's font carries.
        var arrows = UITheme.Text(UITheme.Stretched(splitter.Transform, "Arrows"), "\u2190\u2192", UITheme.TitleSize, UITheme.HeaderText, Alignment.MiddleCenter);
        arrows.Bold = true;
        screen.splitter = splitter.GameObject;

        var (_, list) = CardList(swap.Transform, "Outside the squad", UITheme.ButtonWidth + UITheme.SpacingLarge);
        screen.swapContent = list;
        var button = UITheme.PrimaryButton(swap.Transform, "Swap", "SWAP");
        RectTransform.Of(button.GameObject).Anchor(new Vector2(1f, 0f), new Vector2(0f, (ListHeight - UITheme.ButtonHeight) * 0.5f));
        screen.swapButton = button;
        // Its edge and word fade with its face while no helicopter is chosen to come in.
        button.GameObject.AddComponent(new UIAlphaReciprocate { targets = [.. button.GetComponentsInChildren<Graphic>(includeInactive: true).Where(g => g != button.TargetGraphic)] });
        swap.GameObject.SetActive(false);
    }
}
