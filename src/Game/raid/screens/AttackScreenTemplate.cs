/*
 * Builds the widgets of the attack screen and stores those that change later in the fields of
 * UIScreenAttack. Register names the opponent row's template and then the screen with Fill as its
 * builder; Fill fetches that row by name, so it has to be registered first. Fill adds the base's
 * labels, then one selection panel holding the list, the opponent panel, the side buttons and the
 * inspector, and last the versus splash, so that later parts lie over earlier ones. The parts do
 * not measure each other: they line up through the shared constants and InfoTop, so a size changed
 * here moves its neighbours as well.
 */
using System.Numerics;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Progression.Guide;
using Korvane.Workshop.Hangar;
using Korvane.Workshop.Panels;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The layout of the attack screen over the opponent's base: the list down the left side (opponents, then the
/// squad's cards), the chosen opponent with the loot and the button on down the right side and the view and
/// missions buttons above it, so the middle of the window keeps the base and its labels in view; the helicopter
/// inspector beside the list, and the versus splash over it all (<see cref="VersusScreenTemplate"/>).
/// </summary>
public static class AttackScreenTemplate
{
    public const string OpponentRowTemplate = "OpponentUIObject";

    public const float ListWidth = 440f;
    /// <summary>
    /// Top edge of both the list and the inspector, which keeps the two level.
    /// </summary>
    public const float ListTop = 88f;
    /// <summary>
    /// With RowSpacing each further row adds 74, so five rows take 5 × 68 + 4 × 6 = 364.
    /// </summary>
    public const float RowHeight = 68f;
    public const float RowSpacing = 6f;
    public const float ListHeaderHeight = 52f;
    /// <summary>
    /// The height has to hold the clock, which ends at 182 + 32 = 214, and under it the bottom
    /// button with its margin, which leaves 86 for those two. The height also feeds InfoTop and so
    /// moves the side buttons and the inspector.
    /// </summary>
    public static readonly Vector2 InfoSize = new(400f, 300f);
    public static readonly Vector2 SideButtonSize = new(180f, 48f);
    public const float IconSize = 26f;
    public const float AttemptSize = 18f;
    /// <summary>
    /// Attempt centres its marks on index 1, so another count would also need a new offset there.
    /// </summary>
    public const int Attempts = 3;

    /// <summary>Where the panel's attack power row begins, below the opponent and the loot.</summary>
    public const float PowerTop = 146f;

    /// <summary>How far above the window's bottom the panel ends.</summary>
    private static float InfoTop => UITheme.SpacingLarge + UITheme.EdgeDepth + InfoSize.Y;

    public static void Register()
    {
        Templates.Register(OpponentRowTemplate, BuildOpponentRow);
        UITemplates.RegisterScreen<UIScreenAttack>(ScreenType.Attack, ScreenLook.OverWorld, Fill);
    }

    private static void Fill(UIScreenAttack screen, ScreenFrame frame)
    {
        // The world stays drawn, but the base camera must not pan under a drag on the list.
        screen.disableCamera = true;
        frame.Title.Text = "ATTACK";
        var labels = UITheme.Stretched(frame.Content.Transform, "Top view labels");
        screen.topViewIconsLayout = labels.Transform;
        // Null when no such template is registered, so the screen is built without a label prefab.
        screen.topViewBuildingPrefab = Templates.TryGet(Korvane.Base.TopViewBuildingTemplate.Name, out var label) ? label : null;
        // One parent for the list, the panel, the buttons and the inspector, so that switching it
        // off hides them together while the labels and the versus splash, which are outside it,
        // stay.
        var selection = UITheme.Widget(frame.Content.Transform, "Selection", Vector2.Zero);
        selection.Stretch();
        screen.selectionPanel = selection.GameObject;
        AddList(screen, selection.Transform);
        AddInfo(screen, selection.Transform);
        AddSideButtons(screen, selection.Transform);
        AddInspector(screen, selection.Transform);
        screen.versusObject = VersusScreenTemplate.Add(frame.Content.Transform);
    }

