/*
 * Registers the builders for the time-boost button and the two popups that finish a timer, and
 * lays out their widgets in code. Register is the entry point and has to run before the button or
 * either popup is requested. Each fill method creates its widgets inside the frame it is given and
 * stores them in the popup's fields, which is how the popup reaches them later. Both popups take
 * the button template by the same key and share BoostRow for the row that holds the buttons; the
 * speed-up popup gets there through OwnedBoosts, which stacks the gold line and a caption above
 * it.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Skyraid.Platform;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.SpeedUp;

/// <summary>
/// The layouts of finishing a timer: the time-boost button; the speed-up popup (the time left and the gold bars
/// owned above the row of owned time boosts, the automatic choice and the finish-now button with its price); and
/// the chosen set's popup (its boosts over the finish button).
/// </summary>
public static class SpeedUpTemplates
{
    /// <summary>
    /// The key under which the button is registered and fetched. It is built with nameof, so
    /// renaming UITimeBoost changes the key on both sides together; a literal copied elsewhere
    /// would stop matching.
    /// </summary>
    public const string TimeBoostItem = "SpeedUp." + nameof(UITimeBoost);

    public static readonly Vector2 SpeedUpSize = new(820f, 560f);
    public static readonly Vector2 FinishWithSpeedUpsSize = new(720f, 440f);
    /// <summary>
    /// As tall as RowHeight, which BoostRow also uses to size its area, so a change of height there
    /// carries through to both.
    /// </summary>
    public static readonly Vector2 TimeBoostSize = new(120f, RowHeight);

    public const float AutoSelectWidth = 260f;
    private const float RowHeight = 132f;
    private const float ClockSide = 30f;
    private const float HandLength = 11f;
    private const float HandWidth = 3f;

    private static readonly Color FaceColor = UITheme.ScreenBar;

    public static void Register()
    {
        // The button goes in first because both fill methods look it up by this key while building
        // their popup.
        Templates.Register(TimeBoostItem, BuildTimeBoost);
        UITemplates.RegisterPopup<UIPopupSpeedUp>(PopupType.Speedup, SpeedUpSize, FillSpeedUp);
        UITemplates.RegisterPopup<UIPopupFinishWithSpeedUps>(PopupType.FinishWithSpeedUps, FinishWithSpeedUpsSize, FillFinishWithSpeedUps);
    }

    /// <summary>
    /// Stacks three bands in the 132 units of height: the clock, the time from 40 to 88 below the
    /// top, and the count in the lowest 36 above a small margin. The bands stay apart only while
    /// SpacingSmall is at most 8: the count then starts at 132 - 36 - 8 = 88, just where the time
    /// ends.
    /// </summary>
    private static void BuildTimeBoost(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = TimeBoostSize;
        var face = UITheme.Fill(UITheme.Stretched(root.Transform, "Face"), FaceColor, blocksPointer: true);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var clock = Clock(root.Transform);
        var time = UITheme.Text(UITheme.Widget(root.Transform, "Time", Vector2.Zero).AlongTop(48f, 40f), string.Empty, UITheme.TitleSize, UITheme.LightText, Alignment.MiddleCenter);
        time.Bold = true;
        time.Wrap = false;
        var count = UITheme.Text(UITheme.Widget(root.Transform, "Count", Vector2.Zero).AlongBottom(36f, UITheme.SpacingSmall), string.Empty, UITheme.BodySize, UITheme.GoldColor, Alignment.MiddleCenter);
        count.Bold = true;
        count.Wrap = false;
        // The component is attached last with its fields already filled, so its creation code can
        // rely on the button and labels being there.
        root.AddComponent(new UITimeBoost { timeAmountText = time, countText = count, image = clock, button = button });
    }

    /// <summary>A clock face with its hands at three o'clock, at the top of the button.</summary>
    private static Image Clock(Transform parent)
    {
        var face = ClockIcon(parent);
        face.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -UITheme.SpacingSmall));
        return face;
    }

    /// <summary>The clock face with its hands at three o'clock, centred in <paramref name="parent"/>: the picture of a time.</summary>
    internal static Image ClockIcon(Transform parent)
    {
        var face = UITheme.Fill(UITheme.Widget(parent, "Clock", new Vector2(ClockSide)), UITheme.Accent);
        // The face and both hands ignore the pointer, so a tap on the picture is left to whatever
        // lies beneath, such as the button's own face.
        face.RaycastTarget = false;
        var centre = new Vector2(0.5f, 0.5f);
        // Each hand is shifted by half its length less half its width, so it starts 1.5 units
        // behind the centre and the two overlap there in a square joint. The hour hand moves (11 -
        // 3) / 2 = 4 and spans -1.5 to 9.5; the minute hand, 2 longer, moves 5 and reaches 11.5,
        // inside the face's radius of 15.
        var hour = UITheme.Fill(UITheme.Widget(face.RectTransform.Transform, "Hour hand", new Vector2(HandLength, HandWidth)).Anchor(centre, new Vector2((HandLength - HandWidth) * 0.5f, 0f)), UITheme.HeaderText);
        var minute = UITheme.Fill(UITheme.Widget(face.RectTransform.Transform, "Minute hand", new Vector2(HandWidth, HandLength + 2f)).Anchor(centre, new Vector2(0f, (HandLength - HandWidth + 2f) * 0.5f)), UITheme.HeaderText);
        hour.RaycastTarget = false;
        minute.RaycastTarget = false;
        return face;
    }

    /// <summary>
    /// Heights run down from the content's top: the caption takes 0 to 28, the time 28 to 80, and
    /// the gold line starts at 92. Moving one means shifting those below it by hand.
    /// </summary>
    private static void FillSpeedUp(UIPopupSpeedUp popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        popup.titleText = frame.Header;
        var caption = UITheme.Text(UITheme.Widget(content, "Caption", Vector2.Zero).AlongTop(28f), "TIME LEFT", UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleCenter);
        caption.Bold = true;
        popup.timerText = UITheme.Text(UITheme.Widget(content, "Time", Vector2.Zero).AlongTop(52f, 28f), string.Empty, UITheme.TitleSize, UITheme.TextColor, Alignment.MiddleCenter);
        popup.timerText.Bold = true;
        (popup.availableText, popup.timeBoostGrid, popup.noTimeBoosts) = OwnedBoosts(content, 92f, "TAP A TIME BOOST TO USE IT");
        popup.timeBoostItem = Templates.Get(TimeBoostItem);

        var auto = UITheme.SecondaryButton(content, "Auto select", "CHOOSE FOR ME");
        // Pinned to the bottom left corner, with its width set here instead of the button's
        // default.
        RectTransform.Of(auto.GameObject).Anchor(Vector2.Zero, new Vector2(0f, UITheme.EdgeDepth)).SizeDelta = new Vector2(AutoSelectWidth, UITheme.ButtonHeight);
        popup.autoSelectButton = auto;
        (popup.deliveryButton, popup.costText) = BasePopupTemplates.FinishNow(content);
    }

    private static void FillFinishWithSpeedUps(UIPopupFinishWithSpeedUps popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        var caption = UITheme.Text(UITheme.Widget(content, "Caption", Vector2.Zero).AlongTop(36f), "These time boosts finish the timer with the least time wasted", UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter);
        // Kept to one line because the row below starts at a fixed offset from this 36-unit band
        // and would not move down for a second line.
        caption.Wrap = false;
        var (grid, marker) = BoostRow(content, 36f + UITheme.SpacingMedium, "Choosing...");
        (popup.timeBoostGrid, popup.noTimeBoosts) = (grid, marker);
        popup.timeBoostItem = Templates.Get(TimeBoostItem);
        var finish = UITheme.PrimaryButton(content, "Finish", "FINISH");
        RectTransform.Of(finish.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.EdgeDepth));
        popup.finishButton = finish;
    }

    /// <summary>A centred row of time-boost buttons <paramref name="top"/> below the content's top, with the marker shown while it is empty.</summary>
    /// <summary>
    /// The gold bars the player has on a line at <paramref name="top"/>, and under it the row of the time boosts
    /// the player owns, under <paramref name="caption"/>, with its marker for owning none.
    /// </summary>
    internal static (Label Owned, Transform Grid, GameObject Marker) OwnedBoosts(Transform content, float top, string caption)
    {
        // Each offset is derived from the one above, so a new top moves the whole block, and a
        // change to LineHeight pushes the caption and row down with it.
        var owned = BasePopupTemplates.Line(content, "Owned", top, "YOU HAVE", RewardType.HC);
        var boostsTop = top + BasePopupTemplates.LineHeight + UITheme.SpacingMedium;
        var boostsCaption = UITheme.Text(UITheme.Widget(content, "Boosts caption", Vector2.Zero).AlongTop(28f, boostsTop), caption, UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft);
        boostsCaption.Bold = true;
        var (grid, marker) = BoostRow(content, boostsTop + 28f + UITheme.SpacingSmall, "You have no time boosts");
        return (owned, grid, marker);
    }

    /// <summary>
    /// Returns the row to spawn buttons into and the marker that stands for an empty one. Nothing
    /// here switches the marker, so the popup has to show or hide it as the row fills.
    /// </summary>
    internal static (Transform Grid, GameObject Marker) BoostRow(Transform content, float top, string empty)
    {
        var area = UITheme.Widget(content, "Time boosts", Vector2.Zero).AlongTop(RowHeight + UITheme.SpacingMedium, top);
        UITheme.Fill(area, UITheme.SecondaryButtonColor);
        var marker = UITheme.Text(UITheme.Stretched(area.Transform, "No time boosts"), empty, UITheme.BodySize, UITheme.MutedText, Alignment.MiddleCenter);
        // The inset leaves the row 132 + SpacingMedium - 2 × SpacingSmall high, so buttons fit
        // without overflowing only while SpacingMedium is at least twice SpacingSmall.
        var row = UITheme.Stretched(area.Transform, "Row").Inset(UITheme.SpacingSmall, UITheme.SpacingSmall, UITheme.SpacingSmall, UITheme.SpacingSmall);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingMedium;
        layout.ChildAlignment = Alignment.MiddleCenter;
        return (row.Transform, marker.GameObject);
    }
}
