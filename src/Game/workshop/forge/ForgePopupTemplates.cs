/*
 * Registers the forge's five popups and builds the widgets inside each one. Register gives
 * UITemplates a type, a size and a fill method per popup class; a fill method lays its widgets
 * under the frame's content and stores them in the popup's fields. Labels whose text depends on
 * the job, item, pack or price start empty, for the popup to write. Picture, BesidePicture,
 * Description, PackRow and Relabel hold the layout steps the fill methods lean on, while the
 * finish button and its price come from BasePopupTemplates.FinishNow.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Workshop.Abilities;
using Korvane.Workshop.SpeedUp;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>
/// The layouts of the forge's popups: the running job (its time, its picture and name, the gold owned, the time
/// boosts, its stop and its finish with the price); finishing every job; an item's details; the next queue place;
/// and a pack's contents with its price.
/// </summary>
public static class ForgePopupTemplates
{
    /// <summary>The lines a pack's popup holds; a longer pack shows the first ones.</summary>
    public const int PackRows = 4;

    /// <summary>
    /// Also sizes what sits in the row: the picture is 12 less, and the name starts one row height
    /// plus a small gap from the left.
    /// </summary>
    public const float PackRowHeight = 52f;

    /// <summary>
    /// The fill methods place their widgets at fixed distances from the content's edges, so a
    /// smaller size here can push the top lines into the buttons at the bottom.
    /// </summary>
    public static readonly Vector2 CurrentlyForgingSize = new(820f, 600f);
    public static readonly Vector2 CompleteAllSize = new(640f, 380f);
    public static readonly Vector2 ForgingInfoSize = new(680f, 440f);
    public static readonly Vector2 UnlockSlotSize = new(640f, 400f);
    public static readonly Vector2 ForgingPackSize = new(640f, 560f);

    /// <summary>
    /// Used by the item's details only, for the picture and for the indent of the texts beside it.
    /// The running job's popup has a picture of 64 instead.
    /// </summary>
    private const float PictureSide = 132f;

    /// <summary>
    /// In each call the popup class, its type, its size and its fill method belong together; a new
    /// popup needs all four.
    /// </summary>
    public static void Register()
    {
        UITemplates.RegisterPopup<UIPopupCurrentlyForging>(PopupType.CurrentlyForging, CurrentlyForgingSize, FillCurrentlyForging);
        UITemplates.RegisterPopup<UIPopupCompleteAllForging>(PopupType.CompleteAllForging, CompleteAllSize, FillCompleteAll);
        UITemplates.RegisterPopup<UIPopupForgingInfo>(PopupType.ForgingInfo, ForgingInfoSize, FillForgingInfo);
        UITemplates.RegisterPopup<UIPopupUnlockForgingSlot>(PopupType.UnlockForgingSlot, UnlockSlotSize, FillUnlockSlot);
        UITemplates.RegisterPopup<UIPopupForgingPack>(PopupType.ForgingPack, ForgingPackSize, FillForgingPack);
    }

    private static void FillCurrentlyForging(UIPopupCurrentlyForging popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        // The same 64 is written in BesidePicture, which starts the name and time right of this
        // picture; change both together.
        var (ground, picture, glyph) = Picture(content, 64f);
        popup.centerImage = picture;
        popup.forgingIcon = ground;
        popup.glyphText = glyph;

        // The running job's picture shows no resistance frame.
        ground.Enabled = false;
        // Name and time share the picture's height: the name takes 0 to 36 and the time 32 to 64,
        // so their boxes overlap by 4.
        popup.forgingName = UITheme.Text(BesidePicture(content, "Name", 36f, 0f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        popup.forgingName.Bold = true;
        popup.forgingName.Wrap = false;
        popup.timeRemaining = UITheme.Text(BesidePicture(content, "Time", 32f, 32f), string.Empty, UITheme.HeaderSize, UITheme.TextColor, Alignment.MiddleLeft);
        popup.timeRemaining.Bold = true;
        (popup.availableHC, popup.timeBoostGrid, popup.noTimeBoosts) = SpeedUpTemplates.OwnedBoosts(content, 80f, "TAP A TIME BOOST TO SHORTEN THE QUEUE");
        // The popup receives the template of a boost, not a boost on show; it must be registered
        // under this name before the lookup.
        popup.timeBoostItem = Templates.Get(SpeedUpTemplates.TimeBoostItem);

        // Anchored to the lower left corner and raised by the button's edge depth, so the edge
        // drawn under its face stays inside the content.
        var stop = UITheme.SecondaryButton(content, "Stop", "STOP");
        RectTransform.Of(stop.GameObject).Anchor(Vector2.Zero, new Vector2(0f, UITheme.EdgeDepth));
        popup.stopButton = stop;
        (popup.finishButton, popup.costHC) = BasePopupTemplates.FinishNow(content);
    }

    private static void FillCompleteAll(UIPopupCompleteAllForging popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        // The text ends at 96 and the gold line starts at 104, which leaves 8 between them; a
        // taller text needs a lower line.
        popup.description = Description(content, 96f);
        popup.availableHC = BasePopupTemplates.Line(content, "Owned", 104f, "YOU HAVE", RewardType.HC);
        (popup.finishButton, popup.costHC) = BasePopupTemplates.FinishNow(content);
    }

    private static void FillForgingInfo(UIPopupForgingInfo popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        (popup.passiveBg, popup.forgingIcon, popup.glyphText) = Picture(content, PictureSide);
        // The bottom inset keeps the texts above the forge button, and the left one clears the
        // picture with a large gap.
        var texts = UITheme.Stretched(content, "Texts").Inset(PictureSide + UITheme.SpacingLarge, 0f, 0f, UITheme.ButtonHeight + UITheme.SpacingMedium);
        popup.forgingName = UITheme.Text(UITheme.Widget(texts.Transform, "Name", Vector2.Zero).AlongTop(36f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        popup.forgingName.Bold = true;
        popup.forgingName.Wrap = false;
        // The lines are stacked by hand with gaps of 4: name 0 to 36, description 40 to 112, owned
        // count 116 to 144. Changing one height means moving the lines below it.
        popup.description = UITheme.Text(UITheme.Widget(texts.Transform, "Description", Vector2.Zero).AlongTop(72f, 40f), string.Empty, UITheme.SmallSize, UITheme.MutedText, Alignment.UpperLeft);
        popup.owned = UITheme.Text(UITheme.Widget(texts.Transform, "Owned", Vector2.Zero).AlongTop(28f, 116f), string.Empty, UITheme.SmallSize, UITheme.TextColor, Alignment.MiddleLeft);
        popup.owned.Bold = true;
        // Passes null where the gold lines pass a reward type, since a time is no currency.
        popup.forgingTime = BasePopupTemplates.Line(texts.Transform, "Time", -1f, "FORGING TIME", null);
        var forge = UITheme.PrimaryButton(content, "Forge", UIForgeObject.ForgeWord);
        RectTransform.Of(forge.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.EdgeDepth));
        popup.forgeButton = forge;
    }

    private static void FillUnlockSlot(UIPopupUnlockForgingSlot popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        popup.description = Description(content, 112f);
        // Starts 8 below the description's 112, the same gap as in the popup that finishes every
        // job.
        popup.availableHC = BasePopupTemplates.Line(content, "Owned", 120f, "YOU HAVE", RewardType.HC);
        (popup.finishButton, popup.costHC) = BasePopupTemplates.FinishNow(content);
        // FinishNow builds its button with a word for finishing, so the word is replaced once the
        // button exists.
        Relabel(popup.finishButton, "UNLOCK");
    }

    private static void FillForgingPack(UIPopupForgingPack popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        popup.forgingName = UITheme.Text(UITheme.Widget(content, "Name", Vector2.Zero).AlongTop(36f), string.Empty, UITheme.HeaderSize, UITheme.TextColor, Alignment.MiddleCenter);
        popup.forgingName.Bold = true;
        popup.forgingName.Wrap = false;
        // The number of lines is fixed here, before any pack is known, so the popup has to fit
        // packs of every length into these.
        popup.items = new UIForgingItem[PackRows];
        for (var i = 0; i < PackRows; i++)
        {
            popup.items[i] = PackRow(content, i, 48f + (i * (PackRowHeight + UITheme.SpacingSmall)));
        }

        (popup.buyButton, popup.priceText) = BasePopupTemplates.FinishNow(content);
        Relabel(popup.buyButton, UIForgeObject.BuyWord);
    }

    private static UIForgingItem PackRow(Transform content, int index, float top)
    {
        var row = UITheme.Widget(content, "Line " + index, Vector2.Zero).AlongTop(PackRowHeight, top);
        UITheme.Fill(row, UITheme.SecondaryButtonColor);
        // 52 less 12 gives a picture of 40, centred with 6 free above and below.
        var side = PackRowHeight - 12f;
        var frame = UITheme.Widget(row.Transform, "Picture", new Vector2(side)).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall, 0f));
        var (ground, icon, glyph) = AbilityWidgetTemplates.Icon(frame, side);
        icon.RaycastTarget = false;

        // A pack's line shows no resistance frame.
        ground.Enabled = false;
        // The picture ends at 40 plus a small gap and the name starts at 52 plus a small gap, so
        // 12 stay free between them.
        var name = UITheme.Text(UITheme.Stretched(row.Transform, "Name").Inset(PackRowHeight + UITheme.SpacingSmall, UITheme.SpacingSmall, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        name.Wrap = false;
        return (UIForgingItem)row.GameObject.AddComponent(new UIForgingItem { icon = icon, nameText = name, glyphText = glyph });
    }

    /// <summary>An item's picture at the upper left, <paramref name="side"/> wide; answers its ground, picture and glyph.</summary>
    private static (Image Ground, Image Picture, Label Glyph) Picture(Transform content, float side)
    {
        var frame = UITheme.Widget(content, "Picture", new Vector2(side)).Anchor(new Vector2(0f, 1f), Vector2.Zero);
        var (ground, picture, glyph) = AbilityWidgetTemplates.Icon(frame, side);
        // Neither image takes the pointer, so the picture never catches a click meant for what
        // lies behind it.
        ground.RaycastTarget = false;
        picture.RaycastTarget = false;
        return (ground, picture, glyph);
    }

    /// <summary>A line right of the running job's small picture, <paramref name="top"/> below the content's top.</summary>
    private static RectTransform BesidePicture(Transform content, string name, float height, float top)
    {
        var rect = UITheme.Widget(content, name, Vector2.Zero).AlongTop(height, top);
        // Only the left edge moves, to clear the picture. The Y part is kept because it carries
        // the height and top that AlongTop has just set.
        rect.OffsetMin = new Vector2(64f + UITheme.SpacingMedium, rect.OffsetMin.Y);
        return rect;
    }

    private static Label Description(Transform content, float height) =>
        UITheme.Text(UITheme.Widget(content, "Description", Vector2.Zero).AlongTop(height), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter);

    /// <summary>The finish button's word, for a button that buys rather than finishes.</summary>
    private static void Relabel(Button button, string word)
    {
        // Inactive labels are searched too, so the word changes even if the button or its label is
        // hidden at that moment.
        foreach (var label in button.GameObject.GetComponentsInChildren<Label>(includeInactive: true))
        {
            // The label is found by its object's name, which leaves labels of other names, such as
            // a price, untouched. If no label is named "Word", nothing changes and no error is
            // raised.
            if (label.GameObject.Name == "Word")
            {
                label.Text = word;
            }
        }
    }
}
