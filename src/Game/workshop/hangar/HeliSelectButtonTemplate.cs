/*
 * Registers builders for two kinds of 150 by 160 card: one for a helicopter, one for a squad place
 * without one. Each builder gets a root object, calls Face for the size, the button and the
 * selection marker, adds the other children, and ends by attaching the component that drives them,
 * with its references already set. Later siblings draw over earlier ones, so the order in which
 * children are made is part of the layout. Parts that depend on state start hidden or empty, and
 * HeliSelectButton or UIHeliSelectButtonEmpty shows and fills them from Setup onwards.
 */
using System.Numerics;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Theme;
using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Hangar;

/// <summary>
/// The helicopter card and the empty squad place beside it: a dark card in a frame of the tier's colour, the
/// level in a gold square at the upper left, the icon, kind and power, and the experience bar along the bottom.
/// The card takes the name the prefab manager hands it out under.
/// </summary>
public static class HeliSelectButtonTemplate
{
    public const string EmptySlotTemplate = "UIHeliSelectButtonEmpty";

    /// <summary>
    /// Has to stay above XpBadgeSize: static fields are initialised in textual order and that one
    /// reads X from here. Declared after it, this would still be zero at that point and the badge
    /// width would come out negative.
    /// </summary>
    public static readonly Vector2 CardSize = new(150f, 160f);
    public static readonly Color CardColor = Utils.HexToColor("283446");
    public static readonly Color LockedColor = Utils.HexToColor("111A26");
    public const float IconSize = 56f;
    public const float Frame = 3f;

    /// <summary>The experience badges: as wide as the room beside the icon, and from below the level square to the icon's foot.</summary>
    public static readonly Vector2 XpBadgeSize = new(((CardSize.X - IconSize) * 0.5f) - XpBadgeInset - 1f, 20f);
    /// <summary>
    /// With these numbers a badge is (150 - 56) / 2 - 5 - 1 = 41 wide, which leaves 1 unit between
    /// it and the icon.
    /// </summary>
    public const float XpBadgeInset = 5f;
    /// <summary>
    /// The level square ends at 8 + 36 = 44, so 46 leaves a gap of 2; with a height of 20 the badge
    /// ends at 66, level with the icon's foot at 10 + 56.
    /// </summary>
    public const float XpBadgeTop = 46f;

    public static void Register()
    {
        Templates.Register(PrefabTemplates.HeliSelectButton, BuildCard);
        Templates.Register(EmptySlotTemplate, BuildEmptySlot);
    }

