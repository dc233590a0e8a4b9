/*
 * Checks calls that repeat by real time, whatever the scale of game time, until they are stopped
 * or the engine is reset.
 */
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Platform.Timing;

public sealed class RepeatingCallTests
{
    private readonly FakeClock clock = new();

    [Theory]
    [InlineData(1f, 0.1f, 30, 6)]
    [InlineData(0f, 0.1f, 30, 6)]
    [InlineData(1f, 0.25f, 8, 4)]
    [InlineData(1f, 0.3f, 10, 5)]
    [InlineData(1f, 2f, 3, 3)]
    public void It_runs_each_time_its_interval_of_real_time_has_passed_since_the_last_run_frozen_game_time_or_not(float timeScale, float frame, int frames, int expected)
    {
        Engine.Reset(clock);
        GameTime.TimeScale = timeScale;
        var runs = 0;
        RepeatingCall.Every(0.5, () => runs++);

        // The interval counts from the last run, not from a fixed grid: frames of 0.3 s reach 0.5
        // s at every second frame, giving 5 runs in 10. Frames of 2 s give one run each, with no
        // catching up.
        clock.RunFrames(frames, frame);

        Assert.Equal(expected, runs);
    }

    [Fact]
    public void A_stopped_call_and_every_call_after_a_reset_run_no_more_and_a_failing_one_goes_on()
    {
        Engine.Reset(clock);
        var log = new List<string>();
        var stopped = RepeatingCall.Every(0.1, () => log.Add("stopped"));
        RepeatingCall.Every(0.1, () =>
        {
            log.Add("failing");
            throw new InvalidOperationException("a fault");
        });
        clock.RunFrames(1, 0.1f);
        stopped.Stop();
        clock.RunFrames(1, 0.1f);
        // The failing call logs before it throws, so its second entry shows that it was kept after
        // the fault.
        Assert.Equal(["stopped", "failing", "failing"], log);
        Assert.False(stopped.IsRunning);

        Engine.Reset(clock);
        clock.RunFrames(3, 0.1f);
        Assert.Equal(3, log.Count);
    }
}
