/*
 * Checks the host that runs the engine without a window, one fixed step at a time. A test creates
 * the host, adds a FrameCounter to a game object and runs frames; the component then tells from
 * inside the loop how often it ticked, whether it heard the quit and when its routine resumed.
 * Time, screen size and scene are static engine state, so they are read from GameTime and Screen
 * rather than from the host.
 */
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;
using Skyraid.Tests.Platform.Rendering;

namespace Skyraid.Tests.Platform.Hosting;

[Collection(EngineStateCollection.Name)]
public sealed class HeadlessHostTests
{
    [Fact]
    public void Fixed_steps_move_game_and_real_time_alike_and_draw_every_frame()
    {
        var host = HeadlessHost.WithFixedStep(0.05f);
        var counter = new GameObject("counter").AddComponent<FrameCounter>();

        // Forty steps of 0.05 make 2.0 seconds on both clocks, with one tick and one drawn frame
        // for each step.
        Assert.Equal(40, host.RunFrames(40));

        Assert.Equal(2.0, GameTime.UnscaledTime, 4);
        Assert.Equal(2.0, GameTime.RealtimeSinceStartup, 4);
        Assert.Equal(40, GameTime.FrameCount);
        Assert.Equal(40, counter.Ticks);
        Assert.Equal(40, ((HeadlessGraphics)host.Graphics).FramesDrawn);
    }

    [Fact]
    public void Real_time_routines_follow_the_stepped_clock()
    {
        var host = HeadlessHost.WithFixedStep(0.1f);
        var counter = new GameObject("counter").AddComponent<FrameCounter>();
        // With game time standing still, only the real clock can end the wait.
        GameTime.TimeScale = 0f;
        counter.StartRoutine(counter.WaitRealSeconds(1f));

        Assert.True(host.RunUntil(() => counter.WaitedFrames > 0, maxFrames: 20));
        // One second is ten steps of 0.1; an eleventh frame is allowed.
        Assert.InRange(counter.WaitedFrames, 10, 11);
        Assert.Equal(0.0, GameTime.Time);
    }

    [Fact]
    public void Quitting_stops_the_frames_after_the_frame_that_asked()
    {
        var host = HeadlessHost.WithFixedStep();
        var counter = new GameObject("counter").AddComponent<FrameCounter>();
        counter.QuitAtTick = 5;

        // The frame in which Quit is called is still finished and counted, so 5 of the 100 frames
        // run.
        Assert.Equal(5, host.RunFrames(100));
        Assert.True(counter.QuitHeard);
        // Once the engine has quit, even a condition that already holds gives false, and no
        // further frame is run.
        Assert.False(host.RunUntil(() => true, maxFrames: 10));
        Assert.Equal(5, host.FramesRun);
    }

    [Fact]
    public void A_screenshot_is_taken_of_the_next_frame_only()
    {
        var graphics = new HeadlessGraphics();
        var host = HeadlessHost.WithFixedStep(graphics: graphics);
        host.RunFrame();
        // The frame before the request and the two after the next one must save nothing, which
        // leaves one screenshot out of four frames.
        host.Loop.RequestScreenshot("/tmp/frame.png");
        host.RunFrames(3);
        Assert.Equal(1, graphics.ScreenshotsSaved);
        Assert.Equal("/tmp/frame.png", graphics.LastScreenshotPath);
    }

    [Fact]
    public void The_screen_takes_the_size_the_graphics_report_and_never_less_than_a_pixel()
    {
        var graphics = new HeadlessGraphics(640, 360);
        var host = HeadlessHost.WithFixedStep(graphics: graphics);
        host.RunFrame();
        Assert.Equal((640, 360), (Screen.Width, Screen.Height));

        // A minimised window reports no area at all.
        graphics.Resize(0, 0);
        host.RunFrame();
        Assert.Equal((1, 1), (Screen.Width, Screen.Height));
        // Screen is static, so a last frame at 1280 x 720 keeps the one-pixel size from staying
        // behind for later tests.
        graphics.Resize(1280, 720);
        host.RunFrame();
    }

    private sealed class FrameCounter : Component
    {
        public int Ticks { get; private set; }

        /// <summary>
        /// Ticks only counts up from zero, so -1 is never reached and the component does not quit
        /// unless told to.
        /// </summary>
        public int QuitAtTick { get; set; } = -1;

        public bool QuitHeard { get; private set; }

        public int WaitedFrames { get; private set; }

        public override void Tick()
        {
            Ticks++;
            if (Ticks == QuitAtTick)
            {
                Engine.Quit();
            }
        }

        public override void OnAppQuit() => QuitHeard = true;

        public System.Collections.IEnumerator WaitRealSeconds(float seconds)
        {
            // Runs on only after the wait is over, so WaitedFrames stays zero until then and
            // afterwards holds the frame in which the routine resumed.
            yield return new WaitForRealSeconds(seconds);
            WaitedFrames = (int)GameTime.FrameCount;
        }
    }
}
