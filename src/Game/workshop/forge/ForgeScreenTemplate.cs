/*
 * Lays out the forge screen and hands its parts to UIScreenForge. Register sets up the card
 * template and then the screen, whose Fill method builds the title bar's gold chip, the filter
 * toggles, the card grid and the queue. Fill creates no cards: it gives the screen the grid as
 * their parent and the card template to make them from. Toggles and queue places are finished here
 * as components with their widgets already set, and the screen and those components change what is
 * shown afterwards.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>
/// The layout of the forge screen: the gold bars owned in the title bar; the kind toggles over a scrolling grid of
/// cards on the left; the queue's places down the right, with the finish-all button and its price under them.
/// </summary>
public static class ForgeScreenTemplate
{
    /// <summary>The forge building's id: its level plus one is the forge level.</summary>
    public const string ForgeBuilding = "forge";

    /// <summary>
    /// Places built, whatever the player has bought. ForgeSlotFaces.Of answers Locked for an index
    /// at or past the record's slots, so with 2 bought, places 2, 3 and 4 are locked.
    /// </summary>
    public const int SlotCount = 5;
    /// <summary>
    /// Sets both the queue's width and the space the cards leave free at the right, so the two
    /// columns stay apart when it changes.
    /// </summary>
    public const float QueueWidth = 320f;
    /// <summary>
    /// Height of the toggle row and of the queue's caption alike, which lines up the grid's top
    /// with the first place.
    /// </summary>
    public const float FilterHeight = 52f;
    public const float SlotHeight = 76f;
    public const float GoldWidth = 200f;

    /// <summary>
    /// The order here is the order on screen, left to right, and the count sets each toggle's
    /// width. An added entry narrows the others without further changes.
    /// </summary>
    public static readonly (string Text, UIForgeFilter.FilterType Type)[] Filters =
    [
        ("BOOSTS", UIForgeFilter.FilterType.helicopter),
        ("ABILITIES", UIForgeFilter.FilterType.ability),
        ("PACKS", UIForgeFilter.FilterType.pack),
        ("SPECIAL", UIForgeFilter.FilterType.special),
        ("ALL", UIForgeFilter.FilterType.all),
    ];

    private static readonly Color SlotColor = UITheme.ScreenBar;
    /// <summary>
    /// An alpha of 220 out of 255, about 86 percent, lets the place show faintly through its lock.
    /// </summary>
    private static readonly Color LockColor = Color.FromBytes(10, 16, 24, 220);

    /// <summary>
    /// Fill looks the card template up by name, so the cards are registered before the screen.
    /// </summary>
    public static void Register()
    {
        ForgeCardTemplate.Register();
        UITemplates.RegisterScreen<UIScreenForge>(ScreenType.Forge, ScreenLook.Full, Fill);
    }

    private static void Fill(UIScreenForge screen, ScreenFrame frame)
    {
        // The chip goes into the bar that holds the title, not into the title itself; the title
        // must therefore have a parent, which is not checked.
        screen.availableHCText = Gold(frame.Title.Transform.Parent!);
        var body = frame.Content.Transform;
        var cards = UITheme.Stretched(body, "Cards").Inset(0f, QueueWidth + UITheme.SpacingLarge, 0f, 0f);
        screen.filters = FilterRow(cards.Transform);
        screen.forgeParent = Grid(cards.Transform);
        screen.forgePrefab = Templates.Get(ForgeCardTemplate.Name);

        // Both anchors lie on the body's right edge, from bottom to top, and the pivot is on that
        // edge too. The width therefore grows leftwards from it, and a height delta of 0 keeps the
        // queue as tall as the body.
        var queue = UITheme.Widget(body, "Queue", Vector2.Zero);
        queue.AnchorMin = new Vector2(1f, 0f);
        queue.AnchorMax = Vector2.One;
        queue.Pivot = new Vector2(1f, 0.5f);
        queue.SizeDelta = new Vector2(QueueWidth, 0f);
        var caption = UITheme.Text(UITheme.Widget(queue.Transform, "Caption", Vector2.Zero).AlongTop(FilterHeight), "FORGE QUEUE", UITheme.BodySize, UITheme.LightText, Alignment.MiddleLeft);
        caption.Bold = true;
        screen.forgeSlots = new UIScreenForgeSlot[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            // Each place sits a place height and a small gap below the last. Place 2 starts at 52
            // + 2 × 76 = 204 plus three small gaps.
            screen.forgeSlots[i] = Slot(queue.Transform, i, FilterHeight + UITheme.SpacingSmall + (i * (SlotHeight + UITheme.SpacingSmall)));
        }

        // Made without a word of its own, because the button carries its word at the left and the
        // gold icon and price at the right.
        var finish = UITheme.PrimaryButton(queue.Transform, "Finish all", string.Empty);
        RectTransform.Of(finish.GameObject).AlongBottom(UITheme.ButtonHeight, UITheme.EdgeDepth);
        var word = UITheme.Text(UITheme.Stretched(finish.Transform, "Word").Inset(UITheme.SpacingMedium, 0f, 0f, 0f), "FINISH ALL", UITheme.ButtonSize, UITheme.LightText, Alignment.MiddleLeft);
        word.Bold = true;
        word.Wrap = false;
        UITheme.CurrencyIcon(finish.Transform, RewardType.HC, 40f).Anchor(new Vector2(1f, 0.5f), new Vector2(-96f, 0f));
        screen.accelerateCostText = UITheme.Text(UITheme.Stretched(finish.Transform, "Price").Inset(0f, UITheme.SpacingMedium, 0f, 0f), string.Empty, UITheme.ButtonSize, UITheme.LightText, Alignment.MiddleRight);
        screen.accelerateCostText.Bold = true;
        screen.accelerateCostText.Wrap = false;
        screen.accelerateButton = finish;
        // The button's own object, so switching it off hides the word, icon and price with it.
        screen.accelerateGO = finish.GameObject;
    }

    /// <summary>The gold bars owned, at the right of the title bar, clear of the close button.</summary>
    private static Label Gold(Transform bar)
    {
        // Shifted left by the close button's size and two large gaps, one for each side of that
        // button.
        var chip = UITheme.Widget(bar, "Gold", new Vector2(GoldWidth, 52f)).Anchor(new Vector2(1f, 0.5f), new Vector2(-(UITheme.CloseButtonSize + (2f * UITheme.SpacingLarge)), 0f));
        UITheme.Fill(chip, UITheme.ChipColor);
        UITheme.CurrencyIcon(chip.Transform, RewardType.HC, 40f).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall, 0f));
        var amount = UITheme.Text(UITheme.Stretched(chip.Transform, "Amount").Inset(56f, UITheme.SpacingMedium, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.GoldColor, Alignment.MiddleRight);
        amount.Bold = true;
        amount.Wrap = false;
        return amount;
    }

    /// <summary>The toggles side by side across the top of the cards, sharing its width, so they fit a narrow window too.</summary>
    private static UIForgeFilter[] FilterRow(Transform parent)
    {
        var row = UITheme.Widget(parent, "Filters", Vector2.Zero).AlongTop(FilterHeight);
        var filters = new UIForgeFilter[Filters.Length];
        // Widths are fractions of the row: five toggles get 0.2 each, so toggle 1 spans 0.2 to 0.4
        // at any window width.
        var share = 1f / Filters.Length;
        var gap = UITheme.SpacingSmall * 0.5f;
        for (var i = 0; i < Filters.Length; i++)
        {
            var filter = Filter(row.Transform, Filters[i].Text, Filters[i].Type);
            var rect = RectTransform.Of(filter.GameObject);
            rect.AnchorMin = new Vector2(i * share, 0f);
            rect.AnchorMax = new Vector2((i + 1) * share, 1f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            // Each toggle gives up half a small gap on its inner sides, which makes a whole one
            // between neighbours. The first and last stay flush with the row's ends, and the
            // bottom is raised to leave room for the button's edge.
            rect.OffsetMin = new Vector2(i == 0 ? 0f : gap, UITheme.EdgeDepth);
            rect.OffsetMax = new Vector2(i == Filters.Length - 1 ? 0f : -gap, 0f);
            filters[i] = filter;
        }

        return filters;
    }

    /// <summary>A toggle: a box that holds a tick while its kind shows, beside the kind's name.</summary>
    private static UIForgeFilter Filter(Transform row, string text, UIForgeFilter.FilterType type)
    {
        // The text serves as the object's name only; the visible label is added below, to the
        // right of the box.
        var button = UITheme.SecondaryButton(row, text, string.Empty);
        var box = UITheme.Fill(UITheme.Widget(button.Transform, "Box", new Vector2(22f)).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall, 0f)), UITheme.LightText);
        box.RaycastTarget = false;
        // A tick of 12 centred in a box of 22 leaves a rim of 5 all round. Like the box, it
        // ignores the pointer, so a click there reaches the toggle's button.
        var tick = UITheme.Fill(UITheme.Widget(box.RectTransform.Transform, "Tick", new Vector2(12f)).Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero), UITheme.PrimaryButtonColor);
        tick.RaycastTarget = false;
        var label = UITheme.Text(UITheme.Stretched(button.Transform, "Name").Inset(36f, 4f, 0f, 0f), text, 16f, UITheme.TextColor, Alignment.MiddleLeft);
        label.Bold = true;
        label.Wrap = false;
        // The fields are set before the component is added, because its OnCreate subscribes to the
        // button and shows the tick.
        return (UIForgeFilter)button.GameObject.AddComponent(new UIForgeFilter { type = type, tick = tick.GameObject, button = button });
    }

    /// <summary>The scrolling grid the cards wrap in, under the toggles; answers the grid.</summary>
    private static Transform Grid(Transform parent)
    {
        var viewport = UITheme.Stretched(parent, "Catalogue").Inset(0f, 0f, FilterHeight + UITheme.SpacingSmall, 0f);
        // The background takes the pointer, so a drag that starts between two cards still reaches
        // the scroll area.
        UITheme.Fill(viewport, UITheme.ScreenBackground, blocksPointer: true);
        viewport.GameObject.AddComponent<RectMask>();
        // Starts with no height; the size fitter below sets it from the grid's rows.
        var content = UITheme.Widget(viewport.Transform, "Grid", Vector2.Zero).AlongTop(0f);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = ForgeCardTemplate.CardSize;
        grid.Spacing = new Vector2(UITheme.SpacingMedium);
        // The number of columns follows the width, so a wider window fits more cards in a row.
        grid.Constraint = GridConstraint.Flexible;
        grid.ChildAlignment = Alignment.UpperLeft;
        grid.Padding = new Padding(UITheme.SpacingSmall, UITheme.SpacingSmall, UITheme.SpacingSmall, UITheme.SpacingLarge);
        // The content grows with its cards, and the scroll range comes from how far it exceeds the
        // viewport. Without this it would keep a height of 0.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return content.Transform;
    }

    /// <summary>
    /// One place of the queue: "EMPTY" under everything; the job's picture and time over it; the cancel cross, the
    /// ready mark and the lock over those.
    /// </summary>
    private static UIScreenForgeSlot Slot(Transform queue, int index, float top)
    {
        var rect = UITheme.Widget(queue, "Slot " + index, Vector2.Zero).AlongTop(SlotHeight, top);
        var face = UITheme.Fill(rect, SlotColor, blocksPointer: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        // Added first, so the job and the lock are drawn over it. An empty place needs no switch
        // of its own: hiding those two uncovers the word.
        UITheme.Text(UITheme.Stretched(rect.Transform, "Empty"), "EMPTY", UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleCenter).Bold = true;

        var items = UITheme.Stretched(rect.Transform, "Job");
        UITheme.Fill(items, SlotColor);
        // 76 less 16 gives a picture of 60, centred with 8 free above and below.
        var side = SlotHeight - 16f;
        var frame = UITheme.Widget(items.Transform, "Picture", new Vector2(side)).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall, 0f));
        var (background, icon, glyph) = AbilityWidgetTemplates.Icon(frame, side);
        background.RaycastTarget = false;
        icon.RaycastTarget = false;
        // The right inset of 64 leaves room for the cancel cross, which is 44 wide and a small gap
        // from the edge.
        var timer = UITheme.Text(UITheme.Stretched(items.Transform, "Timer").Inset(side + UITheme.SpacingMedium, 64f, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleLeft);
        timer.Bold = true;
        timer.Wrap = false;

        // Starts at the same left edge as the timer, so only one of the two should be shown at a
        // time.
        var ready = UITheme.Text(UITheme.Stretched(items.Transform, "Ready").Inset(side + UITheme.SpacingMedium, UITheme.SpacingSmall, 0f, 0f), "COLLECT", UITheme.BodySize, UITheme.PrimaryButtonColor, Alignment.MiddleLeft);
        ready.Bold = true;

        var cancel = UITheme.Widget(items.Transform, "Cancel", new Vector2(44f)).Anchor(new Vector2(1f, 0.5f), new Vector2(-UITheme.SpacingSmall, 0f));
        // The cross has a face and button of its own, so a click on it goes there instead of to
        // the place's button behind it.
        var cross = UITheme.Fill(cancel, UITheme.CloseButtonColor, blocksPointer: true);
        var cancelButton = cancel.GameObject.AddComponent<Button>();
        cancelButton.TargetGraphic = cross;
        UITheme.Text(UITheme.Stretched(cancel.Transform, "Cross"), "\u2715", UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter).Bold = true;

        // A child of the place, not of the job, so it can show while the job is hidden. Being
        // added last, it is drawn over everything else, and it has no button because the place's
        // own button takes the tap.
        var lockFace = UITheme.Stretched(rect.Transform, "Locked");
        UITheme.Fill(lockFace, LockColor);
        var lockText = UITheme.Text(UITheme.Stretched(lockFace.Transform, "Text"), "LOCKED - TAP TO UNLOCK", UITheme.SmallSize, UITheme.GoldColor, Alignment.MiddleCenter);
        lockText.Bold = true;

        // Hidden until the slot reads the queue.
        items.GameObject.SetActive(false);
        lockFace.GameObject.SetActive(false);
        return (UIScreenForgeSlot)rect.GameObject.AddComponent(new UIScreenForgeSlot
        {
            forgeTimer = timer,
            forgeItem = icon,
            passiveBg = background,
            glyphText = glyph,
            itemsGO = items.GameObject,
            lockedGO = lockFace.GameObject,
            cancelGO = cancel.GameObject,
            readyGO = ready.GameObject,
            button = button,
            cancelButton = cancelButton,
        });
    }
}
