using System.Numerics;
using Korvane.Base;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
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

    public const float PackRowHeight = 52f;

    public static readonly Vector2 CurrentlyForgingSize = new(820f, 600f);
    public static readonly Vector2 CompleteAllSize = new(640f, 380f);
    public static readonly Vector2 ForgingInfoSize = new(680f, 440f);
    public static readonly Vector2 UnlockSlotSize = new(640f, 400f);
    public static readonly Vector2 ForgingPackSize = new(640f, 560f);

    private const float PictureSide = 132f;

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
        var (ground, picture) = Picture(content, 64f);
        popup.centerImage = picture;
        popup.forgingIcon = ground;
        popup.forgingName = UITheme.Text(BesidePicture(content, "Name", 36f, 0f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        popup.forgingName.Bold = true;
        popup.forgingName.Wrap = false;
        popup.timeRemaining = UITheme.Text(BesidePicture(content, "Time", 32f, 32f), string.Empty, UITheme.HeaderSize, UITheme.TextColor, Alignment.MiddleLeft);
        popup.timeRemaining.Bold = true;
        popup.availableHC = BasePopupTemplates.Line(content, "Owned", 80f, "YOU HAVE", RewardType.HC);

        var boostsTop = 80f + BasePopupTemplates.LineHeight + UITheme.SpacingMedium;
        var caption = UITheme.Text(UITheme.Widget(content, "Boosts caption", Vector2.Zero).AlongTop(28f, boostsTop), "TAP A TIME BOOST TO SHORTEN THE QUEUE", UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft);
        caption.Bold = true;
        (popup.timeBoostGrid, popup.noTimeBoosts) = SpeedUpTemplates.BoostRow(content, boostsTop + 28f + UITheme.SpacingSmall, "You have no time boosts");
        popup.timeBoostItem = Templates.Get(SpeedUpTemplates.TimeBoostItem);

        var stop = UITheme.SecondaryButton(content, "Stop", "STOP");
        RectTransform.Of(stop.GameObject).Anchor(Vector2.Zero, new Vector2(0f, UITheme.EdgeDepth));
        popup.stopButton = stop;
        (popup.finishButton, popup.costHC) = BasePopupTemplates.FinishNow(content);
    }

    private static void FillCompleteAll(UIPopupCompleteAllForging popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        popup.description = Description(content, 96f);
        popup.availableHC = BasePopupTemplates.Line(content, "Owned", 104f, "YOU HAVE", RewardType.HC);
        (popup.finishButton, popup.costHC) = BasePopupTemplates.FinishNow(content);
    }

    private static void FillForgingInfo(UIPopupForgingInfo popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        var (ground, picture) = Picture(content, PictureSide);
        popup.passiveBg = ground;
        popup.forgingIcon = picture;
        var texts = UITheme.Stretched(content, "Texts").Inset(PictureSide + UITheme.SpacingLarge, 0f, 0f, UITheme.ButtonHeight + UITheme.SpacingMedium);
        popup.forgingName = UITheme.Text(UITheme.Widget(texts.Transform, "Name", Vector2.Zero).AlongTop(36f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        popup.forgingName.Bold = true;
        popup.forgingName.Wrap = false;
        popup.description = UITheme.Text(UITheme.Widget(texts.Transform, "Description", Vector2.Zero).AlongTop(72f, 40f), string.Empty, UITheme.SmallSize, UITheme.MutedText, Alignment.UpperLeft);
        popup.owned = UITheme.Text(UITheme.Widget(texts.Transform, "Owned", Vector2.Zero).AlongTop(28f, 116f), string.Empty, UITheme.SmallSize, UITheme.TextColor, Alignment.MiddleLeft);
        popup.owned.Bold = true;
        popup.forgingTime = BasePopupTemplates.Line(texts.Transform, "Time", -1f, "FORGING TIME", null);
        var forge = UITheme.PrimaryButton(content, "Forge", UIForgeObject.ForgeWord);
        RectTransform.Of(forge.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.EdgeDepth));
        popup.forgeButton = forge;
    }

    private static void FillUnlockSlot(UIPopupUnlockForgingSlot popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        popup.description = Description(content, 112f);
        popup.availableHC = BasePopupTemplates.Line(content, "Owned", 120f, "YOU HAVE", RewardType.HC);
        (popup.finishButton, popup.costHC) = BasePopupTemplates.FinishNow(content);
        Relabel(popup.finishButton, "UNLOCK");
    }

    private static void FillForgingPack(UIPopupForgingPack popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        popup.forgingName = UITheme.Text(UITheme.Widget(content, "Name", Vector2.Zero).AlongTop(36f), string.Empty, UITheme.HeaderSize, UITheme.TextColor, Alignment.MiddleCenter);
        popup.forgingName.Bold = true;
        popup.forgingName.Wrap = false;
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
        var icon = UITheme.Widget(row.Transform, "Icon", new Vector2(PackRowHeight - 12f)).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall, 0f)).GameObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        var name = UITheme.Text(UITheme.Stretched(row.Transform, "Name").Inset(PackRowHeight + UITheme.SpacingSmall, UITheme.SpacingSmall, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        name.Wrap = false;
        return (UIForgingItem)row.GameObject.AddComponent(new UIForgingItem { icon = icon, nameText = name });
    }

    /// <summary>A picture on its coloured ground at the upper left, <paramref name="side"/> wide; answers the ground and the picture.</summary>
    private static (Image Ground, Image Picture) Picture(Transform content, float side)
    {
        var ground = UITheme.Fill(UITheme.Widget(content, "Background", new Vector2(side)).Anchor(new Vector2(0f, 1f), Vector2.Zero), UITheme.Accent);
        ground.RaycastTarget = false;
        var picture = UITheme.Widget(ground.RectTransform.Transform, "Picture", new Vector2(side - 16f)).Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero).GameObject.AddComponent<Image>();
        picture.RaycastTarget = false;
        return (ground, picture);
    }

    /// <summary>A line right of the running job's small picture, <paramref name="top"/> below the content's top.</summary>
    private static RectTransform BesidePicture(Transform content, string name, float height, float top)
    {
        var rect = UITheme.Widget(content, name, Vector2.Zero).AlongTop(height, top);
        rect.OffsetMin = new Vector2(64f + UITheme.SpacingMedium, rect.OffsetMin.Y);
        return rect;
    }

    private static Label Description(Transform content, float height) =>
        UITheme.Text(UITheme.Widget(content, "Description", Vector2.Zero).AlongTop(height), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter);

    /// <summary>The finish button's word, for a button that buys rather than finishes.</summary>
    private static void Relabel(Button button, string word)
    {
        foreach (var label in button.GameObject.GetComponentsInChildren<Label>())
        {
            if (label.GameObject.Name == "Word")
            {
                label.Text = word;
            }
        }
    }
}
