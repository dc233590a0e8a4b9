/*
 * Takes the video popup through loading, playing, failing, timing out and being hidden. The
 * constructor maps two addresses to clips written into a temporary folder and gives the player a
 * fetcher whose host never answers; Open then loads an address and counts the closing callback in
 * closed. Times are checked by counting frames at 60 a second, while decoding runs on another
 * thread in real time, which WaitPrepared bridges.
 */
using Korvane.Core.Content;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Video;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Net;
using Skyraid.Platform.Video;
using Skyraid.Tests.Game.Screens;

namespace Skyraid.Tests.Game.Video;

/// <summary>
/// The video popup on the interface's 60-frames-a-second clock: a 5-s and a 1-s clip on disk, a file that is no
/// clip, and an address whose host never answers.
/// </summary>
[Collection("Engine")]
public sealed class VideoPopupTests : IDisposable
{
    private const string ClipAddress = "{remote}/videos/clip.skv";
    private const string ShortAddress = "{remote}/videos/short.skv";
    private const string HangingAddress = "{remote}/videos/hanging.skv";

    private readonly UIWorld world = UIWorld.Start();
    private readonly string folder = Directory.CreateTempSubdirectory("video-popup").FullName;
    /// <summary>
    /// Raised by the callback given to Load; the tests compare it with 1 to catch a callback that
    /// is lost or run twice.
    /// </summary>
    private int closed;

    public VideoPopupTests()
    {
        AssetDownloader.mapping[ClipAddress] = WriteClip("clip.skv", 50);
        AssetDownloader.mapping[ShortAddress] = WriteClip("short.skv", 10);
        AssetDownloader.remoteUri = "http://videos.test";
        // The fetcher's own limit of an hour lies far beyond the popup's thirty seconds, so a
        // timeout seen here is the popup's. The hanging address has no mapping and therefore goes
        // to this host.
        VideoPlayer.fetcher = new HttpFetcher(TimeSpan.FromHours(1), new SilentHost());
    }

    public void Dispose()
    {
        // The world goes first, so the popup no longer uses the fetcher and the clip files when
        // these are disposed and deleted.
        world.Dispose();
        AssetDownloader.mapping.Clear();
        AssetDownloader.remoteUri = string.Empty;
        VideoPlayer.fetcher?.Dispose();
        VideoPlayer.fetcher = null;
        Directory.Delete(folder, recursive: true);
    }

    private UIPopupVideo Popup => world.Popups.GetPopup<UIPopupVideo>(PopupType.VideoPlayer)!;

    private bool CloseShown => Popup.closeButton!.ActiveSelf;

    [Fact]
    public void The_video_shows_its_first_frame_and_closes_only_after_three_seconds_of_play_once()
    {
        Open(ClipAddress);
        // While the video loads, the back key must do nothing.
        world.Back();
        Assert.True(world.IsShown(PopupType.VideoPlayer));

        WaitPrepared();
        Assert.Equal((1f, false, false), (Popup.rawImage!.Color.A, UINetworkWait.IsShowing, CloseShown));
        Assert.Equal(0L, Popup.videoPlayer!.Frame);
        Assert.False(Popup.videoPlayer.IsPlaying);

        world.Driver.Tap(WidgetQuery.Showing("PLAY"));
        // 170 frames are about 2.8 s of play, just under the three seconds; the 20 further down
        // bring it to 190, about 3.2 s, and back then works.
        world.Frames(170);
        world.Back();
        Assert.True(world.IsShown(PopupType.VideoPlayer));

        world.Frames(20);
        world.Back();

        Assert.False(world.IsShown(PopupType.VideoPlayer));
        Assert.Equal(1, closed);
        Assert.False(Popup.videoPlayer.IsPrepared);
    }

