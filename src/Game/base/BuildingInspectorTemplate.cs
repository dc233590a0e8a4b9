/*
 * Builds the widgets of the building inspector and stores them in the fields of
 * UIScreenBuildingInspector, which fills them in for the building on show. Fill lays down the
 * dimmed backdrop and the panel, then splits the panel's body into a left column of fixed width
 * and a right column that takes the rest. The right column is stacked from the top by computed
 * offsets, while the price and the button are pinned to its bottom. Several widgets share one
 * place on purpose (stats, description and requirements; the button and its two plates), so the
 * screen has to choose which of them is visible. The small helpers at the end build one repeated
 * piece each.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The layout of the building inspector, a panel over the base: the name in the header; on the left the live
/// model, the attack kind and the tooltip; on the right the level line, the stat rows (or the description, or the
/// unmet requirements), the blueprint costs, the time, and along the bottom the price beside the button.
/// </summary>
public static class BuildingInspectorTemplate
{
    public static readonly Vector2 PanelSize = new(1120f, 620f);

    /// <summary>
    /// FillRight starts its column at this width plus SpacingLarge, so widening the left side
    /// narrows the right by the same amount.
    /// </summary>
    public const float LeftWidth = 420f;
    public const float PreviewHeight = 300f;
    public const float RowHeight = 48f;
    /// <summary>
    /// The button's height plus the edge beneath it. The button hangs from the top of this strip,
    /// which leaves EdgeDepth free below.
    /// </summary>
    public const float BottomHeight = UITheme.ButtonHeight + UITheme.EdgeDepth;

    /// <summary>The stat rows of the template, in the order they stand; a building shows those of its kind.</summary>
    public static readonly eBaseObjectUpgradeType[] Rows =
    [
        eBaseObjectUpgradeType.Health,
        eBaseObjectUpgradeType.Damage,
        eBaseObjectUpgradeType.Special,
        eBaseObjectUpgradeType.Production,
        eBaseObjectUpgradeType.Capacity,
        eBaseObjectUpgradeType.FLCapacity,
        eBaseObjectUpgradeType.SCCapacity,
    ];

    /// <summary>
    /// The frame's own close button is turned off because Fill puts one in the panel's header.
    /// </summary>
    public static void Register() =>
        UITemplates.RegisterScreen<UIScreenBuildingInspector>(ScreenType.BuildingInspector, ScreenLook.OverWorld, Fill, closeButton: false);

    private static void Fill(UIScreenBuildingInspector screen, ScreenFrame frame)
    {
        // The panel carries its own title and close button; the corner chip would repeat the screen's name.
        frame.Title.RectTransform.Parent?.GameObject.SetActive(false);
        // Added before the panel so that it lies behind it. It blocks the pointer, so taps beside
        // the panel do not reach the base underneath.
        UITheme.Fill(UITheme.Stretched(frame.Content.Transform, "Dim"), UITheme.BackdropColor, blocksPointer: true);
        var panel = UITheme.Panel(frame.Content.Transform, "Panel", PanelSize);
        screen.buildingName = UITheme.Header(panel, string.Empty);
        // The margin is half of what the header's height leaves over, which centres the button
        // vertically in the header.
        UITheme.CloseButton(panel.Transform, (UITheme.HeaderHeight - UITheme.CloseButtonSize) * 0.5f);
        var body = UITheme.Stretched(panel.Transform, "Body")
            .Inset(UITheme.SpacingLarge, UITheme.SpacingLarge, UITheme.HeaderHeight + UITheme.SpacingMedium, UITheme.SpacingLarge);
        FillLeft(screen, body);
        FillRight(screen, body);
    }

    private static void FillLeft(UIScreenBuildingInspector screen, RectTransform body)
    {
        var left = UITheme.Widget(body.Transform, "Left", Vector2.Zero);
        // Both anchors stand on the body's left edge, one at the bottom and one at the top, so the
        // height follows the body. In SizeDelta the x is then the real width and the y of 0 means
        // no difference from the body's height. The pivot on the left lets the width grow to the
        // right.
        left.AnchorMin = Vector2.Zero;
        left.AnchorMax = new Vector2(0f, 1f);
        left.Pivot = new Vector2(0f, 0.5f);
        left.SizeDelta = new Vector2(LeftWidth, 0f);
        left.AnchoredPosition = Vector2.Zero;

        var preview = UITheme.Widget(left.Transform, "Preview", Vector2.Zero).AlongTop(PreviewHeight);
        UITheme.Fill(preview, UITheme.ScreenBar);
        screen.buildingImage = UITheme.Stretched(preview.Transform, "Model").GameObject.AddComponent<RawImage>();
        screen.buildingImage.RaycastTarget = false;

        var attack = UITheme.Widget(left.Transform, "Attack kind", Vector2.Zero).AlongTop(RowHeight, PreviewHeight + UITheme.SpacingSmall);
        UITheme.Fill(attack, UITheme.ChipColor);
        var caption = UITheme.Text(UITheme.Stretched(attack.Transform, "Caption").Inset(UITheme.SpacingMedium, 0f, 0f, 0f), "SPECIAL", UITheme.SmallSize, UITheme.Accent, Alignment.MiddleLeft);
        caption.Bold = true;
        screen.specialAttack = UITheme.Text(UITheme.Stretched(attack.Transform, "Name").Inset(0f, UITheme.SpacingMedium, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleRight);
        screen.specialAttack.Bold = true;
        screen.specialAttack.Wrap = false;
        // Keeps the whole band, caption included, so that it can be hidden in one step for a
        // building with no special attack.
        screen.specialAttackObject = attack.GameObject;

        // The text starts at a fixed 300 + 48 + SpacingMedium from the top, so it does not move up
        // when the attack band is hidden.
        var info = UITheme.Stretched(left.Transform, "More info").Inset(0f, 0f, PreviewHeight + RowHeight + UITheme.SpacingMedium, 0f);
        screen.moreInfoText = UITheme.Text(info, string.Empty, UITheme.SmallSize, UITheme.MutedText, Alignment.UpperLeft);
    }

    private static void FillRight(UIScreenBuildingInspector screen, RectTransform body)
    {
        var right = UITheme.Stretched(body.Transform, "Right").Inset(LeftWidth + UITheme.SpacingLarge, 0f, 0f, 0f);
        screen.levelTitle = UITheme.Text(UITheme.Widget(right.Transform, "Level", Vector2.Zero).AlongTop(40f), string.Empty, UITheme.HeaderSize, UITheme.TextColor, Alignment.MiddleLeft);
        screen.levelTitle.Bold = true;
        screen.levelTitle.Wrap = false;

        // The stats, the description and the requirements share one area: at most one of them shows.
        const float infoTop = 40f + UITheme.SpacingSmall;
        // Room for three rows, each with its spacing. Rows has more kinds than that, but a
        // building shows only its own; a fourth visible row would run into the costs below.
        const float infoHeight = (RowHeight + UITheme.SpacingSmall) * 3f;
        var stats = UITheme.Widget(right.Transform, "Stats", Vector2.Zero).AlongTop(infoHeight, infoTop);
        var rows = stats.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = UITheme.SpacingSmall;
        // Needed because StatRow makes its rows with a width of 0 and relies on the group to
        // stretch them.
        rows.StretchChildrenAcross = true;
        rows.ChildAlignment = Alignment.UpperLeft;
        // Every kind gets a row up front, and the group stacks them in the order they are created,
        // so the order of Rows is the order on screen.
        screen.stats = [.. Rows.Select(kind => StatRow(stats.Transform, kind))];

        screen.descriptionText = UITheme.Text(UITheme.Widget(right.Transform, "Description", Vector2.Zero).AlongTop(infoHeight, infoTop), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.UpperLeft);
        var requirementsArea = UITheme.Widget(right.Transform, "Requirements", Vector2.Zero).AlongTop(infoHeight, infoTop);
        UITheme.Fill(requirementsArea, UITheme.SecondaryButtonColor);
        // The stored label is a child of the filled plate, so hiding the label alone would leave
        // an empty plate over the stats.
        screen.requirements = UITheme.Text(UITheme.Stretched(requirementsArea.Transform, "Lines").Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.SpacingSmall, UITheme.SpacingSmall), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);

        // Each offset builds on the one before: 40 for the level line, three rows of 48 and five
        // spacings in all. With a spacing of 8 this would be 224. A change to RowHeight moves the
        // costs and the time along with it.
        const float costsTop = infoTop + infoHeight + UITheme.SpacingSmall;
        var costs = UITheme.Widget(right.Transform, "Costs", Vector2.Zero).AlongTop(RowHeight, costsTop);
        UITheme.Fill(costs, UITheme.ChipColor);
        // Blueprints come first and fill the left half; the currency fills the right half and can
        // show either SC or FL. Code that reads the array by position depends on this order.
        screen.costs = [CostItem(costs.Transform, "Blueprints", 0f, RewardType.BP), CostItem(costs.Transform, "Currency", 0.5f, RewardType.SC, RewardType.FL)];
        screen.costsGO = costs.GameObject;

        var time = UITheme.Widget(right.Transform, "Time", Vector2.Zero).AlongTop(RowHeight, costsTop + RowHeight + UITheme.SpacingSmall);
        UITheme.Text(UITheme.Stretched(time.Transform, "Caption"), "TIME", UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft).Bold = true;
        // The inset of 80 keeps the duration clear of the fixed caption, which lies over the same
        // row.
        screen.timerText = UITheme.Text(UITheme.Stretched(time.Transform, "Duration").Inset(80f, 0f, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        screen.timerText.Bold = true;

        FillBottom(screen, right);
    }

    private static void FillBottom(UIScreenBuildingInspector screen, RectTransform right)
    {
        var bottom = UITheme.Widget(right.Transform, "Bottom", Vector2.Zero).AlongBottom(BottomHeight);
        // The right inset reserves the button's width and a gap, so the amounts never run under
        // the button.
        var price = UITheme.Stretched(bottom.Transform, "Price").Inset(0f, UITheme.ButtonWidth + UITheme.SpacingLarge, 0f, 0f);
        screen.priceArea = price.GameObject;
        (screen.productCountNeededImage, screen.productCountNeeded) = Amount(price, "Needed", 1f, "PRICE");
        (screen.productCountAvailableImage, screen.productCountAvailable) = Amount(price, "Owned", 0f, "YOU HAVE");

        var button = UITheme.PrimaryButton(bottom.Transform, "Build", "BUILD");
        button.RectTransform().Anchor(new Vector2(1f, 1f), Vector2.Zero);
        screen.buildButton = button;
        FTUEButton.Mark(button, FTUEButton.ButtonType.building_upgrade);
        // Found among the children, inactive ones too, so the screen can change the word on the
        // button.
        screen.buildButtonText = button.GetComponentInChildren<Label>(includeInactive: true);

        // Both plates cover the exact spot of the button and start hidden. Whoever shows one
        // should hide the button and the other plate, as all three are anchored to the same
        // corner.
        screen.lockedButton = Plate(bottom.Transform, "Locked", "LOCKED", UITheme.SecondaryButtonEdge, UITheme.TextColor);
        screen.maxLevelObject = Plate(bottom.Transform, "Max level", "MAX LEVEL", UITheme.Accent, UITheme.HeaderText);
    }

    /// <summary>A row of the stats: a dark band with the icon of its kind, the name and the value with the gain.</summary>
    private static UIBuildingStats StatRow(Transform parent, eBaseObjectUpgradeType kind)
    {
        var row = UITheme.Widget(parent, kind.ToString(), new Vector2(0f, RowHeight));
        UITheme.Fill(row, UITheme.ScreenBar);
        const float iconSize = RowHeight - 8f;
        // Set only for the kinds whose currency depends on the building. It stays null for the
        // others, whose icon is fixed here by their kind.
        UICurrencyIcon? currency = null;
        switch (kind)
        {
            case eBaseObjectUpgradeType.Production or eBaseObjectUpgradeType.Capacity:
                // Built with both currencies so that the right one can be chosen once the building
                // is known.
                currency = UICurrencyIcon.Build(row.Transform, iconSize, RewardType.SC, RewardType.FL);
                currency.RectTransform().Anchor(new Vector2(0f, 0.5f), new Vector2(4f, 0f));
                break;
            case eBaseObjectUpgradeType.FLCapacity or eBaseObjectUpgradeType.SCCapacity:
                UITheme.CurrencyIcon(row.Transform, kind == eBaseObjectUpgradeType.FLCapacity ? RewardType.FL : RewardType.SC, iconSize).Anchor(new Vector2(0f, 0.5f), new Vector2(4f, 0f));
                break;
            // Of the kinds in Rows, health, damage and special end up here: they have no currency
            // and get a lettered badge.
            default:
                Badge(row.Transform, kind, iconSize);
                break;
        }

        // The icon ends at 4 + 40 = 44, inside the RowHeight of 48 that the name skips before its
        // own spacing.
        var name = UITheme.Text(UITheme.Stretched(row.Transform, "Name").Inset(RowHeight + UITheme.SpacingSmall, 0f, 0f, 0f), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        name.Bold = true;
        name.Wrap = false;
        var value = UITheme.Text(UITheme.Stretched(row.Transform, "Value").Inset(0f, UITheme.SpacingMedium, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleRight);
        value.Bold = true;
        value.Wrap = false;
        return (UIBuildingStats)row.GameObject.AddComponent(new UIBuildingStats { type = kind, icon = currency, upgradeName = name, upgradeStats = value });
    }

    /// <summary>The mark of a defence's stat: red for health, dark for the attacks.</summary>
    private static void Badge(Transform parent, eBaseObjectUpgradeType kind, float size)
    {
        var badge = UITheme.Widget(parent, "Badge", new Vector2(size)).Anchor(new Vector2(0f, 0.5f), new Vector2(4f, 0f));
        UITheme.Fill(badge, kind == eBaseObjectUpgradeType.Health ? UITheme.CloseButtonColor : UITheme.FuelDark);
        // The fallback stands for the special attack, the only other kind in Rows that reaches
        // this method.
        var mark = kind switch
        {
            eBaseObjectUpgradeType.Health => "HP",
            eBaseObjectUpgradeType.Damage => "ATK",
            _ => "SP",
        };
        var text = UITheme.Text(UITheme.Stretched(badge.Transform, "Mark"), mark, 14f, UITheme.LightText, Alignment.MiddleCenter);
        text.Bold = true;
        text.Wrap = false;
    }

    /// <summary>
    /// Start is the left edge as a share of the parent's width, and the item always takes half of
    /// it: 0.5 gives 0.5 to 1. At least one currency is required, since the first one decides about
    /// the tint.
    /// </summary>
    private static UICostItem CostItem(Transform parent, string name, float start, params string[] currencies)
    {
        var holder = UITheme.Widget(parent, name, Vector2.Zero);
        holder.AnchorMin = new Vector2(start, 0f);
        holder.AnchorMax = new Vector2(start + 0.5f, 1f);
        holder.SizeDelta = Vector2.Zero;
        holder.AnchoredPosition = Vector2.Zero;
        var tint = UITheme.Fill(UITheme.Widget(holder.Transform, "Tier", new Vector2(RowHeight, RowHeight)).Anchor(new Vector2(0f, 0.5f), Vector2.Zero), UITheme.ChipColor);
        // An icon of 38 set 5 in from the left sits in the middle of the 48-wide square behind it.
        var icon = UICurrencyIcon.Build(holder.Transform, RowHeight - 10f, currencies);
        icon.RectTransform().Anchor(new Vector2(0f, 0.5f), new Vector2(5f, 0f));
        var amount = UITheme.Text(UITheme.Stretched(holder.Transform, "Amount").Inset(RowHeight + UITheme.SpacingSmall, UITheme.SpacingSmall, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleLeft);
        amount.Bold = true;
        amount.Wrap = false;
        // Only the blueprint item hands over its square for colouring. For the currency the tint
        // is null, and the square keeps ChipColor, the same as the band behind it, so it does not
        // stand out.
        return (UICostItem)holder.GameObject.AddComponent(new UICostItem { icon = icon, tint = currencies[0] == RewardType.BP ? tint : null, amountText = amount });
    }

    /// <summary>Half the price area: a caption over an icon and an amount.</summary>
    private static (UICurrencyIcon, Label) Amount(RectTransform parent, string name, float start, string caption)
    {
        var holder = UITheme.Widget(parent.Transform, name, Vector2.Zero);
        // Here start counts halves, unlike in CostItem: 0 gives the left half (0 to 0.5) and 1 the
        // right half (0.5 to 1).
        holder.AnchorMin = new Vector2(start * 0.5f, 0f);
        holder.AnchorMax = new Vector2((start * 0.5f) + 0.5f, 1f);
        holder.SizeDelta = Vector2.Zero;
        holder.AnchoredPosition = Vector2.Zero;
        UITheme.Text(UITheme.Widget(holder.Transform, "Caption", Vector2.Zero).AlongTop(24f), caption, UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft).Bold = true;
        var icon = UICurrencyIcon.Build(holder.Transform, 40f, RewardType.SC, RewardType.FL);
        icon.RectTransform().Anchor(Vector2.Zero, Vector2.Zero);
        // The left inset clears the 40-wide icon by 8, and the top inset clears the 24-high
        // caption by 4.
        var amount = UITheme.Text(UITheme.Stretched(holder.Transform, "Amount").Inset(48f, 0f, 28f, 0f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        amount.Bold = true;
        amount.Wrap = false;
        return (icon, amount);
    }

    /// <summary>A flat plate where the button stands, with a word on it: it takes no taps.</summary>
    private static GameObject Plate(Transform parent, string name, string word, Color color, Color textColor)
    {
        var plate = UITheme.Widget(parent, name, new Vector2(UITheme.ButtonWidth, UITheme.ButtonHeight)).Anchor(new Vector2(1f, 1f), Vector2.Zero);
        UITheme.Fill(plate, color);
        var text = UITheme.Text(UITheme.Stretched(plate.Transform, "Word"), word, UITheme.ButtonSize, textColor, Alignment.MiddleCenter);
        text.Bold = true;
        text.Wrap = false;
        // Starts hidden, so the screen opens with the button alone in that place until it decides
        // otherwise.
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }

    /// <summary>
    /// Lets the calls above chain straight from a component to its rectangle. The type is written
    /// with its namespace because in this class the bare name in an expression would mean this
    /// method.
    /// </summary>
    private static RectTransform RectTransform(this Component component) => Skyraid.Platform.UI.RectTransform.Of(component.GameObject);
}
