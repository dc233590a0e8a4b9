using System.Numerics;
using Korvane.Core.UI.Theme;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.Progression.Guide;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Panels;

/// <summary>
/// The layouts of the helicopter panels. Each builder makes the panel as a child that fills the given parent's
/// rectangle; the caller sizes and places the parent. Heights are fixed where text stands and the picture or the
/// cards take what is left, so a panel survives a resize of its parent.
/// </summary>
public static class HelicopterPanelTemplates
{
    public const float HeaderHeight = 96f;
    public const float IconSize = 60f;
    public const float AbilitiesHeight = 96f;

    /// <summary>The ability icons' scale, so their row fits its height beside the stats.</summary>
    public const float AbilityScale = 0.75f;
    public const float CostsHeight = 72f;
    public const float FuelHeight = 52f;
    public const float BarHeight = 8f;

    /// <summary>The share of a sheet's width its name, picture and abilities take; the stats take the rest.</summary>
    public const float LeftShare = 0.42f;

    /// <summary>The side of an equipment card's icon.</summary>
    public const float CardIconSize = 56f;

    private static readonly Color Card = UITheme.ScreenBar;
    private static readonly Color BarBack = new(0.05f, 0.08f, 0.12f, 0.9f);
    private static readonly Color Gain = Color.FromBytes(86, 209, 224);
    private static readonly Color Damage = Color.FromBytes(240, 120, 60);
    private static readonly Color Health = Color.FromBytes(90, 210, 110);
    private static readonly Color Xp = Color.FromBytes(245, 200, 60);

    /// <summary>
    /// The stat sheet: on the left the icon, name, class and level and the ability icons, <paramref name="leftShare"/>
    /// of its width; on the right the stat rows.
    /// </summary>
    public static UIHeliInfoPanel InfoPanel(Transform parent, string name, float leftShare = LeftShare) => InfoPanel<UIHeliInfoPanel>(parent, name, leftShare);

