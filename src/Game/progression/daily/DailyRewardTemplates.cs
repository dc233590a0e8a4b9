/*
 * Builds the widget trees of the daily check-in in code and hands their builders to the template
 * registries through Register, which has to run before a tile, the calendar or the day popup is
 * asked for. Each builder lays out its widgets and stores references to the changing ones in the
 * fields of the component or popup that drives them. Texts that depend on the day or reward start
 * out empty here and are written later by that code, such as UIDailyRewardObject.Setup. The
 * screen's builder also looks up the tile template, so it relies on the tile's registration.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.Progression.Rewards;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Daily;

/// <summary>
/// The layouts of the daily check-in: the calendar (its days in rows under the title, a "?" for how it works), a
/// day's tile (its number, the reward's icon and amount, the mark once collected) and the day popup (the reward
/// large, the VIP multiplier, the collect button and, without VIP, the way to the Elite store).
/// </summary>
public static class DailyRewardTemplates
{
    /// <summary>
    /// Key under which the tile is both registered and looked up; nameof keeps it in step when the
    /// component is renamed.
    /// </summary>
    public const string Tile = nameof(UIDailyRewardObject);
    public const string CollectedText = "COLLECTED";
    public const string VipOfferText = "Get VIP to multiply every daily reward!";
    public const string VipButtonText = "GET ELITE";

    /// <summary>
    /// Serves as the tile's own size and as the grid's cell size, so changing it here keeps the two
    /// equal.
    /// </summary>
    public static readonly Vector2 TileSize = new(150f, 200f);
    public static readonly Vector2 PopupSize = new(640f, 480f);

    public static readonly Color TileColor = UITheme.ScreenBar;
    /// <summary>
    /// The alpha of 0.78 lets the tile's reward show faintly through the collected mark.
    /// </summary>
    public static readonly Color CollectedColor = new(0.05f, 0.09f, 0.13f, 0.78f);

    private const float TileIcon = 72f;
    /// <summary>
    /// Also the base of the popup's text offsets, so a larger icon pushes the lines below it down.
    /// </summary>
    private const float PopupIcon = 96f;

    public static void Register()
    {
        Templates.Register(Tile, BuildTile);
        UITemplates.RegisterScreen<UIScreenDailyRewards>(ScreenType.DailyRewards, ScreenLook.Full, FillScreen);
        UITemplates.RegisterPopup<UIPopupDailyReward>(PopupType.DailyReward, PopupSize, FillPopup);
    }

    private static void BuildTile(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = TileSize;
        var face = UITheme.Fill(UITheme.Stretched(root.Transform, "Face"), TileColor, blocksPointer: true);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var day = UITheme.Text(UITheme.Widget(root.Transform, "Day", Vector2.Zero).AlongTop(36f, UITheme.SpacingSmall), string.Empty, UITheme.BodySize, UITheme.Accent, Alignment.MiddleCenter);
        day.Bold = true;
        var icon = UIRewardPicture.Build(root.Transform, TileIcon);
        RectTransform.Of(icon.GameObject).Anchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 4f));
        var amount = UITheme.Text(UITheme.Widget(root.Transform, "Amount", Vector2.Zero).AlongBottom(40f, UITheme.SpacingSmall), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        // The amount is written with a colour tag: 500 at multiplier 2 becomes "500
        // <color=#FFFF00>x2</color>", and without rich text the tag itself would be displayed.
        amount.RichText = true;
        amount.Bold = true;
        amount.Wrap = false;

        // Created after the day, icon and amount so that it covers them. It starts hidden; Setup
        // shows it when the day's index is below dayCount, so a count of 3 marks indices 0 to 2,
        // "Day 1" to "Day 3".
        var collected = UITheme.Stretched(root.Transform, "Collected");
        UITheme.Fill(collected, CollectedColor);
        var mark = UITheme.Text(UITheme.Stretched(collected.Transform, "Mark"), CollectedText, UITheme.SmallSize, UITheme.PrimaryButtonColor, Alignment.MiddleCenter);
        mark.Bold = true;
        collected.GameObject.SetActive(false);

        // The fields are filled before the component is attached, because its OnCreate hooks the
        // click through a null-conditional and would silently skip a button that was not there
        // yet.
        root.AddComponent(new UIDailyRewardObject
        {
            dayText = day,
            rewardAmountText = amount,
            rewardIcon = icon,
            collectedObject = collected.GameObject,
            button = button,
        });
    }

    private static void FillScreen(UIScreenDailyRewards screen, ScreenFrame frame)
    {
        frame.Title.Text = "DAILY REWARDS";
        var body = frame.Content.Transform;
        var viewport = UITheme.Stretched(body, "Days").Inset(UITheme.SpacingLarge, UITheme.SpacingLarge, UITheme.SpacingHuge, UITheme.SpacingLarge);
        var content = UITheme.ScrollingGrid(viewport, "Tiles", TileSize, UITheme.SpacingMedium, Alignment.UpperCenter);
        // Tiles belong under the grid's content, not the viewport, so that they are arranged and
        // scroll together.
        screen.rewardParent = content.Transform;
        screen.dailyRewardPrefab = Templates.Get(Tile);

        var info = UITheme.SecondaryButton(body, "More info", "?");
        // Anchored to the bottom right corner, with a negative x and positive y to move it
        // inwards; the single-value vector makes the button square.
        RectTransform.Of(info.GameObject).Anchor(new Vector2(1f, 0f), new Vector2(-UITheme.SpacingLarge, UITheme.SpacingLarge)).SizeDelta = new Vector2(UITheme.ButtonHeight);
        info.OnClick.AddListener(screen.OnClickMoreInfo);
    }

    private static void FillPopup(UIPopupDailyReward popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        popup.headerText = frame.Header;
        popup.rewardImage = UIRewardPicture.Build(content, PopupIcon);
        RectTransform.Of(popup.rewardImage.GameObject).Anchor(new Vector2(0.5f, 1f), Vector2.Zero);
        popup.rewardText = UITheme.Text(UITheme.Widget(content, "Name", Vector2.Zero).AlongTop(36f, PopupIcon + UITheme.SpacingSmall), string.Empty, UITheme.HeaderSize, UITheme.TextColor, Alignment.MiddleCenter);
        popup.rewardText.Bold = true;
        popup.rewardText.Wrap = false;
        // Offsets count down from the icon's 96: this line starts at 144 and, being 34 high, ends
        // at 178, leaving 8 before the VIP offer at 186. Changing a height or offset means
        // checking its neighbours.
        popup.rewardAmountText = UITheme.Text(UITheme.Widget(content, "Amount", Vector2.Zero).AlongTop(34f, PopupIcon + 48f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter);
        popup.rewardAmountText.RichText = true;
        popup.rewardAmountText.Bold = true;

        var offer = UITheme.Text(UITheme.Widget(content, "VIP offer", Vector2.Zero).AlongTop(30f, PopupIcon + 90f), VipOfferText, UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleCenter);
        // Keeps the whole object rather than the label, so the offer can be switched off as a
        // unit.
        popup.vipText = offer.GameObject;

        // In a row, so the collect button stands centred once the VIP offer is hidden.
        var row = UITheme.Widget(content, "Buttons", Vector2.Zero).AlongBottom(UITheme.ButtonHeight, UITheme.EdgeDepth);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingMedium;
        layout.ChildAlignment = Alignment.MiddleCenter;
        var vip = UITheme.SecondaryButton(row.Transform, "Get Elite", VipButtonText);
        var main = UITheme.PrimaryButton(row.Transform, "Main", UIPopupDailyReward.OkText);
        popup.mainButton = main;
        // The search includes inactive objects so that the label is found even if the popup is not
        // active while it is being filled.
        popup.mainButtonText = main.GameObject.GetComponentInChildren<Label>(includeInactive: true);
        popup.vipButton = vip;
    }
}
