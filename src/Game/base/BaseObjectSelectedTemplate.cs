/*
 * Lays out the selected-object panel and hands its widgets to the UIScreenBaseObjectSelected that
 * drives it. Register ties Fill to the screen type, and Fill builds the panel from the header down
 * to the button rows, storing the widgets in the screen's fields. Most texts start empty, and the
 * bars, the number badge and the small buttons start inactive, so the screen has to fill and show
 * what suits the selected object. Nothing is remembered here between builds.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The selected-object panel's layout: a panel at the right edge of the window over the world, so the selected
/// building stays in sight beside it: the name in its header, the level, the description or the bars, the kind's
/// action with its number badge, and a row of upgrade, store and move buttons under it.
/// </summary>
public static class BaseObjectSelectedTemplate
{
    public static readonly Vector2 PanelSize = new(480f, 480f);

    /// <summary>
    /// Three of these take 408 of the panel's 480, which leaves 72 for two small gaps and both side
    /// margins. A wider button or a fourth one needs a wider panel.
    /// </summary>
    public const float SmallButtonWidth = 136f;
    public const float BarRowHeight = 76f;
    /// <summary>
    /// Also sets how far the track and the text of a bar row are pushed right to clear the icon.
    /// </summary>
    public const float IconSize = 44f;

    /// <summary>
    /// The frame's close button is turned off because Fill puts one in the panel's own header.
    /// </summary>
    public static void Register() =>
        UITemplates.RegisterScreen<UIScreenBaseObjectSelected>(ScreenType.BaseObjectSelected, ScreenLook.OverWorld, Fill, closeButton: false);

    private static void Fill(UIScreenBaseObjectSelected screen, ScreenFrame frame)
    {
        // The panel names the object itself; the frame's title chip would only repeat the screen's name.
        frame.Title.RectTransform.Parent!.GameObject.SetActive(false);
        var body = UITheme.Panel(frame.Content.Transform, "Panel", PanelSize);
        // The body's parent is what gets anchored and given to the screen to turn off, so the
        // panel moves and hides as a whole. The negative X offset pulls it inward from the right
        // edge.
        var holder = body.Transform.Parent!;
        RectTransform.Of(holder.GameObject).Anchor(new Vector2(1f, 0.5f), new Vector2(-UITheme.SpacingLarge, 0f));
        screen.turnOffObject = [holder.GameObject];

        screen.objectNameText = UITheme.Header(body, string.Empty);
        // Half the height left over centres the button in the header: a header of 60 and a button
        // of 40 would give a margin of 10.
        screen.closeButton = UITheme.CloseButton(body.Transform, (UITheme.HeaderHeight - UITheme.CloseButtonSize) * 0.5f);

        var level = UITheme.Widget(body.Transform, "Level", Vector2.Zero).AlongTop(32f, UITheme.HeaderHeight + UITheme.SpacingSmall, UITheme.SpacingLarge);
        screen.objectLevelText = UITheme.Text(level, string.Empty, UITheme.BodySize, UITheme.MutedText, Alignment.MiddleLeft);
        screen.objectLevelText.Bold = true;

        // The top inset clears the level line, 32 high under a small gap. The bottom inset adds up
        // both button rows, the margin below them, the gap between them and a small gap above;
        // change it together with the rows' offsets below.
        var info = UITheme.Stretched(body.Transform, "Info")
            .Inset(UITheme.SpacingLarge, UITheme.SpacingLarge, UITheme.HeaderHeight + 48f, (2f * UITheme.ButtonHeight) + UITheme.SpacingLarge + UITheme.SpacingMedium + UITheme.SpacingSmall);
        // The description and the bars occupy the same area and would overlap if shown together.
        screen.descriptionText = UITheme.Text(UITheme.Stretched(info.Transform, "Description"), string.Empty, UITheme.SmallSize, UITheme.TextColor, Alignment.UpperLeft);
        screen.currencyBars = [Bar(info.Transform, 0), Bar(info.Transform, 1)];

        // Raised by the bottom margin, one button height and a medium gap, so it sits right above
        // the row of small buttons.
        var action = UITheme.Widget(body.Transform, "Action row", Vector2.Zero).AlongBottom(UITheme.ButtonHeight, UITheme.SpacingLarge + UITheme.ButtonHeight + UITheme.SpacingMedium);
        screen.actionButton = UITheme.PrimaryButton(action.Transform, "Action", string.Empty);
        FTUEButton.Mark(screen.actionButton, FTUEButton.ButtonType.building_action);
        RectTransform.Of(screen.actionButton.GameObject).Inset(UITheme.SpacingLarge, UITheme.SpacingLarge, 0f, 0f);
        var buttons = UITheme.Widget(body.Transform, "Buttons", Vector2.Zero).AlongBottom(UITheme.ButtonHeight, UITheme.SpacingLarge);
        // Looked up before NumberBadge adds another Label under the same button, so the search
        // cannot pick the number instead of the caption.
        screen.actionButtonText = screen.actionButton.GetComponentInChildren<Label>(includeInactive: true);
        screen.actionButtonNum = NumberBadge(screen.actionButton.Transform);
        screen.upgradeButton = SmallButton(buttons.Transform, "Upgrade", "UPGRADE", 0);
        screen.storeButton = SmallButton(buttons.Transform, "Store", "STORE", 1);
        screen.moveButton = SmallButton(buttons.Transform, "Move", "MOVE", 2);
    }

    /// <summary>One bar row: the currency's icon, the filling bar with its percentage, and its text under the bar.</summary>
    private static UIBaseObjectCurrency Bar(Transform parent, int row)
    {
        // Rows stack from the top: row 0 starts at 0, row 1 at 76 plus the small gap.
        var rect = UITheme.Widget(parent, "Bar " + row, Vector2.Zero).AlongTop(BarRowHeight, row * (BarRowHeight + UITheme.SpacingSmall));
        // Both icons lie on the same spot, and the row's component receives both so that it can
        // show the one that applies.
        var cash = UITheme.CurrencyIcon(rect.Transform, RewardType.SC, IconSize).Anchor(new Vector2(0f, 1f), Vector2.Zero);
        var fuel = UITheme.CurrencyIcon(rect.Transform, RewardType.FL, IconSize).Anchor(new Vector2(0f, 1f), Vector2.Zero);
        var track = UITheme.Widget(rect.Transform, "Track", Vector2.Zero).AlongTop(28f, 8f);
        // Only the left edge moves, past the icon; the height and the right edge stay as AlongTop
        // set them.
        track.OffsetMin = track.OffsetMin with { X = IconSize + UITheme.SpacingMedium };
        UITheme.Fill(track, UITheme.SecondaryButtonEdge);
        // The inset of 3 leaves the track visible as a border around the fill.
        var filler = UITheme.Fill(UITheme.Stretched(track.Transform, "Fill").Inset(3f, 3f, 3f, 3f), UITheme.Accent);
        filler.Type = ImageType.Filled;
        filler.FillMethod = FillMethod.Horizontal;
        var percent = UITheme.Text(UITheme.Stretched(track.Transform, "Percent"), string.Empty, UITheme.SmallSize, UITheme.HeaderText, Alignment.MiddleCenter);
        percent.Bold = true;
        percent.Wrap = false;
        // The track ends at 36 (8 down, 28 high), so the text starts at 40 and has the remaining
        // 36 of the row's 76.
        var text = UITheme.Text(
            UITheme.Stretched(rect.Transform, "Text").Inset(IconSize + UITheme.SpacingMedium, 0f, 40f, 0f),
            string.Empty,
            UITheme.SmallSize,
            UITheme.TextColor,
            Alignment.UpperLeft);
        text.RichText = true;
        // Switched off before its component is added, so a row stays out of sight until the screen
        // turns it on.
        rect.GameObject.SetActive(false);
        return (UIBaseObjectCurrency)rect.GameObject.AddComponent(new UIBaseObjectCurrency
        {
            filler = filler,
            percentText = percent,
            descriptionText = text,
            cashIcon = cash.GameObject,
            fuelIcon = fuel.GameObject,
        });
    }

    private static Button SmallButton(Transform parent, string name, string caption, int index)
    {
        var button = UITheme.SecondaryButton(parent, name, caption);
        RectTransform.Of(button.GameObject).SizeDelta = new Vector2(SmallButtonWidth, UITheme.ButtonHeight);
        // Index 0 starts at the left margin, and each next button lies 136 plus the small gap
        // further right. Places are fixed, so a hidden button leaves its gap open.
        RectTransform.Of(button.GameObject).Anchor(Vector2.Zero, new Vector2(UITheme.SpacingLarge + (index * (SmallButtonWidth + UITheme.SpacingSmall)), 0f));
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>The round count at the action button's upper right; the label's parent is the badge.</summary>
    private static Label NumberBadge(Transform button)
    {
        // Pushed 10 right and 10 up from the button's corner, so it sticks out over the edge.
        var badge = UITheme.Widget(button, "Badge", new Vector2(34f)).Anchor(Vector2.One, new Vector2(10f, 10f));
        UITheme.Fill(badge, UITheme.CloseButtonColor);
        var number = UITheme.Text(UITheme.Stretched(badge.Transform, "Number"), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        number.Bold = true;
        number.Wrap = false;
        // The badge is what is switched off, not the label returned, so showing the number means
        // activating the label's parent.
        badge.GameObject.SetActive(false);
        return number;
    }
}
