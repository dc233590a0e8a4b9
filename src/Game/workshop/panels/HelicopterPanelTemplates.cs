using System.Numerics;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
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
    public const float HeaderHeight = 92f;
    public const float StatHeight = 46f;
    public const float AbilitiesHeight = 64f;
    public const float CostsHeight = 132f;
    public const float FuelHeight = 56f;
    public const float BarHeight = 8f;

    private static readonly Color Card = UITheme.ScreenBar;
    private static readonly Color BarBack = new(0.05f, 0.08f, 0.12f, 0.9f);
    private static readonly Color Gain = Color.FromBytes(86, 209, 224);
    private static readonly Color Damage = Color.FromBytes(240, 120, 60);
    private static readonly Color Health = Color.FromBytes(90, 210, 110);
    private static readonly Color Xp = Color.FromBytes(245, 200, 60);

    /// <summary>
    /// The stat sheet: name, class and level over the picture (the live model <paramref name="withPreview"/>, else
    /// the icon), the stat rows and the ability icons.
    /// </summary>
    public static UIHeliInfoPanel InfoPanel(Transform parent, string name, bool withPreview)
    {
        var root = Root(parent, name);
        var panel = root.GameObject.AddComponent<UIHeliInfoPanel>();
        UITheme.Fill(root, Card);
        var body = UITheme.Stretched(root.Transform, "Body").Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.SpacingSmall, UITheme.SpacingSmall);
        FillHeader(panel, body);
        const float statsHeight = StatHeight * 4f;
        var picture = UITheme.Stretched(body.Transform, "Picture").Inset(0f, 0f, HeaderHeight, statsHeight + AbilitiesHeight + UITheme.SpacingSmall);
        if (withPreview)
        {
            panel.heliRender = picture.GameObject.AddComponent<RawImage>();
            panel.heliRender.RaycastTarget = false;
        }
        else
        {
            var icon = UITheme.Widget(picture.Transform, "Icon", Vector2.Zero);
            icon.Stretch();
            panel.heliImage = icon.GameObject.AddComponent<Image>();
            panel.heliImage.RaycastTarget = false;
        }

        var stats = UITheme.Widget(body.Transform, "Stats", Vector2.Zero).AlongBottom(statsHeight, AbilitiesHeight + UITheme.SpacingSmall);
        FillStats(panel, stats, upgraded: null);
        panel.abilityParent = AbilityRow(body);
        return Shown(panel);
    }

    /// <summary>
    /// The level-up sheet: name, class and level with the next one, the stat rows with what the next level adds,
    /// the ability icons, then the costs or the missing buildings or the max-level box, beside the button.
    /// </summary>
    public static UIHeliUpgradePanel UpgradePanel(Transform parent, string name)
    {
        var root = Root(parent, name);
        var panel = root.GameObject.AddComponent<UIHeliUpgradePanel>();
        UITheme.Fill(root, Card);
        var body = UITheme.Stretched(root.Transform, "Body").Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.SpacingSmall, UITheme.SpacingMedium);
        FillHeader(panel, body);
        var stats = UITheme.Stretched(body.Transform, "Stats").Inset(0f, 0f, HeaderHeight, CostsHeight + AbilitiesHeight + UITheme.SpacingSmall);
        var upgraded = new Image?[2];
        FillStats(panel, stats, upgraded);
        (panel.damageUpgradedFill, panel.healthUpgradedFill) = (upgraded[0], upgraded[1]);
        var abilities = AbilityRow(body);
        RectTransform.Of(abilities.GameObject).AlongBottom(AbilitiesHeight, CostsHeight);
        panel.abilityParent = abilities;
        FillUpgradeBottom(panel, body);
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

    /// <summary>The raid's helicopter panel: the stat sheet with its model and the repair badge on the left; the fuel and the equipment on the right.</summary>
    public static UIHelicopterInspector Inspector(Transform parent, string name)
    {
        var root = Root(parent, name);
        var inspector = root.GameObject.AddComponent<UIHelicopterInspector>();
        var left = UITheme.Stretched(root.Transform, "Left");
        left.AnchorMax = new Vector2(0.5f, 1f);
        left.OffsetMax = new Vector2(-UITheme.SpacingSmall * 0.5f, 0f);
        inspector.infoPanel = InfoPanel(left.Transform, "Info", withPreview: true);
        inspector.repairTimer = RepairBadge(left);

        var right = UITheme.Stretched(root.Transform, "Right");
        right.AnchorMin = new Vector2(0.5f, 0f);
        right.OffsetMin = new Vector2(UITheme.SpacingSmall * 0.5f, 0f);
        var fuel = UITheme.Widget(right.Transform, "Fuel", Vector2.Zero).AlongTop(FuelHeight * 2f + UITheme.SpacingSmall);
        inspector.attackFuelNeeded = FuelLine(fuel, "Raid cost", 0f, "RAID COST");
        inspector.fuelAvailable = FuelLine(fuel, "Owned", FuelHeight + UITheme.SpacingSmall, "YOU HAVE");
        var equipment = UITheme.Stretched(right.Transform, "Equipment holder").Inset(0f, 0f, (FuelHeight * 2f) + UITheme.SpacingMedium, 0f);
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

    private static void FillHeader(UIHeliInfoPanel panel, RectTransform body)
    {
        var header = UITheme.Widget(body.Transform, "Header", Vector2.Zero).AlongTop(HeaderHeight);
        panel.heliName = Line(UITheme.Widget(header.Transform, "Name", Vector2.Zero).AlongTop(36f), UITheme.HeaderSize, UITheme.LightText, Alignment.MiddleLeft);
        panel.heliName.Bold = true;
        var classLine = UITheme.Widget(header.Transform, "Class", Vector2.Zero).AlongTop(26f, 36f);
        var classIcon = UITheme.Widget(classLine.Transform, "Class icon", new Vector2(24f)).Anchor(new Vector2(0f, 0.5f), Vector2.Zero);
        panel.heliClassIcon = classIcon.GameObject.AddComponent<Image>();
        panel.heliClassIcon.RaycastTarget = false;
        panel.heliClass = Line(UITheme.Stretched(classLine.Transform, "Text").Inset(30f, 0f, 0f, 0f), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);

        var level = UITheme.Widget(header.Transform, "Level", Vector2.Zero).AlongTop(24f, 62f);
        var expert = UITheme.Widget(level.Transform, "Expert", new Vector2(64f, 22f)).Anchor(new Vector2(1f, 0.5f), Vector2.Zero);
        UITheme.Fill(expert, UITheme.GoldColor);
        UITheme.Text(UITheme.Stretched(expert.Transform, "Word"), "MAX", 16f, UITheme.HeaderText, Alignment.MiddleCenter).Bold = true;
        panel.heliExpert = expert.GameObject;
        panel.heliLevel = Line(UITheme.Stretched(level.Transform, "Text").Inset(0f, 200f, 0f, 0f), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        panel.heliLevel.Bold = true;
        var xp = UITheme.Widget(level.Transform, "XP", Vector2.Zero);
        xp.AnchorMin = new Vector2(1f, 0.5f);
        xp.AnchorMax = new Vector2(1f, 0.5f);
        xp.Pivot = new Vector2(1f, 0.5f);
        xp.SizeDelta = new Vector2(120f, BarHeight);
        xp.AnchoredPosition = new Vector2(-72f, 0f);
        panel.xpFill = Bar(xp, Xp, null).Fill;
    }

    /// <summary>The four stat rows; with <paramref name="upgraded"/> the damage and health bars show the next level's share beneath the current one.</summary>
    private static void FillStats(UIHeliInfoPanel panel, RectTransform stats, Image?[]? upgraded)
    {
        var damage = StatRow(stats.Transform, "DAMAGE", 0, withBar: true);
        panel.damageText = damage.Value;
        var (damageFill, damageGain) = Bar(damage.Bar!, Damage, upgraded is null ? null : Gain);
        panel.damageFill = damageFill;
        var health = StatRow(stats.Transform, "HEALTH", 1, withBar: true);
        panel.healthText = health.Value;
        var (healthFill, healthGain) = Bar(health.Bar!, Health, upgraded is null ? null : Gain);
        panel.healthFill = healthFill;
        panel.healTimeText = StatRow(stats.Transform, "REPAIR TIME", 2, withBar: false).Value;
        panel.powerLevel = StatRow(stats.Transform, "POWER", 3, withBar: false).Value;
        if (upgraded is not null)
        {
            (upgraded[0], upgraded[1]) = (damageGain, healthGain);
        }
    }

    private static (Label Value, RectTransform? Bar) StatRow(Transform parent, string caption, int place, bool withBar)
    {
        var row = UITheme.Widget(parent, caption, Vector2.Zero).AlongTop(StatHeight, place * StatHeight);
        Line(UITheme.Widget(row.Transform, "Caption", Vector2.Zero).AlongTop(28f, 4f), UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft).Text = caption;
        var value = Line(UITheme.Widget(row.Transform, "Value", Vector2.Zero).AlongTop(28f, 4f), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleRight);
        value.Bold = true;
        if (!withBar)
        {
            return (value, null);
        }

        var bar = UITheme.Widget(row.Transform, "Bar", Vector2.Zero).AlongTop(BarHeight, 34f);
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

    private static Transform AbilityRow(RectTransform body)
    {
        var abilities = UITheme.Widget(body.Transform, "Abilities", Vector2.Zero).AlongBottom(AbilitiesHeight);
        var row = abilities.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingSmall;
        row.ChildAlignment = Alignment.MiddleLeft;
        return abilities.Transform;
    }

    private static void FillUpgradeBottom(UIHeliUpgradePanel panel, RectTransform body)
    {
        var bottom = UITheme.Widget(body.Transform, "Bottom", Vector2.Zero).AlongBottom(CostsHeight - UITheme.SpacingSmall);
        var left = UITheme.Stretched(bottom.Transform, "Requirements").Inset(0f, UITheme.ButtonWidth + UITheme.SpacingMedium, 0f, 0f);

        var costs = UITheme.Stretched(left.Transform, "Costs");
        panel.requirementsCurrencyObject = costs.GameObject;
        (panel.xpRequired, panel.xpNotEnough) = CostLine(costs, "XP", 0f, "XP");
        (panel.fuelRequired, panel.flNotEnough) = CostLine(costs, "Fuel", 0.5f, "FUEL");

        var buildings = UITheme.Stretched(left.Transform, "Buildings");
        panel.requirementsBuildingsText = UITheme.Text(buildings, string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);

        var max = UITheme.Stretched(bottom.Transform, "Max level");
        UITheme.Fill(max, UITheme.ChipColor);
        UITheme.Text(UITheme.Stretched(max.Transform, "Word"), "MAX LEVEL REACHED", UITheme.BodySize, UITheme.GoldColor, Alignment.MiddleCenter).Bold = true;
        panel.maxLevelReachedBoxGO = max.GameObject;
        max.GameObject.SetActive(false);

        panel.upgradeBtn = UITheme.PrimaryButton(bottom.Transform, "Upgrade", "UPGRADE");
        RectTransform.Of(panel.upgradeBtn.GameObject).Anchor(new Vector2(1f, 0.5f), Vector2.Zero);
        panel.upgradeBtn.OnClick.AddListener(panel.OnClickUpgrade);

        // The plate lies over the button and takes its taps while the base lacks a building level.
        var locked = UITheme.Widget(bottom.Transform, "Locked", new Vector2(UITheme.ButtonWidth, UITheme.ButtonHeight)).Anchor(new Vector2(1f, 0.5f), Vector2.Zero);
        UITheme.Fill(locked, UITheme.SecondaryButtonEdge, blocksPointer: true);
        UITheme.Text(UITheme.Stretched(locked.Transform, "Word"), "LOCKED", UITheme.ButtonSize, UITheme.TextColor, Alignment.MiddleCenter).Bold = true;
        panel.lockedUpgradeButton = locked.GameObject;
        locked.GameObject.SetActive(false);
    }

    /// <summary>Half of the costs: a caption over the owned amount against the cost, and the not-enough mark.</summary>
    private static (Label Line, GameObject NotEnough) CostLine(RectTransform costs, string name, float top, string caption)
    {
        var holder = UITheme.Stretched(costs.Transform, name);
        holder.AnchorMin = new Vector2(0f, 0.5f - top);
        holder.AnchorMax = new Vector2(1f, 1f - top);
        UITheme.Fill(holder, UITheme.ChipColor);
        Line(UITheme.Stretched(holder.Transform, "Caption").Inset(UITheme.SpacingSmall, 0f, 0f, 0f), UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft).Text = caption;
        var line = Line(UITheme.Stretched(holder.Transform, "Amounts").Inset(70f, 40f, 0f, 0f), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        line.Bold = true;
        var mark = UITheme.Widget(holder.Transform, "Not enough", new Vector2(28f)).Anchor(new Vector2(1f, 0.5f), new Vector2(-UITheme.SpacingSmall, 0f));
        UITheme.Fill(mark, UITheme.CloseButtonColor);
        UITheme.Text(UITheme.Stretched(mark.Transform, "Mark"), "!", UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter).Bold = true;
        mark.GameObject.SetActive(false);
        return (line, mark.GameObject);
    }

    /// <summary>An equipment card: the icon (a tap picks), its name and stock, the activation button with its tick, and the info button.</summary>
    private static UIHeliBoost BoostCard(Transform parent, string name, int place)
    {
        // Each card takes a third of the width, with a gap between neighbours.
        var card = UITheme.Stretched(parent, name);
        card.AnchorMin = new Vector2(place / 3f, 0f);
        card.AnchorMax = new Vector2((place + 1) / 3f, 1f);
        card.OffsetMin = new Vector2(place == 0 ? 0f : UITheme.SpacingSmall * 0.5f, 0f);
        card.OffsetMax = new Vector2(place == 2 ? 0f : -UITheme.SpacingSmall * 0.5f, 0f);
        UITheme.Fill(card, Card);
        var item = card.GameObject.AddComponent<UIHeliBoost>();
        const float buttonHeight = 44f;
        var picture = UITheme.Stretched(card.Transform, "Picture").Inset(UITheme.SpacingSmall, UITheme.SpacingSmall, UITheme.SpacingSmall, buttonHeight + 66f);
        item.iconBg = UITheme.Fill(UITheme.Stretched(picture.Transform, "Backing"), UITheme.Accent.WithAlpha(0.35f));
        var icon = UITheme.Stretched(picture.Transform, "Icon");
        item.boostIcon = UITheme.Fill(icon, Color.White, blocksPointer: true);
        var select = icon.GameObject.AddComponent<Button>();
        select.TargetGraphic = item.boostIcon;
        select.OnClick.AddListener(item.OnClickSelect);

        var info = UITheme.SecondaryButton(card.Transform, "More info", "?");
        RectTransform.Of(info.GameObject).Anchor(Vector2.One, new Vector2(-4f, -4f)).SizeDelta = new Vector2(32f);
        info.OnClick.AddListener(item.OnClickMoreInfo);

        item.boostNameText = Line(UITheme.Widget(card.Transform, "Name", Vector2.Zero).AlongBottom(30f, buttonHeight + 34f), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        item.boostNameText.Bold = true;
        item.ownedText = Line(UITheme.Widget(card.Transform, "Owned", Vector2.Zero).AlongBottom(26f, buttonHeight + 8f), 16f, UITheme.MutedText, Alignment.MiddleCenter);

        var toggle = UITheme.Widget(card.Transform, "Toggle", Vector2.Zero).AlongBottom(buttonHeight, 4f);
        toggle.OffsetMin = new Vector2(4f, toggle.OffsetMin.Y);
        toggle.OffsetMax = new Vector2(-4f, toggle.OffsetMax.Y);
        var face = UITheme.Fill(toggle, UITheme.PrimaryButtonColor, blocksPointer: true);
        var button = toggle.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(item.OnClickToggle);
        var tick = UITheme.Widget(toggle.Transform, "Tick", new Vector2(26f)).Anchor(new Vector2(0f, 0.5f), new Vector2(6f, 0f));
        item.activeTick = UITheme.Fill(tick, UITheme.PrimaryButtonEdge);
        UITheme.Text(UITheme.Stretched(tick.Transform, "Mark"), "\u2713", UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter).Bold = true;
        item.activeText = Line(UITheme.Stretched(toggle.Transform, "Word").Inset(34f, 4f, 0f, 0f), 16f, UITheme.LightText, Alignment.MiddleCenter);
        item.activeText.Bold = true;

        var particles = UITheme.Stretched(card.Transform, "Equip effect");
        UITheme.Fill(particles, UITheme.GoldLight.WithAlpha(0.25f));
        particles.GameObject.AddComponent<EquipFlash>();
        item.particles = particles.GameObject;
        return item;
    }

    /// <summary>The picker over the cards: a title, the rows of the abilities on offer and its close button.</summary>
    private static void FillPicker(UIHeliBoostPanel panel, RectTransform root)
    {
        var picker = UITheme.Stretched(root.Transform, "Picker");
        UITheme.Fill(picker, UITheme.ScreenBackground, blocksPointer: true);
        Line(UITheme.Widget(picker.Transform, "Title", Vector2.Zero).AlongTop(40f, 4f, UITheme.SpacingSmall), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft).Text = "CHOOSE AN ABILITY";
        var close = UITheme.SecondaryButton(picker.Transform, "Close picker", "\u2715");
        RectTransform.Of(close.GameObject).Anchor(Vector2.One, new Vector2(-4f, -4f)).SizeDelta = new Vector2(36f);
        close.OnClick.AddListener(panel.OnClickClosePicker);
        var rows = UITheme.Stretched(picker.Transform, "Rows").Inset(UITheme.SpacingSmall, UITheme.SpacingSmall, 48f, UITheme.SpacingSmall);
        var column = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.StretchChildrenAcross = true;
        column.ChildAlignment = Alignment.UpperLeft;
        panel.pickerParent = rows.Transform;
        panel.pickerGO = picker.GameObject;
        picker.GameObject.SetActive(false);
    }

    private static Label RepairBadge(RectTransform left)
    {
        var badge = UITheme.Widget(left.Transform, "Repair badge", new Vector2(170f, 40f)).Anchor(new Vector2(0.5f, 0.55f), Vector2.Zero);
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
        Line(UITheme.Stretched(line.Transform, "Caption").Inset(FuelHeight + UITheme.SpacingSmall, 0f, 0f, 0f), UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft).Text = caption;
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
