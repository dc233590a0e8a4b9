/*
 * Registers the layouts of two popups with UITemplates and builds their widgets when a popup is
 * filled. Each fill method adds its widgets under the frame's content and stores the ones that
 * change (labels, buttons, the model image) in the popup's own fields, so the popup can write to
 * them later. Those labels start empty, and no price, time or balance is worked out here. Line and
 * FinishNow are the shared pieces: each builds a small group of widgets and hands back the parts
 * its caller must keep.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Theme;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The layouts of the base's popups: the clearing of a debris or fog (its text, time, price and balance over the
/// clear button) and the busy builders (the hut's model beside the texts, the gold balance, the VIP offer and the
/// finish-now button with its price).
/// </summary>
public static class BasePopupTemplates
{
    public static readonly Vector2 ClearAreaSize = new(640f, 440f);
    public static readonly Vector2 BuilderLimitSize = new(760f, 480f);

    public const float LineHeight = 44f;
    public const float FinishNowWidth = 300f;
    public const float PreviewSize = 220f;

    /// <summary>
    /// Ties each popup type to its size and its fill method. It builds nothing itself, so it has to
    /// run before either popup is asked for.
    /// </summary>
    public static void Register()
    {
        UITemplates.RegisterPopup<UIPopupClearArea>(PopupType.ClearArea, ClearAreaSize, FillClearArea);
        UITemplates.RegisterPopup<UIPopupBuilderLimit>(PopupType.BuilderLimit, BuilderLimitSize, FillBuilderLimit);
    }

    private static void FillClearArea(UIPopupClearArea popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        popup.titleText = frame.Header;
        popup.description = UITheme.Text(UITheme.Widget(content, "Description", Vector2.Zero).AlongTop(64f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter);
        // Starts 16 below the 64-high description. The two lines under it each step down by
        // LineHeight plus SpacingSmall, so a change to LineHeight moves them together. The time
        // has no currency, hence the null.
        popup.timerText = Line(content, "Time", 80f, "TIME", null);
        popup.costText = Line(content, "Cost", 80f + LineHeight + UITheme.SpacingSmall, "COST", RewardType.FL);
        popup.availableText = Line(content, "Owned", 80f + (2f * (LineHeight + UITheme.SpacingSmall)), "YOU HAVE", RewardType.FL);
        var clear = UITheme.PrimaryButton(content, "Clear", "CLEAR");
        // Stands at the middle of the bottom edge, raised by EdgeDepth so that much room stays
        // free under the button.
        RectTransform.Of(clear.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.EdgeDepth));
        popup.clearButton = clear;
        FTUEButton.Mark(clear, FTUEButton.ButtonType.debri_clear);
    }

    private static void FillBuilderLimit(UIPopupBuilderLimit popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        var preview = UITheme.Widget(content, "Preview", new Vector2(PreviewSize)).Anchor(new Vector2(0f, 1f), Vector2.Zero);
        UITheme.Fill(preview, UITheme.ScreenBar);
        popup.rawImage = UITheme.Stretched(preview.Transform, "Model").GameObject.AddComponent<RawImage>();
        // The picture only shows the model, so it is kept from catching the pointer.
        popup.rawImage.RaycastTarget = false;

        // Inset takes left, right, top and bottom. The texts begin to the right of the preview and
        // end above the row of buttons.
        var texts = UITheme.Stretched(content, "Texts").Inset(PreviewSize + UITheme.SpacingLarge, 0f, 0f, UITheme.ButtonHeight + UITheme.SpacingLarge);
        popup.currentBuildersText = UITheme.Text(UITheme.Widget(texts.Transform, "Builders", Vector2.Zero).AlongTop(60f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.UpperLeft);
        popup.currentBuildersText.Bold = true;
        // The top inset of 68 clears the 60-high builders line with 8 to spare. The bottom inset
        // keeps the gold balance line free, which stands along the lower edge.
        popup.descriptionText = UITheme.Text(UITheme.Stretched(texts.Transform, "Description").Inset(0f, 0f, 68f, LineHeight + UITheme.SpacingSmall), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.UpperLeft);
        // The -1 is no distance: any negative top sends the line to the bottom.
        popup.availableHC = Line(texts.Transform, "Owned", -1f, "YOU HAVE", RewardType.HC);

        var vip = UITheme.SecondaryButton(content, "Get VIP", "GET VIP");
        RectTransform.Of(vip.GameObject).Anchor(Vector2.Zero, new Vector2(0f, UITheme.EdgeDepth));
        // Both fields lead to the same button: the object to show or hide it as a whole, the
        // Button for its clicks.
        popup.vipButton = vip.GameObject;
        popup.getVipButton = vip;

        (popup.finishNowButton, popup.finishNowHC) = FinishNow(content);
    }

    /// <summary>The finish-now button along the bottom right: its word on the left, the gold icon and the price on the right; answers the price.</summary>
    internal static (Button Button, Label Price) FinishNow(Transform content, string caption = "FINISH NOW")
    {
        // The button's own caption stays empty because the word and the price are separate labels,
        // aligned to opposite sides.
        var finish = UITheme.PrimaryButton(content, "Finish now", string.Empty);
        var rect = RectTransform.Of(finish.GameObject);
        rect.SizeDelta = new Vector2(FinishNowWidth, UITheme.ButtonHeight);
        rect.Anchor(new Vector2(1f, 0f), new Vector2(0f, UITheme.EdgeDepth));
        var word = UITheme.Text(UITheme.Stretched(finish.Transform, "Word").Inset(UITheme.SpacingMedium, 0f, 0f, 0f), caption, UITheme.ButtonSize, UITheme.LightText, Alignment.MiddleLeft);
        word.Bold = true;
        word.Wrap = false;
        // The icon is set 84 in from the right edge. The price is right-aligned with wrapping off,
        // so it has 84 less SpacingMedium before it reaches the icon.
        UITheme.CurrencyIcon(finish.Transform, RewardType.HC, 40f).Anchor(new Vector2(1f, 0.5f), new Vector2(-84f, 0f));
        var price = UITheme.Text(UITheme.Stretched(finish.Transform, "Price").Inset(0f, UITheme.SpacingMedium, 0f, 0f), string.Empty, UITheme.ButtonSize, UITheme.LightText, Alignment.MiddleRight);
        price.Bold = true;
        price.Wrap = false;
        return (finish, price);
    }

    /// <summary>
    /// A line of a caption, an optional currency icon and a value, <paramref name="top"/> below the top of
    /// <paramref name="parent"/> (a negative top puts it along the bottom); answers the value.
    /// </summary>
    internal static Label Line(Transform parent, string name, float top, string caption, string? currency)
    {
        var line = UITheme.Widget(parent, name, Vector2.Zero);
        // Only the sign of a negative top counts, not its size; a top of 0 still means the upper
        // edge.
        if (top < 0f)
        {
            line.AlongBottom(LineHeight);
        }
        else
        {
            line.AlongTop(LineHeight, top);
        }

        UITheme.Fill(line, UITheme.SecondaryButtonColor);
        var label = UITheme.Text(UITheme.Stretched(line.Transform, "Caption").Inset(UITheme.SpacingMedium, 0f, 0f, 0f), caption, UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft);
        label.Bold = true;
        if (currency is not null)
        {
            // With LineHeight at 44 the icon is 36 high. It stands 140 in from the right edge,
            // which leaves that width for the value.
            UITheme.CurrencyIcon(line.Transform, currency, LineHeight - 8f).Anchor(new Vector2(1f, 0.5f), new Vector2(-140f, 0f));
        }

        var value = UITheme.Text(UITheme.Stretched(line.Transform, "Value").Inset(0f, UITheme.SpacingMedium, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleRight);
        value.Bold = true;
        value.Wrap = false;
        return value;
    }
}
