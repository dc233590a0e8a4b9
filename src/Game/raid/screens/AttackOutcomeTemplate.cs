/*
 * Builds the widgets of the raid's outcome screen and hands them to UIScreenAttackOutcome with
 * empty texts, an unfilled bar and hidden buttons. Register names three small templates, two
 * skulls and a plus, and then the screen itself with Fill as its builder. Fill looks those three
 * up again by name, so they have to be registered by the time it runs. The verdict, cards, skulls,
 * bar and loot hang in one centred column at offsets counted from its top, while the buttons hang
 * from the bottom of the frame's content.
 */
using System.Numerics;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The layout of the raid's outcome, a full screen with no close button: the verdict, the cards of the
/// helicopters that flew, the skulls in a row with the plus and the bonus ones after them, the bonus line, the share
/// destroyed as a bar, the cash and fuel taken, and the continue and VIP buttons side by side at the bottom.
/// </summary>
public static class AttackOutcomeTemplate
{
    public const string NormalSkullTemplate = "NormalSkull";
    public const string GlowingSkullTemplate = "GlowingSkull";
    public const string PlusIconTemplate = "SkullPlusIcon";

    public const float SkullSize = 64f;
    public const float PlusSize = 40f;
    /// <summary>
    /// The loot ends 144 below the skulls, so the height of 560 holds the 60 above the cards, the
    /// 64 of the skulls and those 144 as long as a card's height plus SpacingMedium is at most 292.
    /// </summary>
    public static readonly Vector2 ColumnSize = new(720f, 560f);
    /// <summary>
    /// Shared by the bonus skulls, the plus and the bonus line, so a change here recolours them
    /// together.
    /// </summary>
    public static readonly Color GlowingSkull = Utils.HexToColor("F2B705");

    public static void Register()
    {
        Templates.Register(NormalSkullTemplate, root => Skull(root, UITheme.LightText));
        Templates.Register(GlowingSkullTemplate, root => Skull(root, GlowingSkull));
        Templates.Register(PlusIconTemplate, Plus);
        UITemplates.RegisterScreen<UIScreenAttackOutcome>(ScreenType.AttackOutcome, ScreenLook.Full, Fill, closeButton: false);
    }

