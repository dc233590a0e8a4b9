using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Armory;

/// <summary>
/// A crate card: the name on a band of the crate's colour with the drop-rate button, the crate's picture with its
/// waiting count, what the crate offers, the openings toward the bonus crate, the countdown to the next free
/// opening and the crates waiting, and at the foot the open button (free, owned or for gold) beside ten for gold.
/// </summary>
public static class ArmoryCardTemplate
{
    public static readonly Vector2 CardSize = new(372f, 560f);
    public const float BandHeight = 56f;
    public const float ButtonHeight = 92f;
    public const float BadgeSize = 36f;
    private const float Side = UITheme.SpacingMedium;
    private const float PriceHeight = 34f;

    private static readonly Color FaceColor = UITheme.ScreenBar;
    private static readonly Color BarBack = Utils.HexToColor("0E1822");

    /// <summary>Adds a card under <paramref name="parent"/>.</summary>
    public static UIArmoryUIObject Build(Transform parent, int index)
    {
        var rect = UITheme.Widget(parent, "Crate " + index, CardSize);
        UITheme.Fill(rect, FaceColor, blocksPointer: true);
        var card = rect.GameObject.AddComponent<UIArmoryUIObject>();
        card.id = index;

        var band = UITheme.Fill(UITheme.Widget(rect.Transform, "Band", Vector2.Zero).AlongTop(BandHeight), Color.White);
        card.chestName = Line(UITheme.Stretched(band.RectTransform.Transform, "Name").Inset(Side, BandHeight, 0f, 0f), UITheme.HeaderSize, UITheme.LightText, Alignment.MiddleLeft);
        card.chestName.Bold = true;
        MoreInfoButton(band.RectTransform.Transform, card);

        var picture = Chest(rect.Transform);
        card.chestIcon = picture.body;
        card.notificationGO = picture.badge;
        card.notification = picture.count;

        card.chestDescription = UITheme.Text(UITheme.Widget(rect.Transform, "Description", Vector2.Zero).AlongTop(84f, 236f, Side), string.Empty, 17f, UITheme.LightText, Alignment.UpperCenter);

        var progress = UITheme.Widget(rect.Transform, "Progress", Vector2.Zero).AlongTop(30f, 328f, Side);
        UITheme.Fill(progress, BarBack);
        var fill = UITheme.Fill(UITheme.Stretched(progress.Transform, "Fill"), UITheme.Accent);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        card.chestProgressFill = fill;
        card.chestProgressText = Line(UITheme.Stretched(progress.Transform, "Text"), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        card.chestProgressText.Bold = true;
        card.progressGO = progress.GameObject;

        card.timerText = Timer(rect.Transform);
        card.ownedText = Line(UITheme.Widget(rect.Transform, "Owned", Vector2.Zero).AlongTop(30f, 404f, Side), UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        card.ownedText.Bold = true;

        Buttons(rect.Transform, card);
        card.toPaint = [band, picture.body];
        return card;
    }

    private static void MoreInfoButton(Transform band, UIArmoryUIObject card)
    {
        var rect = UITheme.Widget(band, "More info", new Vector2(40f)).Anchor(new Vector2(1f, 0.5f), new Vector2(-Side * 0.5f, 0f));
        var face = UITheme.Fill(rect, UITheme.ChipColor, blocksPointer: true);
        var mark = Line(UITheme.Stretched(rect.Transform, "Mark"), UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        mark.Text = "i";
        mark.Bold = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(card.OnClickMoreInfo);
    }

    /// <summary>A chest: its body in the crate's colour under a darker lid and a lock, with the waiting count at its corner.</summary>
    private static (Image body, GameObject badge, Label count) Chest(Transform card)
    {
        var area = UITheme.Widget(card, "Picture", new Vector2(200f, 150f)).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -(BandHeight + 20f)));
        var body = UITheme.Fill(UITheme.Widget(area.Transform, "Body", new Vector2(190f, 96f)).Anchor(new Vector2(0.5f, 0f), Vector2.Zero), Color.White);
        UITheme.Fill(UITheme.Widget(body.RectTransform.Transform, "Shade", Vector2.Zero).AlongBottom(22f), new Color(0f, 0f, 0f, 0.25f));
        UITheme.Fill(UITheme.Widget(area.Transform, "Lid", new Vector2(200f, 44f)).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, 96f)), new Color(0f, 0f, 0f, 0.45f));
        UITheme.Fill(UITheme.Widget(area.Transform, "Band", new Vector2(200f, 8f)).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, 92f)), UITheme.GoldDark);
        UITheme.Fill(UITheme.Widget(area.Transform, "Lock", new Vector2(28f, 34f)).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, 76f)), UITheme.GoldColor);
        UITheme.Fill(UITheme.Widget(area.Transform, "Keyhole", new Vector2(6f, 12f)).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, 84f)), UITheme.GoldDark);

        var badge = UITheme.Widget(area.Transform, "Badge", new Vector2(BadgeSize)).Anchor(Vector2.One, new Vector2(BadgeSize * 0.3f, BadgeSize * 0.3f));
        UITheme.Fill(badge, UITheme.CloseButtonColor);
        var count = Line(UITheme.Stretched(badge.Transform, "Count"), UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        count.Bold = true;
        badge.GameObject.SetActive(false);
        return (body, badge.GameObject, count);
    }

    /// <summary>The countdown's time on the right, its caption on the left; the caption hides with it.</summary>
    private static Label Timer(Transform card)
    {
        var row = UITheme.Widget(card, "Timer", Vector2.Zero).AlongTop(30f, 368f, Side);
        var time = Line(row, UITheme.BodySize, UITheme.GoldColor, Alignment.MiddleRight);
        time.Bold = true;
        var caption = Line(UITheme.Stretched(row.Transform, "Caption"), UITheme.SmallSize, UITheme.SecondaryButtonEdge, Alignment.MiddleLeft);
        caption.Text = "NEXT FREE IN";
        caption.Bold = true;
        row.GameObject.SetActive(false);
        return time;
    }

    /// <summary>The open button on the card's left half and ten openings on its right, so both follow the card's width.</summary>
    private static void Buttons(Transform card, UIArmoryUIObject owner)
    {
        var free = UITheme.PrimaryButton(card, "Open", "OPEN");
        Place(free, 0f);
        free.OnClick.AddListener(owner.OnClickFree);
        owner.freeButton = free.GameObject;

        var single = UITheme.PrimaryButton(card, "Open x1", "OPEN x1");
        Place(single, 0f);
        owner.singlePrice = Price(single);
        single.OnClick.AddListener(owner.OnClickOpenx1);
        owner.singleButton = single.GameObject;

        var multi = UITheme.PrimaryButton(card, "Open x10", "OPEN x10");
        Place(multi, 0.5f);
        owner.multiPrice = Price(multi);
        multi.OnClick.AddListener(owner.OnClickOpenx10);
    }

    /// <summary>Along the card's foot over the half from <paramref name="left"/>, with the card's margins and a gap between the halves.</summary>
    private static void Place(Button button, float left)
    {
        var rect = RectTransform.Of(button.GameObject);
        rect.AnchorMin = new Vector2(left, 0f);
        rect.AnchorMax = new Vector2(left + 0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.OffsetMin = new Vector2(left == 0f ? Side : Side * 0.5f, Side + UITheme.EdgeDepth);
        rect.OffsetMax = new Vector2(left == 0f ? -Side * 0.5f : -Side, Side + UITheme.EdgeDepth + ButtonHeight);
    }

    /// <summary>The gold price on a dark strip along the button's foot, the button's text above it.</summary>
    private static Label Price(Button button)
    {
        var root = button.Transform;
        var label = button.GetComponentInChildren<Label>(includeInactive: true)!;
        RectTransform.Of(label.GameObject).Inset(0f, 0f, 0f, PriceHeight);
        var strip = UITheme.Widget(root, "Price", Vector2.Zero).AlongBottom(PriceHeight);
        UITheme.Fill(strip, UITheme.ChipColor);
        UITheme.CurrencyIcon(strip.Transform, RewardType.HC, 24f).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingMedium, 0f));
        var price = Line(UITheme.Stretched(strip.Transform, "Amount"), UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        price.Bold = true;
        return price;
    }

    private static Label Line(RectTransform rect, float size, Color color, Alignment alignment)
    {
        var label = UITheme.Text(rect, string.Empty, size, color, alignment);
        label.Wrap = false;
        return label;
    }
}
