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
/// The layout of the attack screen over the opponent's base: the list down the left side (opponents, then the
/// squad), the chosen opponent with the loot and the button on down the right side, so the middle of the window
/// keeps the base in view; and the versus splash over it all (<see cref="VersusScreenTemplate"/>).
/// </summary>
public static class AttackScreenTemplate
{
    public const string OpponentRowTemplate = "OpponentUIObject";
    public const string HelicopterRowTemplate = "HelicopterChoiceRow";

    public const float ListWidth = 440f;
    public const float ListTop = 88f;
    public const float RowHeight = 68f;
    public const float RowSpacing = 6f;
    public const float ListHeaderHeight = 52f;
    public static readonly Vector2 InfoSize = new(400f, 300f);
    public const float IconSize = 26f;

    public static void Register()
    {
        Templates.Register(OpponentRowTemplate, BuildOpponentRow);
        Templates.Register(HelicopterRowTemplate, BuildHelicopterRow);
        UITemplates.RegisterScreen<UIScreenAttack>(ScreenType.Attack, ScreenLook.OverWorld, Fill);
    }

    private static void Fill(UIScreenAttack screen, ScreenFrame frame)
    {
        // The world stays drawn, but the base camera must not pan under a drag on the list.
        screen.disableCamera = true;
        frame.Title.Text = "ATTACK";
        var selection = UITheme.Widget(frame.Content.Transform, "Selection", Vector2.Zero);
        selection.Stretch();
        screen.selectionPanel = selection.GameObject;
        AddList(screen, selection.Transform);
        AddInfo(screen, selection.Transform);
        screen.versusObject = VersusScreenTemplate.Add(frame.Content.Transform);
    }

    private static void AddList(UIScreenAttack screen, Transform parent)
    {
        var panel = UITheme.Widget(parent, "List", Vector2.Zero);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = new Vector2(0f, 1f);
        panel.Pivot = new Vector2(0f, 0.5f);
        panel.OffsetMin = new Vector2(UITheme.SpacingLarge, UITheme.SpacingLarge);
        panel.OffsetMax = new Vector2(UITheme.SpacingLarge + ListWidth, -ListTop);
        UITheme.Fill(panel, UITheme.PanelColor, blocksPointer: true);
        var header = UITheme.Widget(panel.Transform, "Header", Vector2.Zero).AlongTop(ListHeaderHeight);
        UITheme.Fill(header, UITheme.HeaderColor);
        screen.headerText = UITheme.Text(UITheme.Stretched(header.Transform, "Text"), "SELECT TARGET", UITheme.BodySize, UITheme.HeaderText, Alignment.MiddleCenter);
        screen.headerText.Bold = true;

        var rows = UITheme.Stretched(panel.Transform, "Rows")
            .Inset(UITheme.SpacingSmall, UITheme.SpacingSmall, ListHeaderHeight + UITheme.SpacingSmall, UITheme.SpacingSmall);
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = RowSpacing;
        layout.StretchChildrenAcross = true;
        layout.ChildAlignment = Alignment.UpperCenter;
        screen.selectLayoutObject = rows.Transform;
        screen.opponentUIPrefab = Templates.Get(OpponentRowTemplate);
        screen.helicopterRowPrefab = Templates.Get(HelicopterRowTemplate);

        var empty = UITheme.Text(
            UITheme.Stretched(panel.Transform, "Empty").Inset(UITheme.SpacingLarge, UITheme.SpacingLarge, ListHeaderHeight, 0f),
            "NO OPPONENT TO RAID",
            UITheme.BodySize,
            UITheme.MutedText,
            Alignment.MiddleCenter);
        empty.GameObject.SetActive(false);
        screen.emptyText = empty;
    }