    private static void AddList(UIScreenAttack screen, Transform parent)
    {
        var panel = UITheme.Widget(parent, "List", Vector2.Zero);
        // Pinned to the left edge and stretched over the full height, so the offsets below are
        // margins: the width is always ListWidth, and the height is that of the window less
        // ListTop and SpacingLarge.
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = new Vector2(0f, 1f);
        panel.Pivot = new Vector2(0f, 0.5f);
        panel.OffsetMin = new Vector2(UITheme.SpacingLarge, UITheme.SpacingLarge);
        panel.OffsetMax = new Vector2(UITheme.SpacingLarge + ListWidth, -ListTop);
        // Blocking the pointer keeps presses between the rows from reaching the base behind the
        // panel.
        UITheme.Fill(panel, UITheme.PanelColor, blocksPointer: true);
        var header = UITheme.Widget(panel.Transform, "Header", Vector2.Zero).AlongTop(ListHeaderHeight);
        UITheme.Fill(header, UITheme.HeaderColor);
        screen.headerText = UITheme.Text(UITheme.Stretched(header.Transform, "Text"), "SELECT TARGET", UITheme.BodySize, UITheme.HeaderText, Alignment.MiddleCenter);
        screen.headerText.Bold = true;

        // The same insets as the card area in Cards, so the opponents and the squad take turns in
        // one place under the header. Both are left active here.
        var rows = UITheme.Stretched(panel.Transform, "Rows")
            .Inset(UITheme.SpacingSmall, UITheme.SpacingSmall, ListHeaderHeight + UITheme.SpacingSmall, UITheme.SpacingSmall);
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = RowSpacing;
        layout.StretchChildrenAcross = true;
        layout.ChildAlignment = Alignment.UpperCenter;
        screen.selectLayoutObject = rows.Transform;
        screen.opponentUIPrefab = Templates.Get(OpponentRowTemplate);
        screen.heliLayoutObject = Cards(panel.Transform);
        // Unlike the opponent row, which Register provides, the helicopter card comes from
        // elsewhere, and the field stays null if it is not registered.
        screen.heliSelectPrefab = Templates.TryGet(PrefabTemplates.HeliSelectButton, out var card) ? card : null;

        var empty = UITheme.Text(
            UITheme.Stretched(panel.Transform, "Empty").Inset(UITheme.SpacingLarge, UITheme.SpacingLarge, ListHeaderHeight, 0f),
            string.Empty,
            UITheme.BodySize,
            UITheme.MutedText,
            Alignment.MiddleCenter);
        // Hidden and without text, so nothing shows in an ordinary list; it needs both a text and
        // switching on.
        empty.GameObject.SetActive(false);
        screen.emptyText = empty;
    }

