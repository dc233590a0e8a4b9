/*
 * Runs a VideoPlayer through preparing, stepping, playing, stopping and failing, on a fake clock
 * that advances only when a test runs frames. Decoding happens on a worker in real time, so the
 * tests that wait for it alternate short sleeps with frames through RunUntil. The player's
 * callbacks append to one list of events, which shows both what was reported and in what order.
 * Each test writes its clip, if it needs one, into its own temporary folder.
 */
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Video;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Video;

/// <summary>The video player on the frame loop: a 4x2 clip of 5 frames at 10 frames a second, played in 0.05-s frames.</summary>
public sealed class VideoPlayerTests : IDisposable
{
    private const float Step = 0.05f;

    private readonly FakeClock clock = new();
    /// <summary>
    /// A new folder for each test instance lets the tests share one fixed file name without meeting
    /// each other's clips.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("video-player").FullName;
    private readonly List<string> events = [];
    private readonly VideoPlayer player;

    public VideoPlayerTests()
    {
        Engine.Reset(clock);
        player = new GameObject("Video").AddComponent<VideoPlayer>();
        player.PrepareCompleted += _ => events.Add("prepared");
        player.LoopPointReached += p => events.Add("end at " + p.Frame);
        player.ErrorReceived += (_, message) => events.Add("error: " + message);
        clock.RunFrames(1, Step);
    }

    /// <summary>
    /// The test framework calls this after each test, so the folder goes even when an assertion
    /// failed.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_prepared_clip_waits_shows_its_first_frame_on_a_step_and_ends_once_on_its_last()
    {
        Prepare(ClipFixture.File(4, 2, 10, 5));
        Assert.Equal(["prepared"], events);
        // Being prepared does not start playback: frames go by and the frame index stays at -1,
        // meaning none has been shown.
        clock.RunFrames(4, Step);
        Assert.Equal((-1L, false), (player.Frame, player.IsPlaying));

        player.StepForward();
        Assert.Equal(0L, player.Frame);

        player.Play();
        // Five frames of 0.05 s make 0.25 s, which is 2.5 clip frames, so index 2 is showing. Ten
        // more pass the clip's end at 0.5 s, where it must stop on index 4 and report the end just
        // once.
        clock.RunFrames(5, Step);
        Assert.Equal((2L, true), (player.Frame, player.IsPlaying));
        clock.RunFrames(10, Step);

        Assert.Equal(["prepared", "end at 4"], events);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Frames_land_in_the_target_scaled_and_bottom_row_first()
    {
        var target = new RenderTexture(8, 4);
        player.TargetTexture = target;
        Prepare(ClipFixture.File(4, 2, 10, 5));

        player.StepForward();

        // The clip's top-left pixel is red: it covers the texture's last two rows' first two pixels.
        var pixels = target.Pixels;
        // Byte offset of the second pixel in row 3, the top row as rows count from the bottom. The
        // clip is doubled in both directions, so its single red pixel reaches this one as well.
        var topLeft = ((3 * 8) + 1) * 4;
        Assert.Equal((255, 0, 0), (pixels[topLeft], pixels[topLeft + 1], pixels[topLeft + 2]));
        // The third pixel of the bottom row lies outside the red block and has the first frame's
        // grey, 10.
        Assert.Equal(10, pixels[2 * 4]);
        Assert.Equal(1, target.PixelsVersion);
    }

    public static TheoryData<string> Broken => new() { "missing", "garbage" };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_missing_or_broken_file_reports_an_error_and_is_never_prepared(string fault)
    {
        var path = Path.Combine(folder, "clip.skv");
        // The "missing" case writes nothing, so the path points into an empty folder.
        if (fault == "garbage")
        {
            File.WriteAllText(path, "not a video");
        }

        player.Url = path;
        player.Prepare();
        RunUntil(() => events.Count > 0);

        // Exactly one event rules out both a repeated error and a "prepared" alongside it.
        Assert.StartsWith("error: ", Assert.Single(events));
        Assert.False(player.IsPrepared);
    }

    [Fact]
    public void A_stop_forgets_the_preparation_under_way()
    {
        player.Url = Write(ClipFixture.File(4, 2, 10, 5));
        player.Prepare();
        player.Stop();
        clock.RunFrames(20, Step);
        // The worker runs in real time, which the fake clock does not pass. The sleep lets a
        // decode still under way finish, and the frames after it give a late result the chance to
        // show up as an event.
        Thread.Sleep(100);
        clock.RunFrames(2, Step);

        Assert.Empty(events);
        Assert.False(player.IsPrepared);
    }

    private void Prepare(byte[] file)
    {
        player.Url = Write(file);
        player.Prepare();
        RunUntil(() => player.IsPrepared);
    }

    private string Write(byte[] file)
    {
        var path = Path.Combine(folder, "clip.skv");
        File.WriteAllBytes(path, file);
        return path;
    }

    /// <summary>Frames until the worker's decoding has come back to the main thread; a second at most.</summary>
    private void RunUntil(Func<bool> done)
    {
        for (var i = 0; i < 200 && !done(); i++)
        {
            Thread.Sleep(5);
            // The frame lets the main thread pick up the worker's result, and its length of 0
            // keeps the player's time from moving during the wait.
            clock.RunFrames(1, 0f);
        }

        // Running out of tries fails the test here instead of letting it go on with an unprepared
        // player.
        Assert.True(done());
    }
}
