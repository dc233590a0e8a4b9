/*
 * Builds the armory's popup scenery in code and wires it to the components that fill it in later.
 * Register stores the two row builders under string keys, and ArmoryScreenTemplate calls it before
 * registering the screen, because MoreInfo looks the rows up by those keys. Each popup method
 * starts from Layer, which returns a hidden root, its panel and its header label, then adds the
 * popup component and hands it the labels and parents it will write to. MoreInfo gives its popup
 * templates to spawn rows from on demand, while the two result popups get their rows built at
 * once.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Armory;

/// <summary>
/// The armory's inner panels and their rows: the drop rates (one row per rarity on the left, the crate's items in
/// a grid on the right) and the results of one and of ten openings, each on a dim layer over the cards.
/// </summary>
public static class ArmoryPopupTemplates
{
    public const string RewardItem = "Armory." + nameof(UIArmoryRewardItem);
    public const string DropChanceItem = "Armory." + nameof(UIArmoryDropChanceItem);

    /// <summary>
    /// Holds the ten rows as two columns of five: the cells take 2 × 248 = 496 across and 5 × 52 =
    /// 260 down, before gaps, insets and the header.
    /// </summary>
    public static readonly Vector2 ResultSize = new(760f, 460f);
    public static readonly Vector2 RewardItemSize = new(248f, 52f);
    public static readonly Vector2 DropChanceSize = new(280f, 40f);

    /// <summary>The rows of the ten openings' panel.</summary>
    public const int MultiRows = 10;

    /// <summary>
    /// Both the rates column and the item grid start below this height plus a gap, so changing it
    /// moves all three together.
    /// </summary>
    private const float DescriptionHeight = 40f;
    private const float MoreInfoMargin = 48f;
    private static readonly Color RowColor = UITheme.SecondaryButtonColor;

    public static void Register()
    {
        // The lambda drops the component that BuildRewardItem returns; the result popups call the
        // same builder directly and keep it.
        Templates.Register(RewardItem, static root => BuildRewardItem(root));
        Templates.Register(DropChanceItem, BuildDropChance);
    }

    /// <summary>The drop-rate panel, hidden, under <paramref name="screen"/>.</summary>
    public static UIInternalPopupArmoryMoreInfo MoreInfo(Transform screen)
    {
        // The size is zero because the insets set on the panel's parent just below decide how
        // large it is.
        var (root, panel, header) = Layer(screen, "More info", Vector2.Zero);

        // The panel takes the window less a margin, so a narrow window still shows it whole and a wide one more items a row.
        RectTransform.Of(panel.Transform.Parent!.GameObject).Inset(MoreInfoMargin, MoreInfoMargin, MoreInfoMargin, MoreInfoMargin);
        var popup = root.AddComponent<UIInternalPopupArmoryMoreInfo>();
        popup.chestName = header;
        var content = UITheme.Stretched(panel.Transform, "Content").Inset(UITheme.SpacingLarge, UITheme.SpacingLarge, UITheme.HeaderHeight + UITheme.SpacingMedium, UITheme.SpacingLarge);
        popup.description = UITheme.Text(UITheme.Widget(content.Transform, "Description", Vector2.Zero).AlongTop(DescriptionHeight), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        popup.description.Bold = true;

        var chances = UITheme.Widget(content.Transform, "Chances", Vector2.Zero);
        chances.AnchorMin = Vector2.Zero;
        chances.AnchorMax = new Vector2(0f, 1f);
        chances.Pivot = new Vector2(0f, 1f);
        chances.OffsetMin = Vector2.Zero;
        // With both anchors on the left edge, the X offsets 0 and 280 make the column exactly 280
        // wide; the negative Y lowers its top beneath the description.
        chances.OffsetMax = new Vector2(DropChanceSize.X, -(DescriptionHeight + UITheme.SpacingMedium));
        var column = chances.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = UITheme.SpacingSmall;
        column.ChildAlignment = Alignment.UpperLeft;
        popup.chanceParent = chances.Transform;
        // Show spawns one of these for each rarity whose chance is above zero, after despawning
        // the rows of the previous crate.
        popup.chanceObject = Templates.Get(DropChanceItem);

        // The left inset is the column's 280 plus a gap, so the grid never runs under the rates.
        var items = UITheme.Stretched(content.Transform, "Items").Inset(DropChanceSize.X + UITheme.SpacingLarge, 0f, DescriptionHeight + UITheme.SpacingMedium, 0f);
        var grid = items.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = RewardItemSize;
        grid.Spacing = new Vector2(UITheme.SpacingSmall);
        grid.Constraint = GridConstraint.Flexible;
        grid.ChildAlignment = Alignment.UpperLeft;
        popup.itemParent = items.Transform;
        popup.itemObject = Templates.Get(RewardItem);
        // Layer has already switched the root off, so the search must include inactive objects to
        // find the header's image. Paint uses each entry without a null check.
        popup.toPaint = [header.GetComponentInParent<Image>(includeInactive: true)!];
        return popup;
    }

    /// <summary>The one opening's result panel, hidden; nothing in the game opens it.</summary>
    public static UIInternalPopupArmoryResultSingle ResultSingle(Transform screen)
    {
        var (root, panel, header) = Layer(screen, "Result single", ResultSize);
        var popup = root.AddComponent<UIInternalPopupArmoryResultSingle>();
        popup.chestName = header;
        var row = BuildRewardItem(UITheme.Widget(panel.Transform, "Reward", RewardItemSize).GameObject);
        popup.rewardItem = row;
        return popup;
    }

    /// <summary>The ten openings' result panel, hidden; nothing in the game opens it.</summary>
    public static UIInternalPopupArmoryResultMulti ResultMulti(Transform screen)
    {
        var (root, panel, header) = Layer(screen, "Result multi", ResultSize);
        var popup = root.AddComponent<UIInternalPopupArmoryResultMulti>();
        popup.chestName = header;
        var rows = UITheme.Stretched(panel.Transform, "Rewards").Inset(UITheme.SpacingLarge, UITheme.SpacingLarge, UITheme.HeaderHeight + UITheme.SpacingLarge, UITheme.SpacingLarge);
        var grid = rows.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = RewardItemSize;
        grid.Spacing = new Vector2(UITheme.SpacingSmall);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        // Rows are made in index order, "Reward 0" to "Reward 9", so an array index matches the
        // row's name.
        popup.rewardItems = [.. Enumerable.Range(0, MultiRows).Select(i => BuildRewardItem(UITheme.Widget(rows.Transform, "Reward " + i, RewardItemSize).GameObject))];
        return popup;
    }

    /// <summary>A dim layer over the screen with a centred panel, its header and close button; hidden until shown.</summary>
    private static (GameObject Root, RectTransform Panel, Label Header) Layer(Transform screen, string name, Vector2 size)
    {
        var root = UITheme.Stretched(screen, name);
        UITheme.Backdrop(root.Transform);
        var panel = UITheme.Panel(root.Transform, "Panel", size);
        var header = UITheme.Header(panel, string.Empty);
        // Half the height the button leaves free in the header, which makes the gaps above and
        // below it equal: a header of 60 with a button of 40 would give 10.
        UITheme.CloseButton(panel.Transform, (UITheme.HeaderHeight - UITheme.CloseButtonSize) * 0.5f);
        root.GameObject.SetActive(false);
        return (root.GameObject, panel, header);
    }

    /// <summary>An item's row: its picture, its name and its amount on a light strip.</summary>
    private static UIArmoryRewardItem BuildRewardItem(GameObject root)
    {
        var rect = RectTransform.Of(root);
        // A template's root arrives without the size the result popups give theirs, so the row
        // sets it itself.
        rect.SizeDelta = RewardItemSize;
        UITheme.Fill(UITheme.Stretched(root.Transform, "Face"), RowColor);
        // The icon is a square one small spacing shorter than the row, leaving half of that
        // spacing above, below and to its left.
        var side = RewardItemSize.Y - UITheme.SpacingSmall;
        var icon = UITheme.Widget(root.Transform, "Icon", new Vector2(side)).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall * 0.5f, 0f)).GameObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        var glyph = UITheme.Text(UITheme.Stretched(icon.RectTransform.Transform, "Glyph"), string.Empty, UITheme.SmallSize, UITheme.TextColor, Alignment.MiddleCenter);
        glyph.Bold = true;
        glyph.Wrap = false;
        // The left inset adds back what side took off, so it equals the row height, 52. With 64
        // kept on the right for the amount, the name gets 248 - 52 - 64 = 132.
        var name = UITheme.Text(UITheme.Stretched(root.Transform, "Name").Inset(side + UITheme.SpacingSmall, 64f, 2f, 2f), string.Empty, 15f, UITheme.TextColor, Alignment.MiddleLeft);
        name.Bold = true;
        var count = UITheme.Text(UITheme.Stretched(root.Transform, "Count").Inset(0f, UITheme.SpacingSmall, 0f, 0f), string.Empty, UITheme.SmallSize, UITheme.TextColor, Alignment.MiddleRight);
        count.Bold = true;
        count.Wrap = false;
        // The fields are filled before the component is attached, so it never sits on the row
        // without its labels.
        return (UIArmoryRewardItem)root.AddComponent(new UIArmoryRewardItem { icon = icon, nameText = name, countText = count, glyphText = glyph });
    }

    /// <summary>
    /// Name and chance both stretch over the row and are told apart by alignment alone. Their light
    /// colour lasts only until Setup gives both the rarity's colour.
    /// </summary>
    private static void BuildDropChance(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = DropChanceSize;
        UITheme.Fill(UITheme.Stretched(root.Transform, "Face"), UITheme.ScreenBar);
        var name = UITheme.Text(UITheme.Stretched(root.Transform, "Rarity").Inset(UITheme.SpacingMedium, 0f, 0f, 0f), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        name.Bold = true;
        name.Wrap = false;
        var chance = UITheme.Text(UITheme.Stretched(root.Transform, "Chance").Inset(0f, UITheme.SpacingMedium, 0f, 0f), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleRight);
        chance.Bold = true;
        chance.Wrap = false;
        root.AddComponent(new UIArmoryDropChanceItem { rarityName = name, chanceText = chance });
    }
}