    private static void AddInfo(UIScreenAttack screen, Transform parent)
    {
        var panel = UITheme.Widget(parent, "Info", InfoSize).Anchor(new Vector2(1f, 0f), new Vector2(-UITheme.SpacingLarge, UITheme.SpacingLarge + UITheme.EdgeDepth));
        UITheme.Fill(panel, UITheme.ChipColor, blocksPointer: true);

        // The opponent's block is 76 high and the loot starts at 100, so the two stay apart while
        // SpacingMedium is at most 24.
        var opponent = UITheme.Widget(panel.Transform, "Opponent", Vector2.Zero).AlongTop(76f, UITheme.SpacingMedium, UITheme.SpacingMedium);
        screen.opponentInfo = opponent.GameObject;
        screen.playerName = Line(opponent.Transform, "Name", 0f, 36f, string.Empty, UITheme.BodySize, UITheme.LightText, bold: true);
        Line(opponent.Transform, "Rank caption", 38f, 30f, "LEVEL", UITheme.SmallSize, UITheme.MutedText, bold: false, Alignment.MiddleLeft);
        // The caption and the value share one line. The level is moved 64 in to clear the word
        // LEVEL, and on the right the word DEFENCE stops 72 short of the edge to leave room for
        // the rating.
        screen.playerRank = Inset(Line(opponent.Transform, "Rank", 38f, 30f, string.Empty, UITheme.SmallSize, UITheme.Accent, bold: true, Alignment.MiddleLeft), 64f, 0f);
        Inset(Line(opponent.Transform, "Defence caption", 38f, 30f, "DEFENCE", UITheme.SmallSize, UITheme.MutedText, bold: false, Alignment.MiddleRight), 0f, 72f);
        screen.defenceRatingText = Line(opponent.Transform, "Defence", 38f, 30f, string.Empty, UITheme.SmallSize, UITheme.LightText, bold: true, Alignment.MiddleRight);

        // Takes 100 to 140 below the panel's top, which leaves 6 before the attack power row at
        // PowerTop. Moving it lower would put it under that row and out of the part the inspector
        // covers.
        var loot = UITheme.Widget(panel.Transform, "Loot", Vector2.Zero).AlongTop(40f, 100f, UITheme.SpacingMedium);
        screen.lootPanel = loot.GameObject;
        var lootRow = loot.GameObject.AddComponent<HorizontalLayoutGroup>();
        lootRow.Spacing = UITheme.SpacingSmall;
        lootRow.ChildAlignment = Alignment.MiddleLeft;
        (screen.lootSC, screen.reachedCapacitySC) = Amount(loot.Transform, RewardType.SC);
        (screen.lootFL, screen.reachedCapacityFL) = Amount(loot.Transform, RewardType.FL);
        (screen.lootMedals, _) = Amount(loot.Transform, "XP");

        var power = UITheme.Widget(panel.Transform, "Attack power", Vector2.Zero).AlongTop(32f, PowerTop, UITheme.SpacingMedium);
        screen.attackPowerObject = power.GameObject;
        Line(power.Transform, "Caption", 0f, 32f, "ATTACK POWER", UITheme.SmallSize, UITheme.LightText, bold: false, Alignment.MiddleLeft);
        screen.attackPower = Line(power.Transform, "Value", 0f, 32f, string.Empty, UITheme.SmallSize, UITheme.Accent, bold: true, Alignment.MiddleRight);

        // Starts 4 below the attack power row, which ends at 146 + 32 = 178. The whole row starts
        // hidden, with its caption, marks and time.
        var clock = UITheme.Widget(panel.Transform, "Clock", Vector2.Zero).AlongTop(32f, 182f, UITheme.SpacingMedium);
        screen.timerAndAttemptsGO = clock.GameObject;
        Line(clock.Transform, "Caption", 0f, 32f, "NEXT HELICOPTER", UITheme.SmallSize, UITheme.LightText, bold: false, Alignment.MiddleLeft);
        screen.timer = Line(clock.Transform, "Time", 0f, 32f, string.Empty, UITheme.SmallSize, UITheme.GoldColor, bold: true, Alignment.MiddleRight);
        screen.attempts = [.. Enumerable.Range(0, Attempts).Select(i => Attempt(clock.Transform, i))];
        clock.GameObject.SetActive(false);

        // Both buttons fill the same place at the bottom of the panel, so no more than one may be
        // active at a time; continue starts visible and attack hidden.
        screen.continueButton = BottomButton(panel.Transform, "Continue", "CONTINUE");
        screen.attackButton = BottomButton(panel.Transform, "Attack", "ATTACK");
        FTUEButton.Mark(screen.attackButton, FTUEButton.ButtonType.helicopter_attack);
        screen.attackButton.GameObject.SetActive(false);
    }

    private static Button BottomButton(Transform panel, string name, string text)
    {
        var button = UITheme.PrimaryButton(panel, name, text);
        var rect = RectTransform.Of(button.GameObject);
        // The extra EdgeDepth lifts the button so that its raised lower edge stays inside the
        // margin.
        rect.AlongBottom(UITheme.ButtonHeight, UITheme.SpacingMedium + UITheme.EdgeDepth);
        // The button is stretched across the panel, so the negative width is a margin: it comes
        // out at 400 less SpacingMedium on either side.
        rect.SizeDelta = new Vector2(-2f * UITheme.SpacingMedium, UITheme.ButtonHeight);
        return button;
    }

    private static Label Line(Transform parent, string name, float top, float height, string text, float size, Color color, bool bold, Alignment alignment = Alignment.MiddleLeft)
    {
        // Stretched across the parent, so two lines with the same top and opposite alignments form
        // a caption and its value; wrapping is off to keep each on one line.
        var label = UITheme.Text(UITheme.Widget(parent, name, Vector2.Zero).AlongTop(height, top), text, size, color, alignment);
        label.Bold = bold;
        label.Wrap = false;
        return label;
    }