    private static void Fill(UIScreenAttackOutcome screen, ScreenFrame frame)
    {
        frame.Title.Text = "RAID OVER";
        var column = UITheme.Widget(frame.Content.Transform, "Outcome", ColumnSize).Anchor(new Vector2(0.5f, 1f), Vector2.Zero);

        var result = UITheme.Text(UITheme.Widget(column.Transform, "Result", Vector2.Zero).AlongTop(52f), string.Empty, 44f, UITheme.Accent, Alignment.MiddleCenter);
        result.Bold = true;
        result.Wrap = false;
        screen.resultText = result;

        var card = HeliSelectButtonTemplate.CardSize;
        // The width is three cards and the two gaps between them; Row spaces its items by the same
        // SpacingMedium, so three cards fill it exactly.
        screen.heliParent = Row(column.Transform, "Helicopters", 60f, (3f * card.X) + (2f * UITheme.SpacingMedium), card.Y);
        // An unregistered card template leaves both prefabs null instead of stopping the build.
        // One card serves for success and failure alike, so the difference has to come from what
        // is done to the card afterwards.
        screen.heliSuccessPrefab = Templates.TryGet(PrefabTemplates.HeliSelectButton, out var cardTemplate) ? cardTemplate : null;
        screen.heliFailedPrefab = screen.heliSuccessPrefab;

        screen.skullParent = Row(column.Transform, "Skulls", 60f + card.Y + UITheme.SpacingMedium, ColumnSize.X, SkullSize);
        screen.normalSkullPrefab = Templates.Get(NormalSkullTemplate);
        screen.glowingSkullPrefab = Templates.Get(GlowingSkullTemplate);
        screen.plusIconPrefab = Templates.Get(PlusIconTemplate);

        // The bottom edge of the skull row, from which the rest is measured: the bonus line takes
        // 4 to 32 below it, the bar 40 to 76 and the loot 88 to 144. A taller card pushes them
        // down together.
        var below = 60f + card.Y + UITheme.SpacingMedium + SkullSize;
        screen.skullText = Line(column.Transform, "Bonus", below + 4f, 28f, UITheme.SmallSize, GlowingSkull);

        var bar = UITheme.Widget(column.Transform, "Destroyed", Vector2.Zero).AlongTop(36f, below + 40f, 80f);
        UITheme.Fill(bar, UITheme.ScreenBar);
        var fill = UITheme.Fill(UITheme.Stretched(bar.Transform, "Fill"), UITheme.Accent);
        // Filled sideways from an amount of 0, so the bar stays empty until a share is set.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        screen.damageFillImage = fill;
        var percent = UITheme.Text(UITheme.Stretched(bar.Transform, "Percent"), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        percent.Bold = true;
        screen.damagePercentText = percent;

        // At 0.3 and 0.7 of 720 the centres are 216 and 504, so the 240 wide holders span 96 to
        // 336 and 384 to 624, with 48 between them.
        screen.cashText = Loot(column.Transform, RewardType.SC, 0.3f, below + 88f);
        screen.fuelText = Loot(column.Transform, RewardType.FL, 0.7f, below + 88f);
        screen.toPaint = [result, fill];

        // Parented to the frame's content and not to the column, so the buttons keep to the bottom
        // whatever the column's height.
        var buttons = UITheme.Widget(frame.Content.Transform, "Buttons", new Vector2((2f * UITheme.ButtonWidth) + UITheme.SpacingLarge, UITheme.ButtonHeight))
            .Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingLarge + UITheme.EdgeDepth));
        var row = buttons.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingLarge;
        row.ChildAlignment = Alignment.MiddleCenter;
        screen.continueButton = UITheme.PrimaryButton(buttons.Transform, "Continue", "CONTINUE");
        screen.vipButton = UITheme.SecondaryButton(buttons.Transform, "Vip", "VIP");
        // Both buttons start hidden, so neither can be pressed until it is switched on.
        screen.continueButton.GameObject.SetActive(false);
        screen.vipButton.GameObject.SetActive(false);
    }

    /// <summary>A row of items centred across the column, <paramref name="top"/> below its top.</summary>
    private static Transform Row(Transform column, string name, float top, float width, float height)
    {
        var rect = UITheme.Widget(column, name, new Vector2(width, height)).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -top));
        // With the pivot at the top centre, the row hangs its whole height down from the given
        // top.
        rect.Pivot = new Vector2(0.5f, 1f);
        var layout = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingMedium;
        layout.ChildAlignment = Alignment.MiddleCenter;
        return rect.Transform;
    }

    /// <summary>A skull's place in the row, holding the face that flips in (its first child).</summary>
    private static void Skull(GameObject root, Color color)
    {
        // The root takes the full size so that the row keeps the skull's place while the face
        // inside it moves.
        RectTransform.Of(root).SizeDelta = new Vector2(SkullSize);
        SkullIcon.Build(root.Transform, "Face", SkullSize, color);
    }

    private static void Plus(GameObject root)
    {
        // Narrower than a skull but just as high, so the plus sits level with the skulls beside
        // it.
        RectTransform.Of(root).SizeDelta = new Vector2(PlusSize, SkullSize);
        var plus = UITheme.Text(UITheme.Stretched(root.Transform, "Plus"), "+", UITheme.TitleSize, GlowingSkull, Alignment.MiddleCenter);
        plus.Bold = true;
    }

    private static Label Line(Transform column, string name, float top, float height, float size, Color color)
    {
        var label = UITheme.Text(UITheme.Widget(column, name, Vector2.Zero).AlongTop(height, top), string.Empty, size, color, Alignment.MiddleCenter);
        label.Bold = true;
        label.Wrap = false;
        return label;
    }

    /// <summary>A currency's icon and its amount, centred at <paramref name="x"/> of the column, <paramref name="top"/> below its top.</summary>
    private static Label Loot(Transform column, string currency, float x, float top)
    {
        var holder = UITheme.Widget(column, "Loot " + currency, new Vector2(240f, 56f)).Anchor(new Vector2(x, 1f), new Vector2(0f, -top));
        holder.Pivot = new Vector2(0.5f, 1f);
        UITheme.CurrencyIcon(holder.Transform, currency, 48f).Anchor(new Vector2(0f, 0.5f), Vector2.Zero);
        // The text starts 60 in, past the 48 wide icon and a gap of 12, which leaves 180 of the
        // holder for the amount.
        var amount = UITheme.Text(UITheme.Stretched(holder.Transform, "Amount").Inset(60f, 0f, 0f, 0f), string.Empty, UITheme.TitleSize, UITheme.LightText, Alignment.MiddleLeft);
        amount.Bold = true;
        amount.Wrap = false;
        return amount;
    }
}
