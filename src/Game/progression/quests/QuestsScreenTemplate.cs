/*
 * Lays out the quests screen and the rows it lists. Register stores two row templates and the
 * screen; both templates run the same Row builder and differ only in background colour. Fill hands
 * the templates and the scrolling column to the UIScreenQuest, while Row and its helpers fill the
 * fields of a UIQuestUIPrefab, which later writes the texts and toggles the parts. Some parts
 * share one place and count on that component to show one at a time. Register makes no check for
 * an earlier registration; QuestsContent.Register does that before calling it.
 */
using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Quests;

/// <summary>
/// The layout of the quests screen: a scrolling column of rows across the screen, each with the quest's icon, its
/// text and progress, its reward and the row's button at the right; the missions summary row stands out in the
/// accent's colour.
/// </summary>
public static class QuestsScreenTemplate
{
    public const string RowTemplate = "UIQuestUIPrefab";
    public const string MissionsRowTemplate = "UIQuestUIPrefab.Missions";

    public const float RowHeight = 84f;
    public const float IconSide = 64f;
    public const float RewardIconSide = 48f;
    public static readonly Vector2 RowButtonSize = new(170f, 56f);

    /// <summary>
    /// Used by Row to end the text column and by Reward to size its block, so the two stay in step
    /// when it changes.
    /// </summary>
    private const float RewardWidth = 170f;
    private static readonly Color ClaimableColor = Utils.HexToColor("2B5A3E");
    private static readonly Color MissionsColor = Utils.HexToColor("1E4A5C");
    private static readonly Color NewTagColor = Utils.HexToColor("F2B705");

    public static void Register()
    {
        // The rows are registered ahead of the screen because Fill fetches both by name.
        Templates.Register(RowTemplate, static root => Row(root, UITheme.ScreenBar));
        Templates.Register(MissionsRowTemplate, static root => Row(root, MissionsColor));
        UITemplates.RegisterScreen<UIScreenQuest>(ScreenType.Quests, ScreenLook.Full, Fill);
    }

    private static void Fill(UIScreenQuest screen, ScreenFrame frame)
    {
        screen.questUIPrefab = Templates.Get(RowTemplate);
        screen.questUIPrefabRecommended = Templates.Get(MissionsRowTemplate);
        var viewport = UITheme.Stretched(frame.Content.Transform, "Quests");
        UITheme.Fill(viewport, UITheme.ScreenBackground, blocksPointer: true);
        var content = UITheme.ScrollingColumn(viewport, "Rows", UITheme.SpacingSmall, new Padding(UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.SpacingSmall, UITheme.SpacingMedium));
        screen.questsParent = content.Transform;
    }

    /// <summary>
    /// Builds one row on the given root. Texts start empty and nothing is hidden here, so a row
    /// shows its proper parts only after Setup or SetupMission has run on it.
    /// </summary>
    private static void Row(GameObject root, Color color)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(0f, RowHeight);
        UITheme.Fill(rect, color);
        var row = root.AddComponent<UIQuestUIPrefab>();
        // Covers the whole row; Setup shows it only while the quest's reward waits, and
        // SetupMission hides it.
        row.claimableBg = UITheme.Fill(UITheme.Stretched(root.Transform, "Claimable"), ClaimableColor);