    private static void BuildCard(GameObject root)
    {
        var (face, marker) = Face(root);
        var border = UITheme.Fill(UITheme.Stretched(root.Transform, "Border"), UITheme.Accent);
        // Face has already added the marker at index 0 and the face at 1, so index 1 slips the
        // border between them. The face is inset by Frame, which leaves 3 units of border visible
        // round it; left last, the border would cover the face.
        border.RectTransform.Transform.SetSiblingIndex(1);
        var iconImage = UITheme.Fill(UITheme.Widget(root.Transform, "Icon", new Vector2(IconSize)).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -10f)), UITheme.LightText);
        var (level, arrow) = LevelBadge(root.Transform);
        var name = Line(root.Transform, "Name", 70f, 26f, UITheme.SmallSize, UITheme.LightText);
        var power = Line(root.Transform, "Power", 96f, 24f, UITheme.SmallSize, UITheme.GoldColor);
        UITheme.Text(UITheme.Widget(root.Transform, "Power caption", Vector2.Zero).AlongTop(24f, 96f, 12f), "PWR", 14f, UITheme.MutedText, Alignment.MiddleLeft).Bold = true;
        var fill = XpBar(root.Transform);
        var notification = UITheme.Fill(UITheme.Widget(root.Transform, "Notification", new Vector2(20f)).Anchor(Vector2.One, new Vector2(-8f, -8f)), UITheme.CloseButtonColor);
        notification.GameObject.SetActive(false);
        var repairing = Badge(root.Transform, "Repairing", 24f, UITheme.FuelDark);
        var (upgradeButton, vfx) = UpgradeButton(root.Transform);
        var upgraded = UITheme.Fill(UITheme.Stretched(root.Transform, "Upgraded"), UITheme.GoldLight.WithAlpha(0.45f));
        upgraded.GameObject.SetActive(false);
        // The top of 0 does not last for either badge: the corner anchors and XpBadgeSize set
        // below replace the full-width placing that Badge gives.
        var xp = Badge(root.Transform, "Xp", 0f, UITheme.ChipColor);
        var xpElite = Badge(root.Transform, "Xp elite", 0f, UITheme.GoldDark);
        // The earned experience flanks the icon's foot, under the level square, the VIP bonus across from it.
        RectTransform.Of(xp.Transform.Parent!.GameObject).Anchor(new Vector2(0f, 1f), new Vector2(XpBadgeInset, -XpBadgeTop)).SizeDelta = XpBadgeSize;
        RectTransform.Of(xpElite.Transform.Parent!.GameObject).Anchor(new Vector2(1f, 1f), new Vector2(-XpBadgeInset, -XpBadgeTop)).SizeDelta = XpBadgeSize;
        xp.Color = UITheme.LightText;
        xpElite.Color = UITheme.LightText;

        // The references are set in the initializer, before the component is attached, because its
        // OnCreate hooks the taps of button and upgradeButton and silently skips one that is null.
        var card = root.AddComponent(new HeliSelectButton
        {
            icon = iconImage,
            selectedIcon = marker,
            heliName = name,
            levelFillImage = fill,
            levelNumberText = level,
            notification = notification.GameObject,
            powerLevelText = power,
            repairingTime = repairing,
            borderImage = border,
            upgradeButton = upgradeButton,
            upgradeVfx = vfx,
            xpText = xp,
            xpTextElite = xpElite,
            lvlUpArrow = arrow,
            upgradedVfx = upgraded.GameObject,
            button = face,
        });
        FTUEButton.Mark(card, FTUEButton.ButtonType.helicopter_select, face);
    }

    /// <summary>
    /// The free caption is not handed to the component, so it stays on and the locked panel, made
    /// after it, hides it by covering it. The price is made last because a place for sale shows the
    /// locked panel and the price together; made earlier, it would vanish under the panel.
    /// </summary>
    private static void BuildEmptySlot(GameObject root)
    {
        var (face, _) = Face(root);
        var free = UITheme.Text(UITheme.Stretched(root.Transform, "Free"), "FREE SLOT", UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleCenter);
        free.Bold = true;
        var locked = UITheme.Stretched(root.Transform, "Locked");
        UITheme.Fill(locked, LockedColor);
        var lockWord = UITheme.Text(UITheme.Widget(locked.Transform, "Word", Vector2.Zero).AlongTop(40f, 40f), "LOCKED", UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        lockWord.Bold = true;
        var price = UITheme.Widget(root.Transform, "Price", Vector2.Zero).AlongBottom(40f, 18f);
        UITheme.CurrencyIcon(price.Transform, Korvane.GameData.RewardType.HC, 28f).Anchor(new Vector2(0f, 0.5f), new Vector2(16f, 0f));
        // The left inset of 50 clears the currency icon, which ends at 16 + 28 = 44.
        var amount = UITheme.Text(UITheme.Stretched(price.Transform, "Amount").Inset(50f, 10f, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.GoldColor, Alignment.MiddleLeft);
        amount.Bold = true;
        amount.Wrap = false;
        root.AddComponent(new UIHeliSelectButtonEmpty { priceText = amount, priceGO = price.GameObject, lockGO = locked.GameObject, button = face });
    }

    /// <summary>The card's size, its pressable face and the marker round it that shows it selected.</summary>
    private static (Button Face, GameObject Marker) Face(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = CardSize;
        // Made before the face so that it lies behind it; only the 5 units it reaches beyond the
        // card on each side show as an outline. BuildCard's sibling index relies on this order.
        var marker = UITheme.Stretched(root.Transform, "Selected");
        marker.OffsetMin = new Vector2(-5f, -5f);
        marker.OffsetMax = new Vector2(5f, 5f);
        UITheme.Fill(marker, UITheme.LightText);
        marker.GameObject.SetActive(false);
        var face = UITheme.Fill(UITheme.Stretched(root.Transform, "Face").Inset(Frame, Frame, Frame, Frame), CardColor, blocksPointer: true);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return (button, marker.GameObject);
    }

    private static (Label Level, Image Arrow) LevelBadge(Transform card)
    {
        var badge = UITheme.Widget(card, "Level", new Vector2(36f)).Anchor(new Vector2(0f, 1f), new Vector2(8f, -8f));
        UITheme.Fill(badge, UITheme.GoldColor);
        var level = UITheme.Text(UITheme.Stretched(badge.Transform, "Number"), string.Empty, UITheme.SmallSize, UITheme.HeaderText, Alignment.MiddleCenter);
        level.Bold = true;
        level.Wrap = false;
        var arrow = UITheme.Fill(UITheme.Widget(badge.Transform, "Arrow", new Vector2(14f)).Anchor(new Vector2(1f, 1f), new Vector2(6f, 6f)), UITheme.PrimaryButtonColor);
        // Switched off through the image, not its object, because HeliSelectButton turns the arrow
        // on with Enabled; an inactive object would keep it hidden.
        arrow.Enabled = false;
        return (level, arrow);
    }

    /// <summary>
    /// Takes top before height, while AlongTop wants height first. The rows meet exactly: the name
    /// runs from 70 to 96 and the power starts at 96.
    /// </summary>
    private static Label Line(Transform card, string name, float top, float height, float size, Color color)
    {
        var label = UITheme.Text(UITheme.Widget(card, name, Vector2.Zero).AlongTop(height, top, 12f), string.Empty, size, color, Alignment.MiddleCenter);
        label.Bold = true;
        label.Wrap = false;
        return label;
    }

    private static Image XpBar(Transform card)
    {
        var bar = UITheme.Widget(card, "Xp bar", Vector2.Zero).AlongBottom(12f, 16f);
        // Replaces the full width with one 28 units narrower, 122 on a card of 150.
        bar.SizeDelta = new Vector2(-28f, 12f);
        UITheme.Fill(bar, UITheme.ScreenBackground);
        var fill = UITheme.Fill(UITheme.Stretched(bar.Transform, "Fill"), UITheme.Accent);
        // FillAmount only crops an image of the Filled type, and the card shows experience through
        // that amount, from 0 to 1.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>A chip across the card <paramref name="top"/> below its upper edge, hidden; answers its text.</summary>
    private static Label Badge(Transform card, string name, float top, Color color)
    {
        var chip = UITheme.Widget(card, name, Vector2.Zero).AlongTop(28f, top, 10f);
        UITheme.Fill(chip, color);
        var text = UITheme.Text(UITheme.Stretched(chip.Transform, "Text"), string.Empty, 14f, UITheme.LightText, Alignment.MiddleCenter);
        text.Bold = true;
        text.Wrap = false;
        // Hides the chip, not the text. HeliSelectButton reaches the chip as the text's parent, so
        // the text must stay its direct child.
        chip.GameObject.SetActive(false);
        return text;
    }

    private static (GameObject Button, GameObject Vfx) UpgradeButton(Transform card)
    {
        // The glow spans 4 to 56 from the bottom and the button 10 to 50, so 6 units of glow show
        // above and below. Both lie over the experience bar (16 to 28) while shown.
        var glow = UITheme.Fill(UITheme.Widget(card, "Upgrade glow", Vector2.Zero).AlongBottom(52f, 4f), UITheme.GoldLight.WithAlpha(0.5f));
        glow.GameObject.SetActive(false);
        var button = UITheme.PrimaryButton(card, "Upgrade", "UPGRADE");
        RectTransform.Of(button.GameObject).AlongBottom(40f, 10f).SizeDelta = new Vector2(-20f, 40f);
        // Relies on PrimaryButton having put a Label beneath the button; inactive children are
        // searched too, so the lookup does not depend on the hierarchy being active.
        button.GetComponentInChildren<Label>(includeInactive: true)!.FontSize = UITheme.SmallSize;
        button.GameObject.SetActive(false);
        return (button.GameObject, glow.GameObject);
    }
}