    private static void AddInfo(UIScreenAttack screen, Transform parent)
    {
        var panel = UITheme.Widget(parent, "Info", InfoSize).Anchor(new Vector2(1f, 0f), new Vector2(-UITheme.SpacingLarge, UITheme.SpacingLarge + UITheme.EdgeDepth));
        UITheme.Fill(panel, UITheme.ChipColor, blocksPointer: true);

        var opponent = UITheme.Widget(panel.Transform, "Opponent", Vector2.Zero).AlongTop(76f, UITheme.SpacingMedium, UITheme.SpacingMedium);
        screen.opponentInfo = opponent.GameObject;
        screen.playerName = Line(opponent.Transform, "Name", 0f, 36f, string.Empty, UITheme.BodySize, UITheme.LightText, bold: true);
        screen.playerRank = Line(opponent.Transform, "Rank", 38f, 30f, string.Empty, UITheme.SmallSize, UITheme.Accent, bold: true, Alignment.MiddleLeft);
        screen.defenceRatingText = Line(opponent.Transform, "Defence", 38f, 30f, string.Empty, UITheme.SmallSize, UITheme.LightText, bold: false, Alignment.MiddleRight);

        var loot = UITheme.Widget(panel.Transform, "Loot", Vector2.Zero).AlongTop(40f, 100f, UITheme.SpacingMedium);
        screen.lootPanel = loot.GameObject;
        var lootRow = loot.GameObject.AddComponent<HorizontalLayoutGroup>();
        lootRow.Spacing = UITheme.SpacingSmall;
        lootRow.ChildAlignment = Alignment.MiddleLeft;
        screen.lootSC = Amount(loot.Transform, RewardType.SC);
        screen.lootFL = Amount(loot.Transform, RewardType.FL);
        screen.lootMedals = Amount(loot.Transform, "XP");

        var power = UITheme.Widget(panel.Transform, "Attack power", Vector2.Zero).AlongTop(32f, 146f, UITheme.SpacingMedium);
        screen.attackPowerObject = power.GameObject;
        Line(power.Transform, "Caption", 0f, 32f, "ATTACK POWER", UITheme.SmallSize, UITheme.LightText, bold: false, Alignment.MiddleLeft);
        screen.attackPower = Line(power.Transform, "Value", 0f, 32f, string.Empty, UITheme.SmallSize, UITheme.Accent, bold: true, Alignment.MiddleRight);

        var clock = UITheme.Widget(panel.Transform, "Clock", Vector2.Zero).AlongTop(32f, 182f, UITheme.SpacingMedium);
        screen.timerAndAttemptsGO = clock.GameObject;
        Line(clock.Transform, "Caption", 0f, 32f, "NEXT HELICOPTER", UITheme.SmallSize, UITheme.LightText, bold: false, Alignment.MiddleLeft);
        screen.timer = Line(clock.Transform, "Time", 0f, 32f, string.Empty, UITheme.SmallSize, UITheme.GoldColor, bold: true, Alignment.MiddleRight);
        clock.GameObject.SetActive(false);

        screen.continueButton = BottomButton(panel.Transform, "Continue", "CONTINUE");
        screen.attackButton = BottomButton(panel.Transform, "Attack", "ATTACK");
        screen.attackButton.GameObject.SetActive(false);
    }

    private static Button BottomButton(Transform panel, string name, string text)
    {
        var button = UITheme.PrimaryButton(panel, name, text);
        var rect = RectTransform.Of(button.GameObject);
        rect.AlongBottom(UITheme.ButtonHeight, UITheme.SpacingMedium + UITheme.EdgeDepth);
        rect.SizeDelta = new Vector2(-2f * UITheme.SpacingMedium, UITheme.ButtonHeight);
        return button;
    }

    private static Label Line(Transform parent, string name, float top, float height, string text, float size, Color color, bool bold, Alignment alignment = Alignment.MiddleLeft)
    {
        var label = UITheme.Text(UITheme.Widget(parent, name, Vector2.Zero).AlongTop(height, top), text, size, color, alignment);
        label.Bold = bold;
        label.Wrap = false;
        return label;
    }

