/*
 * Registers the video popup's size and layout with the template registry, and wires the widgets
 * that Fill builds into the fields UIPopupVideo works through. The popup's OnCreate only hooks up
 * a player and play button that are already set.
 */
using System.Numerics;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.UI;
using Skyraid.Platform.Video;

namespace Korvane.Core.UI.Video;

/// <summary>The layout of the video popup: the title in the header, the picture, the play button over it, and the text below.</summary>
public static class VideoPopupTemplate
{
    public static readonly Vector2 PanelSize = new(760f, 600f);
    public static readonly Vector2 PictureSize = new(640f, 360f);

    public static void Register() =>
        UITemplates.RegisterPopup<UIPopupVideo>(PopupType.VideoPlayer, PanelSize, Fill);

    private static void Fill(UIPopupVideo popup, PopupFrame frame)
    {
        var content = frame.Content.Transform;
        popup.title = frame.Header;
        // Stays null when the frame has no close button, and CanClose then answers false.
        popup.closeButton = frame.Close?.GameObject;
        popup.videoPlayer = popup.GameObject.AddComponent<VideoPlayer>();

        var screen = UITheme.Widget(content, "Screen", PictureSize).Anchor(new Vector2(0.5f, 1f), Vector2.Zero);
        UITheme.Fill(screen, UITheme.ScreenBackground);
        var picture = UITheme.Stretched(screen.Transform, "Picture");
        popup.rawImage = picture.GameObject.AddComponent<RawImage>();

        // Created after the picture so that it lies over it.
        var play = UITheme.PrimaryButton(screen.Transform, "Play", "PLAY");
        RectTransform.Of(play.GameObject).Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero);
        popup.playButton = play;

        // The height is what the panel has left after picture, header and four large gaps: 600 -
        // 360 - 72 - 96 = 72.
        popup.description = UITheme.Text(UITheme.Widget(content, "Description", Vector2.Zero).AlongBottom(PanelSize.Y - PictureSize.Y - UITheme.HeaderHeight - (4f * UITheme.SpacingLarge)), string.Empty, UITheme.BodySize, UITheme.MutedText, Alignment.UpperCenter);
    }
}