        var icon = UITheme.Widget(root.Transform, "Icon", new Vector2(IconSide)).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingMedium, 0f));
        row.icon = UITheme.Fill(icon, UITheme.ChipColor);
        row.iconSign = UIQuestIcon.Build(icon.Transform, IconSide);

        var left = UITheme.SpacingMedium + IconSide + UITheme.SpacingMedium;
        // Button and reward take 170 + 170 = 340, and the three gaps lie between edge and button,
        // button and reward, and reward and text.
        var right = RowButtonSize.X + RewardWidth + (UITheme.SpacingMedium * 3f);
        // Insets of 0.45 here and 0.55 below make 37.8 and 46.2 of the 84 row height, so the
        // description and the line under it meet without overlapping.
        row.descriptionText = UITheme.Text(UITheme.Stretched(root.Transform, "Description").Inset(left, right, UITheme.SpacingSmall, RowHeight * 0.45f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleLeft);
        row.descriptionText.Bold = true;
        row.specialText = UITheme.Text(UITheme.Stretched(root.Transform, "Special").Inset(left, right, RowHeight * 0.55f, UITheme.SpacingSmall), string.Empty, UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleRight);

        // Takes the same area as the special text; this one is aligned left and the other right.
        var progress = UITheme.Stretched(root.Transform, "Progress").Inset(left, right, RowHeight * 0.55f, UITheme.SpacingSmall);
        row.progressObject = progress.GameObject;
        row.progressValue = UITheme.Text(progress, string.Empty, UITheme.BodySize, UITheme.Accent, Alignment.MiddleLeft);
        row.progressValue.Wrap = false;

        Reward(row, root.Transform);
        // Go and Claim sit in the same spot, and SetButtonState shows at most one of them.
        row.buttonGo = RowButton(UITheme.SecondaryButton(root.Transform, "Go", "GO"), row.OnClickButtonGo);
        row.buttonClaim = RowButton(UITheme.PrimaryButton(root.Transform, "Claim", "CLAIM"), row.OnClickButtonClaim);

        // Beside the reward, clear of the text however long it runs.
        var tag = UITheme.Widget(root.Transform, "New", new Vector2(56f, 26f)).Anchor(new Vector2(1f, 1f), new Vector2(-(RowButtonSize.X + RewardWidth + (UITheme.SpacingMedium * 2f)), -UITheme.SpacingSmall));
        // Makes the offset above count to the tag's top right corner.
        tag.Pivot = Vector2.One;
        row.newTag = UITheme.Fill(tag, NewTagColor);
        var word = UITheme.Text(UITheme.Stretched(tag.Transform, "Word"), "NEW", UITheme.SmallSize, UITheme.HeaderText, Alignment.MiddleCenter);
        word.Bold = true;
        word.Wrap = false;
    }

    /// <summary>The reward's picture (a currency's own drawing for the currencies) with its amount, left of the button.</summary>
    private static void Reward(UIQuestUIPrefab row, Transform parent)
    {
        var reward = UITheme.Widget(parent, "Reward", new Vector2(RewardWidth, RowHeight - UITheme.SpacingMedium))
            .Anchor(new Vector2(1f, 0.5f), new Vector2(-(RowButtonSize.X + (UITheme.SpacingMedium * 2f)), 0f));
        var picture = UITheme.Widget(reward.Transform, "Picture", new Vector2(RewardIconSide)).Anchor(new Vector2(0f, 0.5f), Vector2.Zero);
        row.rewardIcon = picture.GameObject.AddComponent<Image>();
        row.rewardIcon.RaycastTarget = false;
        // These codes must match the ones UIQuestUIPrefab.ShowReward treats as currencies: for
        // those it hides the picture and shows this drawing in the same place.
        row.rewardCurrency = UICurrencyIcon.Build(reward.Transform, RewardIconSide, RewardType.HC, RewardType.SC, RewardType.FL, RewardType.BP);
        RectTransform.Of(row.rewardCurrency.GameObject).Anchor(new Vector2(0f, 0.5f), Vector2.Zero);
        row.rewardAmount = UITheme.Text(UITheme.Stretched(reward.Transform, "Amount").Inset(RewardIconSide + UITheme.SpacingSmall, 0f, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.GoldColor, Alignment.MiddleLeft);
        row.rewardAmount.Bold = true;
        row.rewardAmount.Wrap = false;
    }

    /// <summary>
    /// Overrides the themed button's size and place, then ties its click to the handler of the row
    /// being built.
    /// </summary>
    private static Button RowButton(Button button, Action onClick)
    {
        var rect = RectTransform.Of(button.GameObject);
        rect.SizeDelta = RowButtonSize;
        rect.Anchor(new Vector2(1f, 0.5f), new Vector2(-UITheme.SpacingMedium, 0f));
        button.OnClick.AddListener(onClick);
        return button;
    }
}