    /// <summary>The stat sheet as <see cref="InfoPanel(Transform, string, float)"/> lays it out, on a panel that adds its own parts to it.</summary>
    public static T InfoPanel<T>(Transform parent, string name, float leftShare = LeftShare)
        where T : UIHeliInfoPanel, new()
    {
        var root = Root(parent, name);
        var panel = root.GameObject.AddComponent<T>();
        UITheme.Fill(root, Card);
        var body = UITheme.Stretched(root.Transform, "Body").Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.SpacingSmall, UITheme.SpacingSmall);
        var left = Column(body, "Left", 0f, leftShare);
        FillHeader(panel, left);
        panel.abilityParent = AbilityRow(left);
        FillStats(panel, Column(body, "Stats", leftShare, 1f), upgraded: null);
        return Shown(panel);
    }

    /// <summary>
    /// The level-up sheet: the icon, name, class and level with the next one and the ability icons on the left,
    /// the stat rows with what the next level adds on the right, and along the bottom the costs, the missing
    /// buildings or the max-level box, beside the button.
    /// </summary>
    public static UIHeliUpgradePanel UpgradePanel(Transform parent, string name)
    {
        var root = Root(parent, name);
        var panel = root.GameObject.AddComponent<UIHeliUpgradePanel>();
        UITheme.Fill(root, Card);
        var body = UITheme.Stretched(root.Transform, "Body").Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.SpacingSmall, UITheme.SpacingSmall);
        var top = UITheme.Stretched(body.Transform, "Sheet").Inset(0f, 0f, 0f, CostsHeight + UITheme.SpacingSmall);
        var left = Column(top, "Left", 0f, LeftShare);
        FillHeader(panel, left);
        panel.abilityParent = AbilityRow(left);
        var upgraded = new Image?[2];
        FillStats(panel, Column(top, "Stats", LeftShare, 1f), upgraded);
        (panel.damageUpgradedFill, panel.healthUpgradedFill) = (upgraded[0], upgraded[1]);
        FillUpgradeBottom(panel, body);
        CheatButtonsTemplate.AddToPanel(left.Transform, "DEV: LEVEL UP", UICheatButton.CheatButtonType.upgradeHelicopter, () => panel.HelicopterData?.instanceId);
        return Shown(panel);
    }

    /// <summary>The equipment: three cards (attack boost, health boost, ability), the locked cover, and the ability picker over the cards.</summary>
    public static UIHeliBoostPanel BoostPanel(Transform parent, string name)
    {
        var root = Root(parent, name);
        var panel = root.GameObject.AddComponent<UIHeliBoostPanel>();
        var unlocked = UITheme.Stretched(root.Transform, "Items");
        panel.unlockedGO = unlocked.GameObject;
        panel.items = [BoostCard(unlocked.Transform, "Attack boost", 0), BoostCard(unlocked.Transform, "Health boost", 1), BoostCard(unlocked.Transform, "Ability", 2)];

        var locked = UITheme.Stretched(root.Transform, "Locked");
        UITheme.Fill(locked, Card, blocksPointer: true);
        var word = UITheme.Text(UITheme.Stretched(locked.Transform, "Word").Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, 0f, 0f), "EQUIPMENT UNLOCKS AT LEVEL " + UIHeliBoostPanel.UnlockLevel, UITheme.BodySize, UITheme.MutedText, Alignment.MiddleCenter);
        word.Bold = true;
        panel.lockedGO = locked.GameObject;
        locked.GameObject.SetActive(false);
        FillPicker(panel, root);
        panel.pickerPrefab = Templates.Get(AbilityWidgetTemplates.SpellRow);
        return Shown(panel);
    }

    /// <summary>
    /// The raid's helicopter panel: the stat sheet, beside it the raid's fuel cost and the fuel owned above the live
    /// model with the repair badge over its foot, and the equipment along the bottom. <see cref="InspectorLayout"/>
    /// puts the fuel and the model under the sheet where the panel is too narrow for both side by side.
    /// </summary>
    public static UIHelicopterInspector Inspector(Transform parent, string name)
    {
        var root = Root(parent, name);
        var inspector = root.GameObject.AddComponent<UIHelicopterInspector>();
        var layout = root.GameObject.AddComponent<InspectorLayout>();
        var top = UITheme.Stretched(root.Transform, "Top").Inset(0f, 0f, 0f, InspectorLayout.EquipmentHeight + UITheme.SpacingSmall);
        layout.sheet = UITheme.Stretched(top.Transform, "Sheet");
        inspector.infoPanel = InfoPanel(layout.sheet.Transform, "Info", InspectorLayout.SheetLeftShare);

        layout.side = UITheme.Stretched(top.Transform, "Side");
        var fuel = UITheme.Widget(layout.side.Transform, "Fuel", new Vector2(InspectorLayout.SideWidth, InspectorLayout.FuelLinesHeight)).Anchor(new Vector2(0f, 1f), Vector2.Zero);
        inspector.attackFuelNeeded = FuelLine(fuel, "Raid cost", 0f, "RAID COST");
        inspector.fuelAvailable = FuelLine(fuel, "Owned", FuelHeight + UITheme.SpacingSmall, "YOU HAVE");
        layout.preview = UITheme.Stretched(layout.side.Transform, "Preview");
        UITheme.Fill(layout.preview, Card);
        var model = UITheme.Stretched(layout.preview.Transform, "Model");
        inspector.infoPanel.heliRender = model.GameObject.AddComponent<RawImage>();
        inspector.infoPanel.heliRender.RaycastTarget = false;
        inspector.repairTimer = RepairBadge(layout.preview);

        var equipment = UITheme.Widget(root.Transform, "Equipment holder", Vector2.Zero).AlongBottom(InspectorLayout.EquipmentHeight);
        inspector.boostPanel = BoostPanel(equipment.Transform, "Equipment");
        return Shown(inspector);
    }

    /// <summary>The panel's root, built inactive: its components come alive only once every field is set.</summary>
    private static RectTransform Root(Transform parent, string name)
    {
        var root = UITheme.Stretched(parent, name);
        root.GameObject.SetActive(false);
        return root;
    }

    private static T Shown<T>(T panel)
        where T : Component
    {
        panel.GameObject.SetActive(true);
        return panel;
    }

    /// <summary>A column of the parent from <paramref name="start"/> to <paramref name="end"/> of its width, with a gap to its neighbour.</summary>
    private static RectTransform Column(RectTransform parent, string name, float start, float end)
    {
        var column = UITheme.Stretched(parent.Transform, name);
        column.AnchorMin = new Vector2(start, 0f);
        column.AnchorMax = new Vector2(end, 1f);
        column.OffsetMin = new Vector2(start > 0f ? UITheme.SpacingMedium * 0.5f : 0f, 0f);
        column.OffsetMax = new Vector2(end < 1f ? -UITheme.SpacingMedium * 0.5f : 0f, 0f);
        return column;
    }

    /// <summary>The icon beside the name and the class; under them the level with the experience bar and the last-level mark.</summary>
    private static void FillHeader(UIHeliInfoPanel panel, RectTransform column)
    {
        var header = UITheme.Widget(column.Transform, "Header", Vector2.Zero).AlongTop(HeaderHeight);
        var icon = UITheme.Widget(header.Transform, "Icon", new Vector2(IconSize)).Anchor(new Vector2(0f, 1f), Vector2.Zero);
        panel.heliImage = icon.GameObject.AddComponent<Image>();
        panel.heliImage.RaycastTarget = false;
        var words = UITheme.Stretched(header.Transform, "Words").Inset(IconSize + UITheme.SpacingSmall, 0f, 0f, 0f);
        panel.heliName = Line(UITheme.Widget(words.Transform, "Name", Vector2.Zero).AlongTop(34f), UITheme.HeaderSize, UITheme.LightText, Alignment.MiddleLeft);
        panel.heliName.Bold = true;
        var classLine = UITheme.Widget(words.Transform, "Class", Vector2.Zero).AlongTop(24f, 36f);
        panel.heliClassIcon = UITheme.Widget(classLine.Transform, "Class icon", new Vector2(22f)).Anchor(new Vector2(0f, 0.5f), Vector2.Zero).GameObject.AddComponent<Image>();
        panel.heliClassIcon.RaycastTarget = false;
        panel.heliClass = Line(UITheme.Stretched(classLine.Transform, "Text").Inset(28f, 0f, 0f, 0f), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);

        var level = UITheme.Widget(header.Transform, "Level", Vector2.Zero).AlongTop(24f, 64f);
        panel.heliLevel = Line(UITheme.Stretched(level.Transform, "Text"), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        panel.heliLevel.Bold = true;
        var expert = UITheme.Widget(level.Transform, "Expert", new Vector2(52f, 22f)).Anchor(new Vector2(1f, 0.5f), Vector2.Zero);
        UITheme.Fill(expert, UITheme.GoldColor);
        UITheme.Text(UITheme.Stretched(expert.Transform, "Word"), "MAX", 16f, UITheme.HeaderText, Alignment.MiddleCenter).Bold = true;
        panel.heliExpert = expert.GameObject;
        var xp = UITheme.Widget(header.Transform, "XP", Vector2.Zero).AlongTop(6f, 90f);
        panel.xpFill = Bar(xp, Xp, null).Fill;
    }

    /// <summary>The four stat rows, each a quarter of the column; with <paramref name="upgraded"/> the damage and health bars show the next level's share beneath the current one.</summary>
    private static void FillStats(UIHeliInfoPanel panel, RectTransform stats, Image?[]? upgraded)
    {
        var damage = StatRow(stats, "DAMAGE", 0, withBar: true);
        panel.damageText = damage.Value;
        var (damageFill, damageGain) = Bar(damage.Bar!, Damage, upgraded is null ? null : Gain);
        panel.damageFill = damageFill;
        var health = StatRow(stats, "HEALTH", 1, withBar: true);
        panel.healthText = health.Value;
        var (healthFill, healthGain) = Bar(health.Bar!, Health, upgraded is null ? null : Gain);
        panel.healthFill = healthFill;
        panel.healTimeText = StatRow(stats, "REPAIR TIME", 2, withBar: false).Value;
        panel.powerLevel = StatRow(stats, "POWER", 3, withBar: false).Value;
        if (upgraded is not null)
        {
            (upgraded[0], upgraded[1]) = (damageGain, healthGain);
        }
    }

    /// <summary>A caption and its value on one line, with the bar under them when the stat has one.</summary>
    private static (Label Value, RectTransform? Bar) StatRow(RectTransform stats, string caption, int place, bool withBar)
    {
        var row = UITheme.Stretched(stats.Transform, caption);
        row.AnchorMin = new Vector2(0f, 1f - ((place + 1) * 0.25f));
        row.AnchorMax = new Vector2(1f, 1f - (place * 0.25f));
        var line = UITheme.Widget(row.Transform, "Line", Vector2.Zero);
        line.AnchorMin = new Vector2(0f, 0.5f);
        line.AnchorMax = new Vector2(1f, 0.5f);
        line.Pivot = new Vector2(0.5f, 0f);
        line.SizeDelta = new Vector2(0f, 26f);
        line.AnchoredPosition = new Vector2(0f, withBar ? -4f : -13f);
        Line(UITheme.Stretched(line.Transform, "Caption"), UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft).Text = caption;
        var value = Line(UITheme.Stretched(line.Transform, "Value"), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleRight);
        value.Bold = true;
        if (!withBar)
        {
            return (value, null);
        }

        var bar = UITheme.Widget(row.Transform, "Bar", Vector2.Zero);
        bar.AnchorMin = new Vector2(0f, 0.5f);
        bar.AnchorMax = new Vector2(1f, 0.5f);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0f, BarHeight);
        bar.AnchoredPosition = new Vector2(0f, -8f);
        return (value, bar);
    }

    /// <summary>A dark bar with its fill, and with <paramref name="gain"/> a second fill beneath it for the next level.</summary>
    private static (Image Fill, Image? Gain) Bar(RectTransform bar, Color color, Color? gain)
    {
        UITheme.Fill(bar, BarBack);
        var next = gain is { } gainColor ? FillImage(bar, "Next", gainColor) : null;
        return (FillImage(bar, "Fill", color), next);
    }

    private static Image FillImage(RectTransform bar, string name, Color color)
    {
        var fill = UITheme.Fill(UITheme.Stretched(bar.Transform, name), color);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>The ability icons along the column's bottom, shrunk from its lower left corner to fit the row.</summary>
    private static Transform AbilityRow(RectTransform column)
    {
        var abilities = UITheme.Widget(column.Transform, "Abilities", Vector2.Zero).AlongBottom(AbilitiesHeight / AbilityScale);
        abilities.Pivot = Vector2.Zero;
        abilities.AnchorMax = new Vector2(1f / AbilityScale, 0f);
        abilities.Transform.LocalScale = new Vector3(AbilityScale, AbilityScale, 1f);
        var row = abilities.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingSmall;
        row.ChildAlignment = Alignment.MiddleLeft;
        return abilities.Transform;
    }

    /// <summary>Along the bottom: the experience and fuel costs, or the missing buildings, or the max-level box, and the button at the right.</summary>
    private static void FillUpgradeBottom(UIHeliUpgradePanel panel, RectTransform body)
    {
        var bottom = UITheme.Widget(body.Transform, "Bottom", Vector2.Zero).AlongBottom(CostsHeight);
        var left = UITheme.Stretched(bottom.Transform, "Requirements").Inset(0f, UITheme.ButtonWidth + UITheme.SpacingMedium, 0f, 0f);

        var costs = UITheme.Stretched(left.Transform, "Costs");
        panel.requirementsCurrencyObject = costs.GameObject;
        (panel.xpRequired, panel.xpNotEnough) = CostLine(costs, "XP", 0f, "XP");
        (panel.fuelRequired, panel.flNotEnough) = CostLine(costs, "Fuel", 0.5f, "FUEL");

        panel.requirementsBuildingsText = UITheme.Text(UITheme.Stretched(left.Transform, "Buildings"), string.Empty, 16f, UITheme.LightText, Alignment.MiddleLeft);

        var max = UITheme.Stretched(bottom.Transform, "Max level");
        UITheme.Fill(max, UITheme.ChipColor);
        UITheme.Text(UITheme.Stretched(max.Transform, "Word"), "MAX LEVEL REACHED", UITheme.BodySize, UITheme.GoldColor, Alignment.MiddleCenter).Bold = true;
        panel.maxLevelReachedBoxGO = max.GameObject;
        max.GameObject.SetActive(false);

        panel.upgradeBtn = UITheme.PrimaryButton(bottom.Transform, "Upgrade", "UPGRADE");
        RectTransform.Of(panel.upgradeBtn.GameObject).Anchor(new Vector2(1f, 0.5f), Vector2.Zero);
        panel.upgradeBtn.OnClick.AddListener(panel.OnClickUpgrade);
        FTUEButton.Mark(panel.upgradeBtn, FTUEButton.ButtonType.helicopter_upgrade);

        // The plate lies over the button and takes its taps while the base lacks a building level.
        // It covers the button's lower edge too.
        var locked = UITheme.Widget(bottom.Transform, "Locked", new Vector2(UITheme.ButtonWidth, UITheme.ButtonHeight + UITheme.EdgeDepth))
            .Anchor(new Vector2(1f, 0.5f), new Vector2(0f, -UITheme.EdgeDepth * 0.5f));
        UITheme.Fill(locked, UITheme.SecondaryButtonEdge, blocksPointer: true);
        UITheme.Text(UITheme.Stretched(locked.Transform, "Word"), "LOCKED", UITheme.ButtonSize, UITheme.TextColor, Alignment.MiddleCenter).Bold = true;
        panel.lockedUpgradeButton = locked.GameObject;
        locked.GameObject.SetActive(false);
    }

    /// <summary>Half of the costs, from <paramref name="top"/> of their height down: a caption, the owned amount against the cost, and the not-enough mark.</summary>
    private static (Label Line, GameObject NotEnough) CostLine(RectTransform costs, string name, float top, string caption)
    {
        const float captionWidth = 64f;
        var holder = UITheme.Stretched(costs.Transform, name);
        holder.AnchorMin = new Vector2(0f, 0.5f - top);
        holder.AnchorMax = new Vector2(1f, 1f - top);
        holder.OffsetMin = new Vector2(0f, top > 0f ? 0f : 2f);
        holder.OffsetMax = new Vector2(0f, top > 0f ? -2f : 0f);
        UITheme.Fill(holder, UITheme.ChipColor);
        Line(UITheme.Stretched(holder.Transform, "Caption").Inset(UITheme.SpacingSmall, 0f, 0f, 0f), 16f, UITheme.MutedText, Alignment.MiddleLeft).Text = caption;
        var line = Line(UITheme.Stretched(holder.Transform, "Amounts").Inset(captionWidth, 36f, 0f, 0f), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        line.Bold = true;
        var mark = UITheme.Widget(holder.Transform, "Not enough", new Vector2(26f)).Anchor(new Vector2(1f, 0.5f), new Vector2(-6f, 0f));
        UITheme.Fill(mark, UITheme.CloseButtonColor);
        UITheme.Text(UITheme.Stretched(mark.Transform, "Mark"), "!", UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter).Bold = true;
        mark.GameObject.SetActive(false);
        return (line, mark.GameObject);
    }

    /// <summary>
    /// An equipment card, a third of the panel's width: the icon with the info button across from it, the name
    /// and the stock under them, and the activation button with its tick along the bottom.
    /// </summary>
    private static UIHeliBoost BoostCard(Transform parent, string name, int place)
    {
        var card = Column(RectTransform.Of(parent.GameObject), name, place / 3f, (place + 1) / 3f);
        var item = card.GameObject.AddComponent<UIHeliBoost>();

        // A tap anywhere on the card but its buttons picks (the ability) or switches (a boost).
        var select = card.GameObject.AddComponent<Button>();
        select.TargetGraphic = UITheme.Fill(card, Card, blocksPointer: true);
        select.OnClick.AddListener(item.OnClickSelect);
        const float buttonHeight = 40f;
        var picture = UITheme.Widget(card.Transform, "Picture", new Vector2(CardIconSize)).Anchor(new Vector2(0f, 1f), new Vector2(UITheme.SpacingSmall, -UITheme.SpacingSmall));
        (item.iconBg, item.boostIcon, item.glyphText) = AbilityWidgetTemplates.Icon(picture, CardIconSize);
        item.boostIcon.RaycastTarget = false;

        const float wordsTop = CardIconSize + UITheme.SpacingSmall + 4f;
        item.boostNameText = Line(UITheme.Widget(card.Transform, "Name", Vector2.Zero).AlongTop(24f, wordsTop, UITheme.SpacingSmall), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        item.boostNameText.Bold = true;
        item.ownedText = Line(UITheme.Widget(card.Transform, "Owned", Vector2.Zero).AlongTop(20f, wordsTop + 24f, UITheme.SpacingSmall), 16f, UITheme.MutedText, Alignment.MiddleLeft);

        var info = UITheme.SecondaryButton(card.Transform, "More info", "?");
        RectTransform.Of(info.GameObject).Anchor(Vector2.One, new Vector2(-UITheme.SpacingSmall, -UITheme.SpacingSmall)).SizeDelta = new Vector2(32f);
        info.OnClick.AddListener(item.OnClickMoreInfo);

        var toggle = UITheme.Widget(card.Transform, "Toggle", Vector2.Zero).AlongBottom(buttonHeight, UITheme.SpacingSmall);
        toggle.OffsetMin = new Vector2(UITheme.SpacingSmall, toggle.OffsetMin.Y);
        toggle.OffsetMax = new Vector2(-UITheme.SpacingSmall, toggle.OffsetMax.Y);
        var face = UITheme.Fill(toggle, UITheme.PrimaryButtonColor, blocksPointer: true);
        var button = toggle.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(item.OnClickToggle);
        // A box that fills with gold while the item is on.
        var box = UITheme.Widget(toggle.Transform, "Box", new Vector2(28f)).Anchor(new Vector2(0f, 0.5f), new Vector2(10f, 0f));
        UITheme.Fill(box, UITheme.PrimaryButtonEdge);
        item.activeTick = UITheme.Fill(UITheme.Stretched(box.Transform, "Tick").Inset(5f, 5f, 5f, 5f), UITheme.GoldColor);
        item.activeText = Line(UITheme.Stretched(toggle.Transform, "Word").Inset(40f, 4f, 0f, 0f), 16f, UITheme.LightText, Alignment.MiddleCenter);
        item.activeText.Bold = true;

        // A third of a narrow raid inspector is too short for the word on one line.
        item.activeText.Wrap = true;

        var particles = UITheme.Stretched(card.Transform, "Equip effect");
        UITheme.Fill(particles, UITheme.GoldLight.WithAlpha(0.3f));
        particles.GameObject.AddComponent<EquipFlash>();
        item.particles = particles.GameObject;
        return item;
    }

    /// <summary>The picker over the cards: a title, the rows of the abilities on offer in a scrolling grid, and its close button.</summary>
    private static void FillPicker(UIHeliBoostPanel panel, RectTransform root)
    {
        var picker = UITheme.Stretched(root.Transform, "Picker");
        UITheme.Fill(picker, UITheme.ScreenBackground, blocksPointer: true);
        Line(UITheme.Widget(picker.Transform, "Title", Vector2.Zero).AlongTop(40f, 4f, UITheme.SpacingMedium), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft).Text = "CHOOSE AN ABILITY";
        var close = UITheme.SecondaryButton(picker.Transform, "Close picker", "\u2715");
        RectTransform.Of(close.GameObject).Anchor(Vector2.One, new Vector2(-UITheme.SpacingSmall, -UITheme.SpacingSmall)).SizeDelta = new Vector2(36f);
        close.OnClick.AddListener(panel.OnClickClosePicker);

        var viewport = UITheme.Stretched(picker.Transform, "Rows").Inset(UITheme.SpacingSmall, UITheme.SpacingSmall, 48f, UITheme.SpacingSmall);
        // The rows keep their own size and flow in as many columns as the panel's width holds.
        var rows = UITheme.ScrollingGrid(viewport, "List", AbilityWidgetTemplates.RowSize, UITheme.SpacingSmall, Alignment.UpperLeft);
        panel.pickerParent = rows.Transform;
        panel.pickerGO = picker.GameObject;
        picker.GameObject.SetActive(false);
    }

    /// <summary>The repair badge over the model's foot; hidden until the helicopter is shown recovering.</summary>
    private static Label RepairBadge(RectTransform preview)
    {
        var badge = UITheme.Widget(preview.Transform, "Repair badge", new Vector2(180f, 40f)).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingSmall));
        UITheme.Fill(badge, UITheme.CloseButtonColor);
        var timer = Line(UITheme.Stretched(badge.Transform, "Timer"), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        timer.Bold = true;
        badge.GameObject.SetActive(false);
        return timer;
    }

    private static Label FuelLine(RectTransform fuel, string name, float top, string caption)
    {
        var line = UITheme.Widget(fuel.Transform, name, Vector2.Zero).AlongTop(FuelHeight, top);
        UITheme.Fill(line, Card);
        UITheme.CurrencyIcon(line.Transform, RewardType.FL, FuelHeight - 12f).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall, 0f));
        Line(UITheme.Stretched(line.Transform, "Caption").Inset(FuelHeight + UITheme.SpacingSmall, 0f, 0f, 0f), 16f, UITheme.MutedText, Alignment.MiddleLeft).Text = caption;
        var amount = Line(UITheme.Stretched(line.Transform, "Amount").Inset(0f, UITheme.SpacingMedium, 0f, 0f), UITheme.BodySize, UITheme.LightText, Alignment.MiddleRight);
        amount.Bold = true;
        return amount;
    }

    private static Label Line(RectTransform rect, float size, Color color, Alignment alignment)
    {
        var label = UITheme.Text(rect, string.Empty, size, color, alignment);
        label.Wrap = false;
        return label;
    }
}
