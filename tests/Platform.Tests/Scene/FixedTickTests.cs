/*
 * Checks how many fixed steps a frame yields and where they fall among the other calls. A fake
 * clock runs frames of a chosen length, and a Recorder logs the calls that the tests count or
 * compare.
 */
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Scene;

public sealed class FixedTickTests
{
    private readonly List<string> log = [];
    private readonly FakeClock clock = new();


    [Theory]
    [InlineData(1, 0.02f, 1f, 1)]
    [InlineData(1, 0.05f, 1f, 2)]
    [InlineData(3, 0.01f, 1f, 1)]
    [InlineData(50, 0.02f, 1f, 50)]
    [InlineData(60, 0.016f, 1f, 48)]
    [InlineData(1, 0.02f, 2f, 2)]
    [InlineData(10, 0.02f, 0.5f, 5)]
    [InlineData(5, 0.02f, 0f, 0)]
    [InlineData(1, 2f, 1f, 12)]
    [InlineData(1, 60f, 1f, 12)]
    public void Fixed_steps_run_at_50_hertz_of_game_time_capped_after_a_stall(int frames, float seconds, float timeScale, int expected)
    {
        // Time carries over between frames: three of 0.01 s make 0.03 s and one step, 60 of 0.016
        // s make 0.96 s and 48. The time scale multiplies first, so ten frames of 0.02 s at 0.5
        // give five steps. A stall of 2 s or 60 s gives 12.
        Engine.Reset(clock);
        var gameObject = new GameObject("A");
        gameObject.AddComponent(new Recorder(log));
        GameTime.TimeScale = timeScale;

        clock.RunFrames(frames, seconds);

        Assert.Equal(expected, log.Count(entry => entry == "A.FixedTick"));
    }

    [Fact]
    public void Fixed_steps_come_before_tick_and_read_the_fixed_step_as_their_frame_time()
    {
        Engine.Reset(clock);
        var times = new List<float>();
        var gameObject = new GameObject("A");
        gameObject.AddComponent(new Recorder(log)
            .On("FixedTick", _ => times.Add(GameTime.DeltaTime))
            .On("Tick", _ => times.Add(GameTime.DeltaTime)));

        // 0.05 s holds two steps of 0.02 s, and the remaining 0.01 s is too short for a third.
        clock.RunFrames(1, 0.05f);

        Assert.Equal(["A.OnCreate", "A.OnActivate", "A.OnStart", "A.FixedTick", "A.FixedTick", "A.Tick", "A.LateTick"], log);
        Assert.Equal([0.02f, 0.02f, 0.05f], times);
    }

    [Fact]
    public void A_component_made_during_a_frame_gets_no_fixed_step_until_the_next()
    {
        Engine.Reset(clock);
        var a = new GameObject("A");
        // The hook makes another B in each frame. The second one wakes during A.Tick, after the
        // fixed steps, so taking three entries below leaves it out.
        a.AddComponent(new Recorder(log).On("Tick", _ => new GameObject("B").AddComponent(new Recorder(log))));

        clock.RunFrames(1, 0.02f);
        log.Clear();
        clock.RunFrames(1, 0.02f);

        Assert.Equal(["B.OnStart", "A.FixedTick", "B.FixedTick"], log.Take(3));
    }
}
