using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Content;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Video;
using Korvane.Progression;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Video;

/// <summary>
/// A player past the tutorial learns the weapon of the first helicopter against the real backend process: its video
/// has been fetched from the backend into the data folder's videos, the popup's LEARN plays the downloaded copy
/// through to its end, and the popup then closes. Nothing of the record changes: the three copies stay alike.
/// </summary>
[Collection("Engine")]
public sealed class AbilityVideoFromTheWindowTests
{
    [Fact]
    public void Learn_plays_the_ability_s_downloaded_video_to_its_end_and_the_popup_then_closes()
    {
        // What an earlier game of this process downloaded lies in its own, removed, data folder.
        AssetDownloader.mapping.Clear();
        AssetDownloader.initialized = false;
        using var live = new LiveBase();
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var run = RunServices.Find();
        var weapon = PlayerProfileV2.client.helicopters[0].Weapon;
        var address = Managers.Asset.GetAbility(weapon).videoUrl;
        ui.WaitUntil(() => AssetDownloader.mapping.TryGetValue(address, out var file) && File.Exists(file), "the weapon's video downloaded");
        var downloaded = AssetDownloader.mapping[address];
        Assert.StartsWith(Path.Combine(live.GameFolder, "videos"), downloaded);

        run.Popups!.ShowPopup<UIPopupAbilityUnlocked>(PopupType.AbilityUnlocked).Setup(weapon);
        ui.WaitFor(WidgetQuery.Showing("LEARN"));
        ui.Tap(WidgetQuery.Showing("LEARN"));
        var video = run.Popups.GetPopup<UIPopupVideo>(PopupType.VideoPlayer)!;
        ui.WaitUntil(() => video.rawImage!.Color.A >= 1f && !UINetworkWait.IsShowing, "the video's first frame");
        Assert.Equal(downloaded, video.videoPlayer!.Url);
        Assert.Equal(0L, video.videoPlayer.Frame);

        // Before the end and the three seconds, the close button is not there; at the end, play-again and close are.
        ui.Tap(WidgetQuery.Showing("PLAY"));
        ui.RunFrames(30);
        Assert.False(video.closeButton!.ActiveSelf);
        ui.WaitUntil(() => video.closeButton.ActiveSelf && video.playButton!.GameObject.ActiveSelf, "the video's end");
        Assert.Equal(video.videoPlayer.FrameCount - 1, video.videoPlayer.Frame);

        ui.Tap(WidgetQuery.Named("Close"));
        ui.RunFrames(5);
        Assert.False(run.Popups.IsShowing(PopupType.VideoPlayer));
        live.Settle("the video's close");
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("video", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }
}
