/*
 * Builds the widget tree of the base screen's top bar in code and wires it to the components that
 * run it. Build makes the player's panel and one counter per entry of Currencies, hands their
 * rectangles and labels to a TopBarLayout, then hands the labels and fills to a UITopBar, whose
 * click handlers it binds last. Number and name texts start empty and fills at zero, so the tree
 * shows no figures until other code writes them. Positions and widths given here are provisional,
 * since TopBarLayout places the panels once the canvas has a size.
 */
using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base.Hud;

/// <summary>
/// The top bar's look: the player's panel on the left (level badge, name over the level's progress, defence power)
/// and the four currency counters on the right, each a button with a "+" that says it leads to buying more, cash
/// and fuel with their vault's fill along the lower edge.
/// </summary>
public static class TopBarTemplate
{
    public const string ObjectName = "Player figures";

    /// <summary>
    /// Also the height of one row in TopBarLayout, so the insets below and the two-row arrangement
    /// both follow it.
    /// </summary>
    public const float BarHeight = 64f;
    /// <summary>
    /// The widest a counter gets: TopBarLayout narrows it when four do not fit their own row. Four
    /// take 704 units plus three gaps, so with the player's minimum of 380 and one more gap the
    /// single row needs 1084 units plus four gaps.
    /// </summary>
    public const float CurrencyWidth = 176f;
    public const float DefenceWidth = 96f;
    public const float FillHeight = 6f;
    public const float PlusSize = 22f;

    /// <summary>The currencies in the order they stand, left to right.</summary>
    public static readonly string[] Currencies = [RewardType.SC, RewardType.FL, RewardType.HC, RewardType.BP];

    public static readonly Color FillTrack = new(1f, 1f, 1f, 0.16f);
    public static readonly Color XpColor = Utils.HexToColor("56D1E0");

    /// <summary>Makes the bar along the top of <paramref name="parent"/>, laid out for the window's width.</summary>
    public static UITopBar Build(Transform parent)
    {
        // Named as the play scripts know it: they wait for it as the sign that the base is up.
        var rect = UITheme.Widget(parent, ObjectName, Vector2.Zero).AlongTop(BarHeight, UITheme.SpacingMedium, UITheme.SpacingMedium);
        // The order of Currencies is a contract with the code below: index 0 is wired to the money
        // counter and OnClickSC, 1 to fuel, 2 to HC and 3 to BP. Reordering the array alone would
        // show and open the wrong currency.
        var (player, level, name, xp, defence) = PlayerPanel(rect.Transform);
        var chips = new RectTransform[Currencies.Length];
        var counters = new UIAmountAnimatedChange[Currencies.Length];
        for (var i = 0; i < Currencies.Length; i++)
        {
            (chips[i], counters[i]) = Counter(rect.Transform, Currencies[i]);
        }

        // Added only once the labels exist, because the layout's OnCreate records each label's
        // font size as the full size it later shrinks from. A label missing from this list is
        // never shrunk to fit its panel.
        rect.GameObject.AddComponent(new TopBarLayout
        {
            player = player,
            currencies = chips,
            fitted = [level, name, defence, .. counters.Select(static c => c.text!)],
        });

        // Added last, so its first showing finds every counter in place.
        var bar = (UITopBar)rect.GameObject.AddComponent(new UITopBar
        {
            moneyInfo = counters[0],
            fuelInfo = counters[1],
            hcInfo = counters[2],
            bpInfo = counters[3],
            baseRankImageText = level,
            xpFillImage = xp,
            defensePower = defence,
            playerName = name,
        });
        // The handlers are methods of the bar, so binding has to wait until it exists.
        Bind(chips[0], bar.OnClickSC);
        Bind(chips[1], bar.OnClickFL);
        Bind(chips[2], bar.OnClickHC);
        Bind(chips[3], bar.OnClickBP);
        return bar;
    }