    [Fact]
    public void The_end_of_the_video_offers_play_again_and_close_before_the_three_seconds()
    {
        Open(ShortAddress);
        WaitPrepared();
        world.Driver.Tap(WidgetQuery.Showing("PLAY"));
        // Ten pictures at 10 a second last 60 frames: after 55 the clip still plays, after 65 it
        // has ended, well before the 180 frames that would bring the close button anyway.
        world.Frames(55);
        Assert.False(CloseShown);

        world.Frames(10);
        Assert.True(CloseShown);
        Assert.True(Popup.playButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_broken_file_leaves_a_closable_popup_with_no_picture_and_no_blocker()
    {
        var broken = Path.Combine(folder, "broken.skv");
        File.WriteAllText(broken, "no clip");
        AssetDownloader.mapping["{remote}/videos/broken.skv"] = broken;

        Open("{remote}/videos/broken.skv");
        // The result isn't looked at here; if the button never comes, the assertion on CloseShown
        // below fails.
        world.Host.RunUntil(() => CloseShown, 120);

        Assert.Equal((0f, false, true), (Popup.rawImage!.Color.A, UINetworkWait.IsShowing, CloseShown));
        world.Driver.Tap(WidgetQuery.Showing("PLAY"));
        Assert.False(Popup.videoPlayer!.IsPlaying);
        world.Driver.Tap(WidgetQuery.Named("Close"));
        Assert.False(world.IsShown(PopupType.VideoPlayer));
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_video_that_never_loads_times_out_after_thirty_seconds_and_a_second_load_restarts_the_wait()
    {
        Open(HangingAddress);
        world.Frames(20 * 60);
        var texture = Popup.rt;
        Assert.NotNull(texture);

        Open(HangingAddress);
        // With the two frames in Open this makes 1792 since the second load, just under the 1800
        // of thirty seconds; 20 more pass it. Had the first load's wait gone on, it would have run
        // out long before.
        world.Frames((29 * 60) + 50);
        Assert.False(CloseShown);
        Assert.True(UINetworkWait.IsShowing);

        world.Frames(20);
        Assert.True(CloseShown);
        Assert.False(UINetworkWait.IsShowing);
        // The second load must reuse the render texture instead of creating another.
        Assert.Same(texture, Popup.rt);
    }

    [Fact]
    public void Hiding_the_popup_while_it_loads_takes_the_blocker_down_and_runs_the_callback_once()
    {
        Open(HangingAddress);
        world.Frames(2);

        world.Popups.HideAllPopups();
        // Runs past the thirty seconds, so a timeout left scheduled would fire and show up as a
        // second callback.
        world.Frames(31 * 60);

        Assert.Equal((false, 1), (UINetworkWait.IsShowing, closed));
        Assert.False(Popup.IsScheduled());
    }

    /// <summary>A clip of that many frames at 10 a second.</summary>
    private string WriteClip(string name, int frames)
    {
        var path = Path.Combine(folder, name);
        using var file = File.Create(path);
        VideoClipWriter.Write(file, 16, 9, 10, Enumerable.Range(0, frames).Select(static _ => new byte[16 * 9 * 4]).ToArray());
        return path;
    }

    private void Open(string address)
    {
        world.Popups.ShowPopup<UIPopupVideo>(PopupType.VideoPlayer).Load(address, "How to attack", "Aim at the towers.", () => closed++);
        world.Frames(2);
    }

    /// <summary>Frames (each 1/60 s) until the clip, decoded off the main thread, shows its first frame.</summary>
    private void WaitPrepared()
    {
        // The sleep gives the decoding thread real time, as frames alone pass faster than the
        // clock they simulate. The loop gives up after 300 frames, and the assertion after it
        // reports that.
        for (var i = 0; i < 300 && !(Popup.videoPlayer!.IsPrepared && !UINetworkWait.IsShowing); i++)
        {
            Thread.Sleep(2);
            world.Frame();
        }

        Assert.False(UINetworkWait.IsShowing);
    }

    /// <summary>A host that takes every request and never answers.</summary>
    private sealed class SilentHost : HttpMessageHandler
    {
        /// <summary>
        /// The request ends only by cancellation, and then with an OperationCanceledException.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.Delay(Timeout.Infinite, cancellationToken).ContinueWith<HttpResponseMessage>(static _ => throw new OperationCanceledException(), TaskScheduler.Default);
    }
}
