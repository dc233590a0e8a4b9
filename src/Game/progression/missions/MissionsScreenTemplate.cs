/*
 * Builds the missions board once for UIScreenMissions and hands it the labels, buttons and cards
 * to update. Fill lays out the info line, the row of cards and the two halves of the bottom bar.
 * Each card carries three faces in the same place, for a running mission, a cooling slot and a
 * locked one, and keeps a reference to each. Nothing is hidden here, so the screen and its cards
 * must choose which face and which button group to show.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Missions;

/// <summary>
/// The layout of the missions board: the opponents' level the missions count against along the top, the slots'
/// cards side by side sharing the width, and along the bottom the tier with its upgrade on the left and, on the
/// right, the way into a raid (from the station) or back to the attack screen (over it).
/// </summary>
public static class MissionsScreenTemplate
{
    /// <summary>One card per slot of the shipped board.</summary>
    public const int CardCount = 3;

    public const float InfoHeight = 40f;
    /// <summary>
    /// Includes the edge depth because the buttons in the bar are raised by that much.
    /// </summary>
    public const float BottomHeight = UITheme.ButtonHeight + UITheme.EdgeDepth;
    public const float BorderWidth = 4f;
    public const float BlueprintSide = 52f;
    public const float TierTitleWidth = 330f;
    /// <summary>
    /// Also used to place the cost beside the button, so a change here moves both.
    /// </summary>
    public const float UpgradeWidth = UITheme.ButtonWidth + 60f;

    public const string AttackText = "ATTACK";
    public const string BackToAttackText = "BACK TO ATTACK";
    public const string UpgradeText = "UPGRADE TIER";
    public const string AbandonText = "ABANDON";
    public const string GetNowText = "GET NOW";

    private static readonly Color CardColor = UITheme.ScreenBar;
    private static readonly Color BarColor = UITheme.ScreenBackground;

    public static void Register() => UITemplates.RegisterScreen<UIScreenMissions>(ScreenType.Missions, ScreenLook.Full, Fill);

    private static void Fill(UIScreenMissions screen, ScreenFrame frame)
    {
        var content = frame.Content.Transform;
        screen.levelRequiredText = UITheme.Text(UITheme.Widget(content, "Level required", Vector2.Zero).AlongTop(InfoHeight), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        // Leaves out the info line above and the bottom bar below, each with a gap, so the cards
        // take whatever height remains.
        var cards = UITheme.Stretched(content, "Cards").Inset(0f, 0f, InfoHeight + UITheme.SpacingSmall, BottomHeight + UITheme.SpacingLarge);
        screen.items = new UIMissionUIObject[CardCount];
        for (var i = 0; i < CardCount; i++)
        {
            // The array's index is the card's place from left to right.
            screen.items[i] = Card(cards.Transform, i);
        }

        AddTier(screen, content);
        AddButtons(screen, content);
    }

    /// <summary>Card <paramref name="index"/>: its share of the row's width, a border in the tier's colour round it and its three faces.</summary>
    private static UIMissionUIObject Card(Transform row, int index)
    {
        var slot = UITheme.Widget(row, "Slot " + index, Vector2.Zero);
        // The anchors give each card an equal share at any window width: card 1 of 3 runs from 1/3
        // to 2/3. The cast comes before the division, as whole numbers would divide to 0.
        slot.AnchorMin = new Vector2((float)index / CardCount, 0f);
        slot.AnchorMax = new Vector2((float)(index + 1) / CardCount, 1f);
        // Only sides that face another card are pulled in, so neighbours stand two small spacings
        // apart and the outer cards reach the row's ends.
        slot.OffsetMin = new Vector2(index == 0 ? 0f : UITheme.SpacingSmall, 0f);
        slot.OffsetMax = new Vector2(index == CardCount - 1 ? 0f : -UITheme.SpacingSmall, 0f);
        // The border is a fill of the whole slot; the inner card covers all but 4 units on each
        // side, and what stays visible is the frame. Recolouring this one image recolours the
        // frame.
        var card = new UIMissionUIObject { border = UITheme.Fill(slot, UIMissionUIObject.LockedBorder, blocksPointer: true) };
        var inner = UITheme.Stretched(slot.Transform, "Card").Inset(BorderWidth, BorderWidth, BorderWidth, BorderWidth);
        card.bg = UITheme.Fill(inner, CardColor);
        var face = UITheme.Stretched(inner.Transform, "Faces").Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.SpacingMedium);
        AvailableFace(card, face.Transform);
        CoolingFace(card, face.Transform);
        LockedFace(card, face.Transform);
        // Attached only after the faces have filled its fields, so the card never runs with parts
        // missing.
        slot.GameObject.AddComponent(card);
        return card;
    }

    /// <summary>The mission's goal, its progress bar, its reward and the abandon button.</summary>
    private static void AvailableFace(UIMissionUIObject card, Transform parent)
    {
        var face = UITheme.Stretched(parent, "Available");
        card.goAvailable = face.GameObject;
        // The rows are stacked by fixed distances from the top: the goal 0 to 108, the bar 120 to
        // 156, the caption 172 to 200 and the reward 200 to 248. A taller row means moving all
        // those below it.
        card.missionDescriptionText = Bold(UITheme.Text(UITheme.Widget(face.Transform, "Description", Vector2.Zero).AlongTop(108f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter));

        var bar = UITheme.Widget(face.Transform, "Progress", Vector2.Zero).AlongTop(36f, 120f);
        UITheme.Fill(bar, BarColor);
        card.progressFill = UITheme.Fill(UITheme.Stretched(bar.Transform, "Fill"), UITheme.Accent);
        // The fill spans the whole bar and is cut horizontally to the share done, so progress
        // needs no resizing.
        card.progressFill.Type = ImageType.Filled;
        card.progressFill.FillMethod = FillMethod.Horizontal;
        card.progressText = Bold(UITheme.Text(UITheme.Stretched(bar.Transform, "Count"), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter));
        card.progressText.Wrap = false;

        card.rewardDescriptionText = Bold(UITheme.Text(UITheme.Widget(face.Transform, "Reward caption", Vector2.Zero).AlongTop(28f, 172f), "REWARD", UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleCenter));
        var reward = UITheme.Widget(face.Transform, "Reward", Vector2.Zero).AlongTop(48f, 200f);
        // The icon is placed from the row's centre but the count from its left edge, so the gap
        // between them depends on the card's width. In a row 380 wide the icon ends at 140, just
        // where the count begins.
        UITheme.CurrencyIcon(reward.Transform, RewardType.BP, 40f).Anchor(new Vector2(0.5f, 0.5f), new Vector2(-70f, 0f));
        card.rewardCountText = Bold(UITheme.Text(UITheme.Stretched(reward.Transform, "Count").Inset(140f, 0f, 0f, 0f), string.Empty, UITheme.HeaderSize, UITheme.LightText, Alignment.MiddleLeft));
        card.rewardCountText.Wrap = false;

        card.removeButton = UITheme.SecondaryButton(face.Transform, "Abandon", AbandonText);
        RectTransform.Of(card.removeButton.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.EdgeDepth));
    }

    /// <summary>The time until the slot's next mission, the gold owned and the button that brings the mission now.</summary>
    private static void CoolingFace(UIMissionUIObject card, Transform parent)
    {
        var face = UITheme.Stretched(parent, "Next mission");
        card.goNextMission = face.GameObject;
        Bold(UITheme.Text(UITheme.Widget(face.Transform, "Caption", Vector2.Zero).AlongTop(32f, 24f), "NEXT MISSION IN", UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleCenter));
        card.nextMissionTimer = Bold(UITheme.Text(UITheme.Widget(face.Transform, "Timer", Vector2.Zero).AlongTop(56f, 60f), string.Empty, UITheme.TitleSize, UITheme.LightText, Alignment.MiddleCenter));
        card.nextMissionTimer.Wrap = false;
        card.availableHC = BasePopupTemplates.Line(face.Transform, "Owned", 148f, "YOU HAVE", RewardType.HC);
        // FinishNow returns the button and its price label; the lines below replace the placement
        // it gave the button.
        var (button, price) = BasePopupTemplates.FinishNow(face.Transform, GetNowText);
        var rect = RectTransform.Of(button.GameObject);
        // Stretches the button along the face's bottom edge. The offsets count from the anchors,
        // so the anchors are set first; the two vertical offsets differ by exactly one button
        // height.
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.OffsetMin = new Vector2(0f, UITheme.EdgeDepth);
        rect.OffsetMax = new Vector2(0f, UITheme.EdgeDepth + UITheme.ButtonHeight);
        card.speedUpButton = button;
        card.costHC = price;
    }

    private static void LockedFace(UIMissionUIObject card, Transform parent)
    {
        var face = UITheme.Stretched(parent, "Locked");
        card.goLocked = face.GameObject;
        // Spans 60 to 140 from the top, which leaves 10 units before the text that starts at 150.
        Bold(UITheme.Text(UITheme.Widget(face.Transform, "Lock", Vector2.Zero).AlongTop(80f, 60f), "LOCKED", UITheme.TitleSize, UITheme.MutedText, Alignment.MiddleCenter));
        card.lockedText = Bold(UITheme.Text(UITheme.Widget(face.Transform, "Text", Vector2.Zero).AlongTop(96f, 150f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter));
    }

    /// <summary>Bottom left: the tier's title, then its upgrade, priced one blueprint of the next tier.</summary>
    private static void AddTier(UIScreenMissions screen, Transform content)
    {
        var tier = UITheme.Widget(content, "Tier", Vector2.Zero).AlongBottom(BottomHeight);
        // The tier takes the left 70% of the bar; Group starts at the same 0.7, so both values
        // must change together.
        tier.AnchorMax = new Vector2(0.7f, 0f);
        var title = UITheme.Widget(tier.Transform, "Title", new Vector2(TierTitleWidth, UITheme.ButtonHeight)).Anchor(Vector2.Zero, new Vector2(0f, UITheme.EdgeDepth));
        screen.tierText = Bold(UITheme.Text(title, string.Empty, UITheme.HeaderSize, UITheme.LightText, Alignment.MiddleLeft));
        screen.tierText.Wrap = false;

        screen.upgradeButton = UITheme.PrimaryButton(tier.Transform, "Upgrade", UpgradeText);
        // Title, upgrade and cost stand in a row by adding up widths: the button starts where the
        // title's 330 end, and the cost after the button and a medium gap.
        var button = RectTransform.Of(screen.upgradeButton.GameObject).Anchor(Vector2.Zero, new Vector2(TierTitleWidth, UITheme.EdgeDepth));
        button.SizeDelta = new Vector2(UpgradeWidth, UITheme.ButtonHeight);

        // The tier's own blueprint shows over the token's icon where the assets draw one.
        var cost = UITheme.Widget(tier.Transform, "Cost", new Vector2(120f, UITheme.ButtonHeight)).Anchor(Vector2.Zero, new Vector2(TierTitleWidth + UpgradeWidth + UITheme.SpacingMedium, UITheme.EdgeDepth));
        UITheme.CurrencyIcon(cost.Transform, RewardType.BP, BlueprintSide).Anchor(new Vector2(0f, 0.5f), Vector2.Zero);
        // Has the icon's size and place and is added after it, so a blueprint drawn here covers
        // the token.
        screen.blueprintImage = UITheme.Widget(cost.Transform, "Blueprint", new Vector2(BlueprintSide)).Anchor(new Vector2(0f, 0.5f), Vector2.Zero).GameObject.AddComponent<Image>();
        // A picture only, so it must not catch presses.
        screen.blueprintImage.RaycastTarget = false;
        screen.upgradeTierAmountText = Bold(UITheme.Text(UITheme.Stretched(cost.Transform, "Amount").Inset(BlueprintSide + UITheme.SpacingSmall, 0f, 0f, 0f), "1", UITheme.HeaderSize, UITheme.LightText, Alignment.MiddleLeft));
    }

    /// <summary>Bottom right: the attack (from the station) or the way back to the attack screen (over it).</summary>
    private static void AddButtons(UIScreenMissions screen, Transform content)
    {
        var missions = Group(content, "Mission buttons");
        // Both button groups fill the same corner, and each is kept as an object so that a whole
        // group can be switched on or off.
        screen.missionButtons = missions.GameObject;
        screen.attackButton = RightButton(missions.Transform, "Attack", AttackText);

        // The tutorial's missions lesson leads from the station through this board into its raid.
        FTUEButton.Mark(screen.attackButton, FTUEButton.ButtonType.missions_attack);

        var attack = Group(content, "Attack buttons");
        screen.attackButtons = attack.GameObject;
        screen.backToAttackButton = RightButton(attack.Transform, "Back to attack", BackToAttackText);
        // Wider for the longer caption; with the pivot in the bottom right corner it grows to the
        // left and stays inside the board.
        RectTransform.Of(screen.backToAttackButton.GameObject).SizeDelta = new Vector2(UITheme.ButtonWidth + 80f, UITheme.ButtonHeight);
    }

    private static RectTransform Group(Transform content, string name)
    {
        // AlongBottom spans the full width first, then the left anchor moves in to leave the tier
        // its share.
        var group = UITheme.Widget(content, name, Vector2.Zero).AlongBottom(BottomHeight);
        group.AnchorMin = new Vector2(0.7f, 0f);
        return group;
    }

    private static Button RightButton(Transform group, string name, string text)
    {
        var button = UITheme.PrimaryButton(group, name, text);
        var rect = RectTransform.Of(button.GameObject).Anchor(new Vector2(1f, 0f), new Vector2(0f, UITheme.EdgeDepth));
        // Makes the button's own right edge the one that meets the group's, whatever its width.
        rect.Pivot = new Vector2(1f, 0f);
        return button;
    }

    private static Label Bold(Label label)
    {
        label.Bold = true;
        // Returns the same label, so a call can wrap the creation of a text and still be assigned
        // to a field.
        return label;
    }
}
