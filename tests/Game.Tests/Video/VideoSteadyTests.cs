/*
 * Measures what a playing video allocates on the main thread while the loading curtain is animated
 * beneath it. The test writes a clip, waits for it to load, starts it, warms up and then compares
 * the thread's allocation counter across the measured frames. Both animations are checked
 * afterwards, since a stopped one would make the zero meaningless.
 */
using Korvane.Core.Content;
using Korvane.Core.UI.Loading;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Video;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Video;
using Skyraid.Tests.Game.Screens;

namespace Skyraid.Tests.Game.Video;

/// <summary>A video playing in its popup over the loading curtain: steady frames allocate nothing.</summary>
[Collection("Engine")]
public sealed class VideoSteadyTests : IDisposable
{
    // Past the close button's appearance at 3 s of play: steady frames come after it.
    private const int WarmUpFrames = 240;
    /// <summary>
    /// Together with the warm-up this is 480 frames or 8 s, so the 10 s clip doesn't end during the
    /// measurement.
    /// </summary>
    private const int MeasuredFrames = 240;
    private const string Address = "{remote}/videos/steady.skv";

    private readonly string folder = Directory.CreateTempSubdirectory("video-steady").FullName;

    public void Dispose()
    {
        AssetDownloader.mapping.Clear();
        // The flag is static and the curtain is still up when the test ends. The world, a local of
        // the test, is already disposed by now.
        UIScreenLevelLoading.animating = false;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_playing_video_over_the_curtain_allocates_nothing_once_warmed()
    {
        using var world = UIWorld.Start();
        var path = Path.Combine(folder, "steady.skv");
        using (var file = File.Create(path))
        {
            // 10 s at 30 frames a second, so the frame changes on most frames measured.
            VideoClipWriter.Write(file, 32, 18, 30, Enumerable.Range(0, 300).Select(static i => Enumerable.Repeat((byte)i, 32 * 18 * 4).ToArray()).ToArray());
        }

        AssetDownloader.mapping[Address] = path;
        world.Screens.ShowScreen(ScreenType.LevelLoading);
        var popup = world.Popups.ShowPopup<UIPopupVideo>(PopupType.VideoPlayer);
        popup.Load(Address, "Steady", "A long clip.", null);
        // Sleeps so that the decoder, on its own thread, can finish; the blocker's disappearance
        // marks the end of loading.
        for (var i = 0; i < 300 && UINetworkWait.IsShowing; i++)
        {
            Thread.Sleep(2);
            world.Frame();
        }

        world.Driver.Tap(WidgetQuery.Showing("PLAY"));
        world.Frames(WarmUpFrames);
        Assert.True(popup.videoPlayer!.IsPlaying);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(popup.videoPlayer.IsPlaying);
        Assert.True(UIScreenLevelLoading.animating);
        Assert.Equal(0, allocated);
    }
}