    private static (RectTransform Panel, Label Level, Label Name, Image Xp, Label Defence) PlayerPanel(Transform bar)
    {
        var player = UITheme.Widget(bar, "Player", new Vector2(TopBarLayout.PlayerWidth, BarHeight)).Anchor(new Vector2(0f, 1f), Vector2.Zero);
        UITheme.Fill(player, UITheme.ChipColor, blocksPointer: true);
        player.GameObject.AddComponent(new UIButtonOpenScreen { screenType = ScreenType.PlayerProfile });

        // The badge is 52 units square and starts 6 from the left, ending at 58, short of the
        // texts, which begin beyond 64. It blocks the pointer and carries its own button, so a tap
        // on it opens the level popup and not the profile behind it.
        var badge = UITheme.Widget(player.Transform, "Level", new Vector2(BarHeight - 12f)).Anchor(new Vector2(0f, 0.5f), new Vector2(6f, 0f));
        UITheme.Fill(badge, UITheme.Accent, blocksPointer: true);
        badge.GameObject.AddComponent(new UIButtonOpenPopup { popupType = PopupType.XpLevelUp });
        var level = Bold(UITheme.Text(UITheme.Stretched(badge.Transform, "Number"), string.Empty, UITheme.BodySize, UITheme.HeaderText, Alignment.MiddleCenter));

        var left = BarHeight + UITheme.SpacingSmall;
        var right = DefenceWidth + UITheme.SpacingSmall;
        var name = Bold(UITheme.Text(
            UITheme.Stretched(player.Transform, "Name").Inset(left, right, 4f, BarHeight * 0.45f),
            string.Empty,
            UITheme.BodySize,
            UITheme.LightText,
            Alignment.MiddleLeft));

        // Insets run left, right, top, bottom: 36 from the top and 16 from the bottom leave a
        // track 12 units tall. The name above ends at about 35, so the two do not overlap.
        var track = UITheme.Stretched(player.Transform, "XP").Inset(left, right, BarHeight - 22f - FillHeight, 22f - FillHeight);
        UITheme.Fill(track, FillTrack);
        var xp = UITheme.Fill(UITheme.Stretched(track.Transform, "Fill"), XpColor);
        xp.Type = ImageType.Filled;
        xp.FillMethod = FillMethod.Horizontal;
        xp.FillAmount = 0f;

        var block = UITheme.Widget(player.Transform, "Defence", new Vector2(DefenceWidth, BarHeight)).Anchor(new Vector2(1f, 0.5f), new Vector2(-UITheme.SpacingSmall, 0f));
        Bold(UITheme.Text(UITheme.Stretched(block.Transform, "Caption").Inset(0f, 0f, 6f, BarHeight * 0.6f), "DEFENCE", 14f, UITheme.Accent, Alignment.MiddleRight));
        var defence = Bold(UITheme.Text(UITheme.Stretched(block.Transform, "Power").Inset(0f, 0f, BarHeight * 0.38f, 6f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleRight));
        return (player, level, name, xp, defence);
    }

    private static (RectTransform Chip, UIAmountAnimatedChange Counter) Counter(Transform bar, string currency)
    {
        // Each counter starts in the same top right corner; TopBarLayout spreads them out when it
        // first arranges the bar.
        var chip = UITheme.Widget(bar, currency, new Vector2(CurrencyWidth, BarHeight)).Anchor(Vector2.One, Vector2.Zero);
        UITheme.Fill(chip, UITheme.ChipColor, blocksPointer: true);
        UITheme.CurrencyIcon(chip.Transform, currency, BarHeight - 8f).Anchor(new Vector2(0f, 0.5f), new Vector2(4f, 0f));

        var plus = UITheme.Widget(chip.Transform, "Plus", new Vector2(PlusSize)).Anchor(new Vector2(1f, 0.5f), new Vector2(-UITheme.SpacingSmall, 0f));
        UITheme.Fill(plus, UITheme.PrimaryButtonColor);
        Bold(UITheme.Text(UITheme.Stretched(plus.Transform, "Sign"), "+", 20f, UITheme.LightText, Alignment.MiddleCenter));

        // The left inset clears the icon, which ends at 60 of the 64 units. The right one clears
        // the plus sign, its margin to the edge and an equal gap before it.
        var amount = Bold(UITheme.Text(
            UITheme.Stretched(chip.Transform, "Amount").Inset(BarHeight, PlusSize + (2f * UITheme.SpacingSmall), 0f, 0f),
            string.Empty,
            UITheme.BodySize,
            UITheme.LightText,
            Alignment.MiddleRight));
        var counter = (UIAmountAnimatedChange)chip.GameObject.AddComponent(new UIAmountAnimatedChange { text = amount });
        // Only these two counters get a fill; the others keep theirs unassigned, so code that uses
        // it must allow for that.
        if (currency is RewardType.SC or RewardType.FL)
        {
            var track = UITheme.Widget(chip.Transform, "Vault", Vector2.Zero).AlongBottom(FillHeight);
            UITheme.Fill(track, FillTrack);
            var fill = UITheme.Fill(UITheme.Stretched(track.Transform, "Fill"), currency == RewardType.SC ? UITheme.CashColor : UITheme.FuelColor);
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0f;
            counter.fill = fill;
        }

        return (chip, counter);
    }

    private static void Bind(RectTransform chip, Action onClick)
    {
        // Needs the Image that UITheme.Fill put on the chip, so call this after Counter.
        var button = chip.GameObject.AddComponent<Button>();
        button.TargetGraphic = chip.GameObject.GetComponent<Image>();
        button.OnClick.AddListener(onClick);
    }

    /// <summary>A bar's text: bold, on one line.</summary>
    internal static Label Bold(Label label)
    {
        // With wrapping off, a text that is too long is made to fit by TopBarLayout lowering its
        // size, not by a second line.
        label.Bold = true;
        label.Wrap = false;
        return label;
    }
}