    /// <summary>An icon and its amount; "XP" stands as a word, having no icon of its own.</summary>
    private static Label Amount(Transform row, string currency)
    {
        var holder = UITheme.Widget(row, currency, new Vector2(112f, 40f));
        if (currency == "XP")
        {
            var word = UITheme.Text(UITheme.Widget(holder.Transform, "Word", new Vector2(IconSize + 8f, 40f)).Anchor(new Vector2(0f, 0.5f), Vector2.Zero), "XP", UITheme.SmallSize, UITheme.GoldColor, Alignment.MiddleCenter);
            word.Bold = true;
        }
        else
        {
            UITheme.CurrencyIcon(holder.Transform, currency, IconSize).Anchor(new Vector2(0f, 0.5f), Vector2.Zero);
        }

        var amount = UITheme.Text(UITheme.Stretched(holder.Transform, "Amount").Inset(IconSize + 10f, 0f, 0f, 0f), "0", UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        amount.Bold = true;
        amount.Wrap = false;
        return amount;
    }

    /// <summary>One opponent: a card with the level in a square, the name, and the loot a full raid would take.</summary>
    private static void BuildOpponentRow(GameObject root)
    {
        var (card, marker) = Card(root);
        var rank = UITheme.Widget(root.Transform, "Rank", new Vector2(52f)).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall + 6f, 0f));
        UITheme.Fill(rank, UITheme.HeaderColor);
        var rankText = UITheme.Text(UITheme.Stretched(rank.Transform, "Level"), string.Empty, UITheme.BodySize, UITheme.HeaderText, Alignment.MiddleCenter);
        rankText.Bold = true;
        var name = UITheme.Text(UITheme.Stretched(root.Transform, "Name").Inset(76f, UITheme.SpacingSmall, 4f, 34f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        name.Bold = true;
        name.Wrap = false;
        var loot = UITheme.Stretched(root.Transform, "Loot").Inset(76f, UITheme.SpacingSmall, 36f, 4f);
        var row = loot.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingSmall;
        row.ChildAlignment = Alignment.MiddleLeft;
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

    /// <summary>One helicopter: a card with its level in a square, its kind and power, and whether it can fly.</summary>
    private static void BuildHelicopterRow(GameObject root)
    {
        var (card, marker) = Card(root);
        var level = UITheme.Widget(root.Transform, "Level", new Vector2(52f)).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall + 6f, 0f));
        UITheme.Fill(level, UITheme.GoldColor);
        var levelText = UITheme.Text(UITheme.Stretched(level.Transform, "Text"), string.Empty, UITheme.SmallSize, UITheme.HeaderText, Alignment.MiddleCenter);
        levelText.Bold = true;
        var name = UITheme.Text(UITheme.Stretched(root.Transform, "Name").Inset(76f, 140f, 4f, 34f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        name.Bold = true;
        name.Wrap = false;
        var power = UITheme.Text(UITheme.Stretched(root.Transform, "Power").Inset(76f, UITheme.SpacingSmall, 4f, 34f), string.Empty, UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleRight);
        power.Wrap = false;
        var status = UITheme.Text(UITheme.Stretched(root.Transform, "Status").Inset(76f, UITheme.SpacingSmall, 36f, 4f), string.Empty, UITheme.SmallSize, UITheme.TextColor, Alignment.MiddleLeft);
        status.Bold = true;
        status.Wrap = false;
        root.AddComponent(new HelicopterChoiceRow
        {
            helicopterName = name,
            levelText = levelText,
            powerText = power,
            statusText = status,
            selectedObject = marker,
            button = card,
        });
    }

    /// <summary>A row's pressable face and the marker that shows it chosen: a dark frame round it.</summary>
    private static (Button Card, GameObject Marker) Card(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(ListWidth - (2f * UITheme.SpacingSmall), RowHeight);
        var marker = UITheme.Stretched(root.Transform, "Selected");
        marker.OffsetMin = new Vector2(-4f, -4f);
        marker.OffsetMax = new Vector2(4f, 4f);
        UITheme.Fill(marker, UITheme.HeaderText);
        var card = UITheme.SecondaryButton(root.Transform, "Card", string.Empty);
        RectTransform.Of(card.GameObject).Inset(0f, 0f, 0f, UITheme.EdgeDepth);
        return (card, marker.GameObject);
    }

    private static Label RowAmount(Transform row, string currency)
    {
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

        var amount = UITheme.Text(UITheme.Stretched(holder.Transform, "Amount").Inset(28f, 0f, 0f, 0f), "0", UITheme.SmallSize, UITheme.TextColor, Alignment.MiddleLeft);
        amount.Wrap = false;
        return amount;
    }
}