    /// <summary>
    /// An icon and its amount, with the marker of a vault too full to take it all on the icon's corner; "XP" stands
    /// as a word, having no icon of its own (nor a vault).
    /// </summary>
    private static (Label Amount, GameObject? Full) Amount(Transform row, string currency)
    {
        var holder = UITheme.Widget(row, currency, new Vector2(112f, 40f));
        // Stays null for "XP", and the caller drops it there; for the other currencies it is the
        // marker, hidden until it is switched on.
        GameObject? full = null;
        if (currency == "XP")
        {
            // As a word takes the icon's place, its box is 8 wider than the icon but still ends
            // before the amount at IconSize + 10, so the three amounts start at the same distance
            // in their holders.
            var word = UITheme.Text(UITheme.Widget(holder.Transform, "Word", new Vector2(IconSize + 8f, 40f)).Anchor(new Vector2(0f, 0.5f), Vector2.Zero), "XP", UITheme.SmallSize, UITheme.GoldColor, Alignment.MiddleCenter);
            word.Bold = true;
        }
        else
        {
            var icon = UITheme.CurrencyIcon(holder.Transform, currency, IconSize).Anchor(new Vector2(0f, 0.5f), Vector2.Zero);
            var marker = UITheme.Widget(icon.Transform, "Full", new Vector2(16f)).Anchor(Vector2.One, new Vector2(2f, 2f));
            UITheme.Fill(marker, UITheme.CloseButtonColor);
            UITheme.Text(UITheme.Stretched(marker.Transform, "Mark"), "!", 14f, UITheme.LightText, Alignment.MiddleCenter).Bold = true;
            full = marker.GameObject;
            full.SetActive(false);
        }

        // The text starts 36 in, which leaves 76 of the 112 wide holder for the digits.
        var amount = UITheme.Text(UITheme.Stretched(holder.Transform, "Amount").Inset(IconSize + 10f, 0f, 0f, 0f), "0", UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        amount.Bold = true;
        amount.Wrap = false;
        return (amount, full);
    }

    /// <summary>One mark of a flight made in this raid, in a row between the clock's caption and its time.</summary>
    private static Image Attempt(Transform clock, int index)
    {
        // With a step of 18 + 6 = 24, indexes 0, 1 and 2 land at -24, 0 and 24 around a point 62
        // per cent along the clock, between the caption on the left and the time on the right.
        var rect = UITheme.Widget(clock, "Attempt " + index, new Vector2(AttemptSize)).Anchor(new Vector2(0.62f, 0.5f), new Vector2((index - 1) * (AttemptSize + 6f), 0f));
        UITheme.Fill(UITheme.Stretched(rect.Transform, "Empty"), UITheme.ScreenBar);
        // The returned image is the gold one on top; hiding it uncovers the empty square, which
        // stays in place as the mark of a flight not yet made.
        return UITheme.Fill(UITheme.Stretched(rect.Transform, "Flown"), UITheme.GoldColor);
    }

    /// <summary>The squad's cards in two columns, scrolled when the squad outgrows the list.</summary>
    private static Transform Cards(Transform list)
    {
        var area = UITheme.Stretched(list, "Cards area").Inset(UITheme.SpacingSmall, UITheme.SpacingSmall, ListHeaderHeight + UITheme.SpacingSmall, UITheme.SpacingSmall);
        // Clips the cards that are scrolled out, which would otherwise be drawn over the header
        // and below the panel.
        area.GameObject.AddComponent<RectMask>();
        var cards = UITheme.Widget(area.Transform, "Cards", Vector2.Zero);
        // Pinned along the top with the pivot there too, so the content grows downwards as cards
        // are added and the first row stays at the top.
        cards.AnchorMin = new Vector2(0f, 1f);
        cards.AnchorMax = Vector2.One;
        cards.Pivot = new Vector2(0.5f, 1f);
        cards.OffsetMin = Vector2.Zero;
        cards.OffsetMax = Vector2.Zero;
        var grid = cards.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = HeliSelectButtonTemplate.CardSize;
        grid.Spacing = new Vector2(UITheme.SpacingMedium);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Two cards and the gap between them have to fit in ListWidth less SpacingSmall on either
        // side, since sideways scrolling is off.
        grid.ConstraintCount = 2;
        grid.ChildAlignment = Alignment.UpperCenter;
        grid.Padding = new Padding(0f, 0f, UITheme.SpacingSmall, UITheme.SpacingSmall);
        // The content starts with no height of its own; this takes it from the grid's rows, and
        // the scroll needs it to know how far it can go.
        cards.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = area.GameObject.AddComponent<ScrollRect>();
        scroll.Content = cards;
        scroll.Horizontal = false;
        // The content and not the masked area, since cards added to the area itself would be
        // neither laid out nor scrolled.
        return cards.Transform;
    }

    /// <summary>The view switch and the missions board's button with the count of missions to take, above the panel.</summary>
    private static void AddSideButtons(UIScreenAttack screen, Transform parent)
    {
        var above = InfoTop + UITheme.SpacingMedium;
        // Offsets are counted from the window's bottom right corner, so the view button is moved
        // left by one button and one gap to stand beside the missions button.
        screen.viewButton = SideButton(parent, "View", "MAP", new Vector2(-UITheme.SpacingLarge - SideButtonSize.X - UITheme.SpacingMedium, above));
        // Takes the label that the button was built with, so the text can be changed later;
        // inactive ones are searched as well, so the result does not depend on the screen being
        // shown.
        screen.viewButtonText = screen.viewButton.GetComponentInChildren<Label>(includeInactive: true);
        screen.missionsButton = SideButton(parent, "Missions", "MISSIONS", new Vector2(-UITheme.SpacingLarge, above));
        // The badge hangs from the button's top right corner and rises 8 above it. It is 64 wide
        // because it holds either a count such as "x3" or the time until the next mission.
        var count = UITheme.Widget(screen.missionsButton.Transform, "Count", new Vector2(64f, 26f)).Anchor(Vector2.One, new Vector2(-UITheme.SpacingSmall, 8f));
        count.Pivot = Vector2.One;
        UITheme.Fill(count, UITheme.CloseButtonColor);
        var missions = screen.missionsButton.GameObject.AddComponent<AttackMissionsPanel>();
        FTUEButton.Mark(screen.missionsButton, FTUEButton.ButtonType.missions_attack);
        // AttackMissionsPanel writes the count or the time into this label and skips the write
        // while the field is null, so the label has to be handed over here for anything to show.
        missions.missionsCount = UITheme.Text(UITheme.Stretched(count.Transform, "Text"), string.Empty, 14f, UITheme.LightText, Alignment.MiddleCenter);
        missions.missionsCount.Bold = true;
        missions.missionsCount.Wrap = false;
    }

    private static Button SideButton(Transform parent, string name, string text, Vector2 offset)
    {
        var button = UITheme.SecondaryButton(parent, name, text);
        var rect = RectTransform.Of(button.GameObject).Anchor(new Vector2(1f, 0f), offset);
        // With the pivot at the bottom right, the offset places that corner, and the size set next
        // grows the button up and to the left.
        rect.Pivot = new Vector2(1f, 0f);
        rect.SizeDelta = SideButtonSize;
        return button;
    }

    /// <summary>
    /// The inspector of the tapped helicopter, right of the list. The world is hidden while it shows, so it covers
    /// the view and missions buttons and the opponent's part of the panel, and ends above the attack power, the
    /// clock and the attack button.
    /// </summary>
    private static void AddInspector(UIScreenAttack screen, Transform parent)
    {
        var area = UITheme.Widget(parent, "Inspector area", Vector2.Zero);
        area.Stretch();
        // The left edge is the list's margin and width plus one more gap. PowerTop is counted down
        // from the panel's top, so InfoTop - PowerTop is the height of the attack power row's top
        // above the window's bottom; SpacingSmall keeps the inspector just clear of it.
        area.OffsetMin = new Vector2((2f * UITheme.SpacingLarge) + ListWidth, InfoTop - PowerTop + UITheme.SpacingSmall);
        area.OffsetMax = new Vector2(-UITheme.SpacingLarge, -ListTop);
        var inspector = HelicopterPanelTemplates.Inspector(area.Transform, "Inspector");
        // Filled and blocking the pointer, so the view and missions buttons under it are neither
        // seen nor pressed while it shows.
        UITheme.Fill(RectTransform.Of(inspector.GameObject), UITheme.ScreenBackground, blocksPointer: true);
        inspector.GameObject.SetActive(false);
        screen.helicopterInspector = inspector;
    }

    private static Label Inset(Label label, float left, float right)
    {
        var rect = label.RectTransform;
        // Changes the sideways offsets and keeps the vertical ones, so the label stays on its
        // line. The insets add to what is there, so a second call would move the edges further.
        rect.OffsetMin = rect.OffsetMin with { X = rect.OffsetMin.X + left };
        rect.OffsetMax = rect.OffsetMax with { X = rect.OffsetMax.X - right };
        return label;
    }

    /// <summary>One opponent: a card with the level in a square, the name, and the loot a full raid would take.</summary>
    private static void BuildOpponentRow(GameObject root)
    {
        // Built first so that the frame and the card's face lie under the level, the name and the
        // loot added next.
        var (card, marker) = Card(root);
        var rank = UITheme.Widget(root.Transform, "Rank", new Vector2(52f)).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall + 6f, 0f));
        UITheme.Fill(rank, UITheme.HeaderColor);
        var rankText = UITheme.Text(UITheme.Stretched(rank.Transform, "Level"), string.Empty, UITheme.BodySize, UITheme.HeaderText, Alignment.MiddleCenter);
        rankText.Bold = true;
        // In a row 68 high the name takes 4 to 34 from the top and the loot 36 to 64. Both start
        // at 76, clear of the level's square, which ends at SpacingSmall + 58.
        var name = UITheme.Text(UITheme.Stretched(root.Transform, "Name").Inset(76f, UITheme.SpacingSmall, 4f, 34f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        name.Bold = true;
        name.Wrap = false;
        var loot = UITheme.Stretched(root.Transform, "Loot").Inset(76f, UITheme.SpacingSmall, 36f, 4f);
        var row = loot.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingSmall;
        row.ChildAlignment = Alignment.MiddleLeft;
        // The fields are set before the component is added to the root. The RowAmount calls run in
        // the order they are written and each adds its holder to the row, so their order is also
        // the order of the amounts on screen.
        root.AddComponent(new OpponentUIObject
        {
            rankText = rankText,
            playerName = name,
            scText = RowAmount(loot.Transform, RewardType.SC),
            flText = RowAmount(loot.Transform, RewardType.FL),
            xpRewardText = RowAmount(loot.Transform, "XP"),
            selectedObject = marker,
            button = card,
        });
    }

    /// <summary>A row's pressable face and the marker that shows it chosen: a dark frame round it.</summary>
    private static (Button Card, GameObject Marker) Card(GameObject root)
    {
        // The width matches the rows' area in AddList, which is inset by SpacingSmall on both
        // sides.
        RectTransform.Of(root).SizeDelta = new Vector2(ListWidth - (2f * UITheme.SpacingSmall), RowHeight);
        var marker = UITheme.Stretched(root.Transform, "Selected");
        // Reaches 4 beyond the row on each side and is added before the card, so the card hides
        // its middle and the rim shows as the frame. It also fits between rows, which are 6 apart.
        marker.OffsetMin = new Vector2(-4f, -4f);
        marker.OffsetMax = new Vector2(4f, 4f);
        UITheme.Fill(marker, UITheme.HeaderText);
        var card = UITheme.SecondaryButton(root.Transform, "Card", string.Empty);
        // Shortens the face at the bottom by the depth of its raised edge, so that the edge stays
        // within the row.
        RectTransform.Of(card.GameObject).Inset(0f, 0f, 0f, UITheme.EdgeDepth);
        return (card, marker.GameObject);
    }

    private static Label RowAmount(Transform row, string currency)
    {
        // Three holders and their gaps need 300 + 2 × SpacingSmall, and the loot strip has 440 -
        // 76 - 3 × SpacingSmall, so they fit while SpacingSmall is at most 12.8.
        var holder = UITheme.Widget(row, currency, new Vector2(100f, 26f));
        if (currency == "XP")
        {
            var word = UITheme.Text(UITheme.Widget(holder.Transform, "Word", new Vector2(24f, 26f)).Anchor(new Vector2(0f, 0.5f), Vector2.Zero), "XP", 14f, UITheme.GoldDark, Alignment.MiddleCenter);
            word.Bold = true;
        }
        else
        {
            UITheme.CurrencyIcon(holder.Transform, currency, 22f).Anchor(new Vector2(0f, 0.5f), Vector2.Zero);
        }

        // Starts 28 in, past the 22 wide icon or the 24 wide word, so amounts line up the same way
        // in both cases and keep 72 for the digits.
        var amount = UITheme.Text(UITheme.Stretched(holder.Transform, "Amount").Inset(28f, 0f, 0f, 0f), "0", UITheme.SmallSize, UITheme.TextColor, Alignment.MiddleLeft);
        amount.Wrap = false;
        return amount;
    }
}
