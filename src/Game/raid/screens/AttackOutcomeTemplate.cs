using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The layout of the raid's outcome, a full screen with no close button: the verdict, the skulls in a row with
/// the bonus ones after them, the helicopters' experience, the share destroyed as a bar, the cash and fuel taken,
/// and the continue button at the bottom.
/// </summary>
public static class AttackOutcomeTemplate
{
    public const float SkullSize = 72f;
    public const int BonusSkulls = 2;
    public static readonly Vector2 ColumnSize = new(640f, 560f);
    public static readonly Color GlowingSkull = Utils.HexToColor("F2B705");

    public static void Register() =>
        UITemplates.RegisterScreen<UIScreenAttackOutcome>(ScreenType.AttackOutcome, ScreenLook.Full, Fill, closeButton: false);

    private static void Fill(UIScreenAttackOutcome screen, ScreenFrame frame)
    {
        frame.Title.Text = "RAID OVER";
        var column = UITheme.Widget(frame.Content.Transform, "Outcome", ColumnSize).Anchor(new Vector2(0.5f, 1f), Vector2.Zero);

        var result = UITheme.Text(UITheme.Widget(column.Transform, "Result", Vector2.Zero).AlongTop(56f), string.Empty, 44f, UITheme.Accent, Alignment.MiddleCenter);
        result.Bold = true;
        result.Wrap = false;
        screen.resultText = result;

        var row = UITheme.Widget(column.Transform, "Skulls", new Vector2((5 * SkullSize) + (4 * UITheme.SpacingMedium), SkullSize))
            .Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -72f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingMedium;
        layout.ChildAlignment = Alignment.MiddleCenter;
        screen.skulls = [.. Enumerable.Range(0, 3).Select(i => Hidden(SkullIcon.Build(row.Transform, "Skull " + i, SkullSize, UITheme.LightText)))];
        screen.bonusSkulls = [.. Enumerable.Range(0, BonusSkulls).Select(i => Hidden(SkullIcon.Build(row.Transform, "Bonus skull " + i, SkullSize, GlowingSkull)))];

        screen.skullText = Line(column.Transform, "Bonus", 156f, 32f, UITheme.SmallSize, GlowingSkull);
        screen.helicoptersText = Line(column.Transform, "Helicopters", 196f, 96f, UITheme.SmallSize, UITheme.LightText);
        screen.helicoptersText.Wrap = true;

        var bar = UITheme.Widget(column.Transform, "Destroyed", Vector2.Zero).AlongTop(40f, 304f, 40f);
        UITheme.Fill(bar, UITheme.ScreenBar);
        var fill = UITheme.Fill(UITheme.Stretched(bar.Transform, "Fill"), UITheme.Accent);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        screen.damageFillImage = fill;
        var percent = UITheme.Text(UITheme.Stretched(bar.Transform, "Percent"), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        percent.Bold = true;
        screen.damagePercentText = percent;

        screen.cashText = Loot(column.Transform, RewardType.SC, 0.3f);
        screen.fuelText = Loot(column.Transform, RewardType.FL, 0.7f);
        screen.toPaint = [result, fill];

        var next = UITheme.PrimaryButton(frame.Content.Transform, "Continue", "CONTINUE");
        RectTransform.Of(next.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingLarge + UITheme.EdgeDepth));
        next.GameObject.SetActive(false);
        screen.continueButton = next;
    }

    private static Label Line(Transform column, string name, float top, float height, float size, Color color)
    {
        var label = UITheme.Text(UITheme.Widget(column, name, Vector2.Zero).AlongTop(height, top), string.Empty, size, color, Alignment.MiddleCenter);
        label.Bold = true;
        label.Wrap = false;
        return label;
    }

    /// <summary>A currency's icon and its amount, centred at <paramref name="x"/> of the column under the bar.</summary>
    private static Label Loot(Transform column, string currency, float x)
    {
        var holder = UITheme.Widget(column, "Loot " + currency, new Vector2(240f, 56f)).Anchor(new Vector2(x, 1f), new Vector2(0f, -372f));
        holder.Pivot = new Vector2(0.5f, 1f);
        UITheme.CurrencyIcon(holder.Transform, currency, 48f).Anchor(new Vector2(0f, 0.5f), Vector2.Zero);
        var amount = UITheme.Text(UITheme.Stretched(holder.Transform, "Amount").Inset(60f, 0f, 0f, 0f), string.Empty, UITheme.TitleSize, UITheme.LightText, Alignment.MiddleLeft);
        amount.Bold = true;
        amount.Wrap = false;
        return amount;
    }

    private static Image Hidden(Image skull)
    {
        skull.GameObject.SetActive(false);
        return skull;
    }
}
